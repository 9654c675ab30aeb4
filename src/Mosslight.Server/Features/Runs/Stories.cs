namespace Mosslight.Server;

/// <summary>Places story events in a run, and checks what the client says happened in them.</summary>
internal sealed class Stories(Turn turn) : Feature(turn)
{
    /// <summary>The character that a stage's story places, if it places one.</summary>
    public static MonsterConfig? CharacterOf(RunStage stage) =>
        StoryeventConfig.Find(stage.StoryId)?.storyErRewardType == StoryErRewardTypeType.RANDOMNPC
            ? MonsterConfig.Find(stage.StoryChoice)
            : null;

    /// <summary>
    /// How the story ended on the reported steps: the first real outcome among those that it can lead to. A shop event
    /// or a character who does not talk needs no steps.
    /// </summary>
    public static Outcome? OutcomeOf(RunStage stage, IEnumerable<int> reported)
    {
        if (StoryeventConfig.Find(stage.StoryId)?.storyErRewardType == StoryErRewardTypeType.RANDOMSHOP)
            return new Outcome(StoryBrRewardTypeType.RANDOMSHOP, [stage.StoryChoice]);

        // A step's kinds past the shop do nothing on the story screen: a choice waits on one of them.
        var outcomes = Taken(stage, reported)
            .Where(step => step.storyBrRewardType <= StoryBrRewardTypeType.RANDOMSHOP)
            .Select(step => new Outcome(step.storyBrRewardType, step.itemIdNum));
        if (CharacterOf(stage) is { } character)
            outcomes = outcomes.Prepend(new Outcome(character.storyBrRewardType, character.itemIdNum));
        return outcomes.FirstOrDefault(outcome => outcome.Kind >= StoryBrRewardTypeType.ITEM);
    }

    /// <summary>Events tied to a stage come before those that may turn up anywhere; then table order decides.</summary>
    public void Deal(Run run)
    {
        var volumeId = Campaign.VolumeOf(run.ChapterId)!.id;
        var events = StoryeventConfig.Rows
            .Where(story => story.chapterId == run.ChapterId || (story.chapterId == 0 && FitsVolume(story)))
            .OrderBy(story => story.storyEvTypeParameter is [])
            .ToList();

        foreach (var stage in run.Stages)
        {
            if (events.Find(story => Fits(story, run, stage) && Dice.Chance(story.probability)) is not { } story)
                continue;
            stage.StoryId = story.id;
            stage.StoryChoice = story.IdNums is [] ? 0 : Dice.Any(story.IdNums);
        }

        bool FitsVolume(StoryeventConfig story) =>
            story.volumeId == volumeId || (story.volumeId == 0 && !Campaign.IsPrologue(run.ChapterId));
    }

    /// <summary>
    /// Counts the story of a stage that was reached, and pays its gift if the player got that far. A story is heard
    /// when steps of it are told, or when its stage was passed: the door stays shut until a stage's story is over, and
    /// a character who trades, teaches, heals or deals cards tells no steps. A supply box is no story to stop for.
    /// </summary>
    public void Settle(Run run, RunStage stage, AdventureData? report, bool isPassed)
    {
        if (stage.StoryId == 0) return;
        Tally.Add(Deed.StoryMet, stage.StoryId);

        // The first number is the stage's choice, there whether or not it was ever shown.
        var steps = report?.adventureId == stage.StoryId ? report.triggers.Skip(1).ToList() : [];
        if (steps is not [] || isPassed && CharacterOf(stage) is not { type: AvatarType.MONSTER })
            Tally.Add(Deed.StoryHeard, run.ChapterId);
        if (steps is []) return;
        foreach (var step in Taken(stage, steps)) Tally.Add(Deed.StepTaken, step.id);
        if (OutcomeOf(stage, steps) is { Kind: StoryBrRewardTypeType.ITEM } gift)
            Inventory.Grant(Amount.List(gift.Parameters));
    }

    private static IEnumerable<StorybranchConfig> Taken(RunStage stage, IEnumerable<int> reported) =>
        reported.Intersect(Reachable(stage)).Select(StorybranchConfig.Get);

    private static HashSet<int> Reachable(RunStage stage)
    {
        var open = new Stack<int>(
            CharacterOf(stage) is { } character ? Sequels(character.storyBrRewardType, character.itemIdNum)
            : [stage.StoryChoice]);
        var found = new HashSet<int>();
        while (open.TryPop(out var id))
        {
            if (StorybranchConfig.Find(id) is not { } step || !found.Add(id)) continue;
            foreach (var next in step.optionList.Concat(Sequels(step.storyBrRewardType, step.itemIdNum)))
                open.Push(next);
        }
        return found;
    }

    private static int[] Sequels(int kind, int[] parameters) =>
        kind is StoryBrRewardTypeType.GOON or StoryBrRewardTypeType.RANDOMGOON ? parameters : [];

    private bool Fits(StoryeventConfig story, Run run, RunStage stage)
    {
        // Meeting a character writes a stage time, and a time for the last stage would pass for a win.
        var isLast = stage == run.Stages[^1];
        if (isLast && story.storyErRewardType == StoryErRewardTypeType.RANDOMNPC) return false;

        var inPlace = story.storyEvTypeParameter is []
            ? !isLast && stage != run.Stages[0]
            : story.storyEvTypeParameter.Contains(stage.StageId);
        var inRun = run.Stages.Count(other => other.StoryId == story.id);
        return inPlace && Below(story.frequency, inRun)
            && Below(story.globalFrequency, inRun + Tally[Deed.StoryMet, story.id]);

        static bool Below(int limit, int count) => limit == 0 || count < limit;
    }
}

/// <summary>
/// What a story step or a character leads to: a <see cref="StoryBrRewardTypeType"/> and its parameters.
/// </summary>
internal sealed record Outcome(int Kind, int[] Parameters);
