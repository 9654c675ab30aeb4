namespace Mosslight.Game.Tests;

/// <summary>
/// One way through a story: the character or step that the server deals, the answer at each choice, the step that
/// chance must pick wherever there are several, and what its last step pays.
/// </summary>
internal sealed record StoryWay(int Story, int Choice, List<int> Answers, Dictionary<int, int> Picks, (int Kind, int[] Data) Pay)
{
    public static IEnumerable<StoryWay> All(StoryeventConfig story) => story.IdNums.SelectMany(choice =>
    {
        if (story.storyErRewardType == StoryErRewardTypeType.RANDOMBRANCH)
            return From(choice).Select(way => way with { Story = story.id, Choice = choice });
        if (story.storyErRewardType != StoryErRewardTypeType.RANDOMNPC || MonsterConfig.Get(choice) is not { } who)
            return [new StoryWay(story.id, choice, [], [], (StoryBrRewardTypeType.NONE, []))];
        return who.storyBrRewardType switch
        {
            StoryBrRewardTypeType.GOON => From(who.itemIdNum[0]).Select(way => way with { Story = story.id, Choice = choice }),
            StoryBrRewardTypeType.RANDOMGOON => who.itemIdNum.SelectMany(first => From(first).Select(way =>
                way with { Story = story.id, Choice = choice, Picks = new(way.Picks) { [-choice] = first } })),
            _ => [new StoryWay(story.id, choice, [], [], (who.storyBrRewardType, who.itemIdNum))],
        };
    });

    /// <summary>The ways on from a step.</summary>
    private static IEnumerable<StoryWay> From(int id)
    {
        var step = StorybranchConfig.Get(id);
        if (step.storyBrType == StoryBrTypeType.OPTIONLIST && step.optionList.Length > 0)
        {
            return step.optionList.SelectMany((answer, index) => From(answer).Select(way =>
                way with { Answers = [index, .. way.Answers] }));
        }
        return step.storyBrRewardType switch
        {
            StoryBrRewardTypeType.GOON => From(step.itemIdNum[0]),
            StoryBrRewardTypeType.RANDOMGOON => step.itemIdNum.SelectMany(next => From(next).Select(way =>
                way with { Picks = new(way.Picks) { [id] = next } })),
            _ => [new StoryWay(0, 0, [], [], (step.storyBrRewardType, step.itemIdNum))],
        };
    }

    /// <summary>Leaves chance one step to pick wherever this way needs it: a step's by its id, a character's by minus its.</summary>
    public IDisposable Force()
    {
        var steps = Picks.Where(pick => pick.Key > 0).Select(pick =>
        {
            var copy = StorybranchConfig.Get(pick.Key).clone();
            copy.itemIdNum = [pick.Value];
            return copy;
        }).ToList();
        var characters = Picks.Where(pick => pick.Key < 0).Select(pick =>
        {
            var copy = MonsterConfig.Get(-pick.Key).clone();
            copy.itemIdNum = [pick.Value];
            return copy;
        }).ToList();
        return new Both(StorybranchConfig.Install(steps), MonsterConfig.Install(characters));
    }

    private sealed class Both(IDisposable first, IDisposable second) : IDisposable
    {
        public void Dispose()
        {
            second.Dispose();
            first.Dispose();
        }
    }
}
