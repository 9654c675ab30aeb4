using Mosslight.Config;

namespace Mosslight.Bake;

/// <summary>
/// A story must begin, and every way through it must end: a character with nothing to do, a step that waits for a
/// tap that does nothing, or a choice without answers would keep the stage's door shut for good.
/// </summary>
public sealed class StoryCheck : IContentCheck
{
    private const int Spoken = 0, Read = 1;

    /// <summary>
    /// A scroll goes on by itself three seconds after its last letter, so its words must be read at a glance.
    /// </summary>
    private const int ScrollLetters = 85, ScrollCharacters = 34;

    public void Run(CheckContext check)
    {
        foreach (var story in StoryeventConfig.Rows) CheckEvent(check, story);
        foreach (var character in MonsterConfig.Rows.Where(row => row.type is AvatarType.NPC or AvatarType.GUARD))
            CheckCharacter(check, character);
        foreach (var step in StorybranchConfig.Rows) CheckStep(check, step);
        CheckPlots(check);
        CheckAskedOnce(check);
        var ending = Ending();
        foreach (var step in StorybranchConfig.Rows.Where(step => !ending.Contains(step.id)))
        {
            check.Report(step, nameof(step.storyBrRewardType),
                "never comes to an end on some way through it; every way must reach NONE, ITEM, BUFF or RANDOMSHOP");
        }
    }

    /// <summary>
    /// The steps from which every way ends: GOON follows its first step, RANDOMGOON any of them, a choice any answer.
    /// </summary>
    private static HashSet<int> Ending()
    {
        var ending = new HashSet<int>();
        for (bool grew = true; grew;)
        {
            grew = false;
            foreach (var step in StorybranchConfig.Rows.Where(step => !ending.Contains(step.id)))
            {
                bool ends = step.storyBrType == StoryBrTypeType.OPTIONLIST && !IsAnswer(step.id)
                    ? step.optionList.Length >= 2 && step.optionList.All(ending.Contains)
                    : step.storyBrRewardType switch
                    {
                        StoryBrRewardTypeType.NONE or StoryBrRewardTypeType.ITEM or StoryBrRewardTypeType.BUFF
                            or StoryBrRewardTypeType.RANDOMSHOP => true,
                        StoryBrRewardTypeType.GOON => step.itemIdNum is [var next, ..] && ending.Contains(next),
                        StoryBrRewardTypeType.RANDOMGOON => step.itemIdNum.Length > 0 && step.itemIdNum.All(ending.Contains),
                        _ => false,
                    };
                if (ends) grew = ending.Add(step.id);
            }
        }
        return ending;
    }

    private static void CheckEvent(CheckContext check, StoryeventConfig story)
    {
        check.Require(story.storyEvType != StoryEvTypeType.FINISH, story, nameof(story.storyEvType),
            "comes after the run has ended, when no story can start; use another moment");
        check.Require(story.storyErRewardType is StoryErRewardTypeType.RANDOMNPC or StoryErRewardTypeType.RANDOMBRANCH
            or StoryErRewardTypeType.RANDOMSHOP, story, nameof(story.storyErRewardType),
            "starts nothing; use RANDOMNPC, RANDOMBRANCH or RANDOMSHOP");
        check.Require(story.IdNums.Length > 0, story, nameof(story.IdNums), "needs at least one choice for the server");

        // At a named stage's start or clearing the plot of that moment opens, and the story itself at once: two screens
        // at one time, and the story's end taken for the plot's. A character only stands waiting meanwhile.
        bool hasPlotAtOnce = (story.storyEvType == StoryEvTypeType.LEVELIDSTART && story.id1 > 0)
            || (story.storyEvType == StoryEvTypeType.LEVELIDEND && story.id2 > 0);
        check.Require(!hasPlotAtOnce || story.storyErRewardType == StoryErRewardTypeType.RANDOMNPC, story,
            story.storyEvType == StoryEvTypeType.LEVELIDSTART ? nameof(story.id1) : nameof(story.id2),
            "opens together with its plot and then never ends; let a character tell it, or start it at a random moment, "
                + "which waits for the plot");
        foreach (int choice in story.IdNums)
        {
            bool leads = story.storyErRewardType switch
            {
                StoryErRewardTypeType.RANDOMNPC => MonsterConfig.Find(choice)?.type
                    is AvatarType.NPC or AvatarType.GUARD or AvatarType.MONSTER,
                StoryErRewardTypeType.RANDOMBRANCH => StorybranchConfig.Find(choice) != null,
                StoryErRewardTypeType.RANDOMSHOP => StoryshopConfig.Find(choice) != null,
                _ => true,
            };
            check.Require(leads, story, nameof(story.IdNums),
                $"{choice} is no row for this kind of story: a character or box, a step, or a shop");
        }
    }

