namespace Mosslight.Piloting;

// Stories: dealing one on purpose, meeting its character, and getting through its screens.
public sealed partial class Pilot
{
    /// <summary>The screens of a story, the frontmost last.</summary>
    private static readonly int[] StoryScreens =
        [PanelType.STORY, PanelType.JUANZHOU, PanelType.SHOP, PanelType.STORYREWARD, PanelType.ITEMPREVIEW];

    /// <summary>
    /// Makes the server deal this story, and no other, to this stage of every run until the result is disposed.
    /// </summary>
    /// <param name="change">Changes the story's copy further.</param>
    public static IDisposable OnlyStory(int storyId, int stageId, Action<StoryeventConfig>? change = null) =>
        StoryeventConfig.Install(StoryeventConfig.Rows.Select(row =>
        {
            var copy = row.clone();
            copy.probability = 0;
            if (row.id != storyId) return copy;
            (copy.probability, copy.frequency, copy.globalFrequency) = (1000, 0, 0);
            copy.storyEvTypeParameter = [stageId];
            change?.Invoke(copy);
            return copy;
        }).ToList());

    /// <summary>Deals no stories at all until the result is disposed, for runs that must go as they always have.</summary>
    public static IDisposable NoStories() => OnlyStory(0, 0);

    /// <summary>Makes the storyteller tell this tale (a Storybranch row) alone, until the result is disposed.</summary>
    public static IDisposable OnlyTale(int tale)
    {
        var teller = MonsterConfig.Get(Ids.Monster.Storyteller).clone();
        teller.itemIdNum = [tale];
        return MonsterConfig.Install(teller);
    }

    /// <summary>Whether a screen of a story is up and waits for the player.</summary>
    public static bool IsStoryShown => StoryScreens.Any(panel =>
        GamesManager.uiMgr.GetPanelById(panel) is { BaseUI.IsActiveInTree: true });

    /// <summary>The story character in the arena, if there is one.</summary>
    public static AvatarBase? Character => GamesManager.avatarMgr.getAvatarByType(AvatarType.NPC);

    /// <summary>
    /// Starts a chapter, and waits until the hero can move or a story has begun, whose screens are left to the caller.
    /// </summary>
    public Pilot EnterChapterForStory(int chapterId)
    {
        Modules.Chapter.SendEnterChapter(chapterId, useLocalData: false);
        return Step().FightUntil(() =>
            IsStoryShown || GamesManager.avatarMgr.mainPlayer is { aiAgent: not null, isCanAttack: true });
    }

    /// <summary>Plays on until a screen of the story is up: the hero walks into its character once the way is clear.</summary>
    public Pilot PlayToStory(float seconds = RunPatience) => FightUntil(() => IsStoryShown, seconds: seconds);

    /// <summary>Waits until the story's screens are gone and the fight goes on.</summary>
    public Pilot AwaitStoryEnd() => WaitUntil(() => !IsStoryShown && !GamesManager.isPause);

    /// <summary>What the pilot does on a story's screens when it is playing a run.</summary>
    private Pilot AnswerStory(BaseUIPanel prompt) => prompt switch
    {
        ShopPanel => Choose(prompt, "Background/Close"),
        StoryRewardPanel { Face: StoryRewardType.ZongShi } => Tap(prompt.PanelId, "ZongshiPanel/btnZSBack"),
        StoryRewardPanel { Face: StoryRewardType.EMo } => Tap(prompt.PanelId, "EmoPanel/btnEMoBack"),
        StoryRewardPanel { Face: StoryRewardType.YiLiaoBing } panel =>
            Tap(panel.GetUISceneObject("YiliaobingPanel")!.Children.First(child => child.Get<Button>() != null
                && child.Name.All(char.IsDigit) && child.Active)),
        StoryRewardPanel { Face: StoryRewardType.FanPai } panel => PickChest(panel, 0).Tap(prompt.PanelId, "FanPaiPanel/BtnDoNot"),
        _ => TapAnything(prompt),
    };

    /// <summary>Waits for the shuffle to end, picks a chest and waits for what it held.</summary>
    public Pilot PickChest(StoryRewardPanel flip, int box)
    {
        WaitUntil(() => !flip.IsShuffling);
        return Tap(flip.PanelId, $"FanPaiPanel/Box{box}").WaitUntil(() => IsShown(flip.PanelId, "FanPaiPanel/BtnDoNot"));
    }
}