    private static void CheckCharacter(CheckContext check, MonsterConfig character)
    {
        int[] data = character.itemIdNum;
        string? fault = character.storyBrRewardType switch
        {
            StoryBrRewardTypeType.GOON or StoryBrRewardTypeType.RANDOMGOON
                when data.Length == 0 || !data.All(id => StorybranchConfig.Find(id) != null) =>
                "needs the steps of its dialogue in itemIdNum",
            StoryBrRewardTypeType.ITEM when data.Length < 2 || !Pairs(data).All(pair => ItemConfig.Find(pair[0]) != null)
                => "needs (item, count) pairs in itemIdNum",
            StoryBrRewardTypeType.BUFF when data is not [var buff, ..] || BuffConfig.Find(buff) == null =>
                "needs its buff in itemIdNum",
            StoryBrRewardTypeType.NONE or StoryBrRewardTypeType.RANDOMSTAGE or < StoryBrRewardTypeType.NONE
                or > StoryBrRewardTypeType.FLOP => "does nothing when it is reached, and the door waits for it; give it a task",
            _ => null,
        };
        if (fault != null) check.Report(character, nameof(character.storyBrRewardType), fault);
    }

    private static void CheckStep(CheckContext check, StorybranchConfig step)
    {
        bool isAnswer = IsAnswer(step.id);
        if (!isAnswer)
        {
            check.Require(step.uitype is Spoken or Read, step, nameof(step.uitype),
                "opens no screen; 0 is spoken, 1 is read from a scroll");
            check.Require(step.uitype != Spoken || ModelConfig.Find(step.modelId) != null, step, nameof(step.modelId),
                "a spoken step shows nothing without its speaker");
            if (step.uitype == Read && LanguageConfig.Find(step.text) is { } words)
            {
                check.Require(words.txten.Length <= ScrollLetters && words.txtcn.Length <= ScrollCharacters,
                    step, nameof(step.text), $"a scroll moves on before {ScrollLetters} letters or "
                    + $"{ScrollCharacters} characters can be read; shorten it, or speak it instead");
            }
        }
        if (step.storyBrType == StoryBrTypeType.OPTIONLIST && !isAnswer)
        {
            check.Require(step.uitype == Spoken && step.position == LeftRightType.RIGHT && step.optionList.Length >= 2,
                step, nameof(step.optionList), "answers show only on the right of a spoken step, and need two");
            check.Require(step.storyBrRewardType > StoryBrRewardTypeType.RANDOMSHOP, step, nameof(step.storyBrRewardType),
                "a tap beside the answers follows this and skips the choice; use RANDOMSTAGE, which does nothing");
            return;
        }

        int[] data = step.itemIdNum;
        string? fault = step.storyBrRewardType switch
        {
            StoryBrRewardTypeType.GOON or StoryBrRewardTypeType.RANDOMGOON when data.Length == 0 =>
                "needs the next steps in itemIdNum",
            StoryBrRewardTypeType.GOON or StoryBrRewardTypeType.RANDOMGOON
                when data.FirstOrDefault(id => StorybranchConfig.Find(id) == null) is > 0 and var missing =>
                $"leads to step {missing}, which does not exist",
            StoryBrRewardTypeType.ITEM when data.Length < 2 || !Pairs(data).All(pair => ItemConfig.Find(pair[0]) != null)
                => "needs (item, count) pairs in itemIdNum, or the step never ends",
            StoryBrRewardTypeType.BUFF when data is not [var buff, ..] || BuffConfig.Find(buff) == null =>
                "needs its buff in itemIdNum, or the step never ends",
            StoryBrRewardTypeType.RANDOMSHOP when data.Length > 0 && StoryshopConfig.Find(data[0]) == null =>
                "names no Storyshop row",
            >= StoryBrRewardTypeType.NONE and <= StoryBrRewardTypeType.RANDOMSHOP => null,
            _ => "does nothing on the story screens, so the story never ends; end it with NONE",
        };
        if (fault != null) check.Report(step, nameof(step.storyBrRewardType), fault);
    }

    /// <summary>
    /// A choice answers the one line that asks it. A second step leading to it is nearly always a line that took over
    /// another's row with '<<' and kept its way on, so that a stranger's greeting ends in someone else's question.
    /// </summary>
    private static void CheckAskedOnce(CheckContext check)
    {
        var askers = StorybranchConfig.Rows
            .Where(step => step.storyBrRewardType is StoryBrRewardTypeType.GOON or StoryBrRewardTypeType.RANDOMGOON)
            .SelectMany(step => step.itemIdNum.Distinct().Select(next => (next, step.id)))
            .ToLookup(pair => pair.next, pair => pair.id);
        foreach (var choice in StorybranchConfig.Rows.Where(step =>
            step.storyBrType == StoryBrTypeType.OPTIONLIST && !IsAnswer(step.id) && askers[step.id].Count() > 1))
        {
            check.Report(choice, nameof(choice.optionList), $"is asked by steps {string.Join(", ", askers[choice.id])}; "
                + "a choice follows one line, so give the others an ending of their own");
        }
    }

    /// <summary>The plots shown at a stage's start and clearing note no steps, so the shop would find none.</summary>
    private static void CheckPlots(CheckContext check)
    {
        foreach (var story in StoryeventConfig.Rows)
        {
            foreach (var (plot, field) in new[] { (story.id1, nameof(story.id1)), (story.id2, nameof(story.id2)) })
            {
                if (plot <= 0) continue;
                bool isShop = Reachable(plot).Any(step => step.storyBrRewardType == StoryBrRewardTypeType.RANDOMSHOP);
                check.Require(!isShop, story, field, "a plot cannot lead to the hidden shop; let the story itself do so");

                // A character placed while its plot shows notes no step either, so one who sells never opens.
                bool sells = story.storyErRewardType == StoryErRewardTypeType.RANDOMNPC && story.IdNums.Any(id =>
                    MonsterConfig.Find(id)?.storyBrRewardType == StoryBrRewardTypeType.RANDOMSHOP);
                check.Require(!sells, story, field, "a character who opens the hidden shop cannot follow a plot; leave the plot out");
            }
        }
    }

    private static IEnumerable<StorybranchConfig> Reachable(int first)
    {
        var (open, seen) = (new Stack<int>([first]), new HashSet<int>());
        while (open.TryPop(out int id))
        {
            if (!seen.Add(id) || StorybranchConfig.Find(id) is not { } step) continue;
            yield return step;
            bool goesOn = step.storyBrRewardType is StoryBrRewardTypeType.GOON or StoryBrRewardTypeType.RANDOMGOON;
            foreach (int next in step.optionList.Concat(goesOn ? step.itemIdNum : [])) open.Push(next);
        }
    }

    /// <summary>Answers are labels on a choice's buttons, never steps of their own.</summary>
    private static bool IsAnswer(int id) => StorybranchConfig.Rows.Any(row => row.optionList.Contains(id));

    private static IEnumerable<int[]> Pairs(int[] data) => data.Chunk(2).Where(pair => pair.Length == 2);
}
