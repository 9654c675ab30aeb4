namespace Mosslight.Dev;

/// <summary>
/// Each kind of story in Mossgrove, dealt on purpose to its first stages, and a few of the later isles' own:
/// <c>./dev tour story-screens</c>.
/// </summary>
public sealed class StoryScreens : TourScene
{
    private const int Way = 101, FirstFight = 102;

    public override void Play()
    {
        Converse();
        Choose();
        Read();
        Shop();
        Meet(104, "healer");
        Meet(105, "demon");
        Meet(106, "master");
        FlipCards();
        Gifts();
        Escort();
        SupplyBox();
        AtTea();
        MeetGlim();
        ReadTheMirage();
        GoFishing();
        MarchWithTam();
        ShopAtTheForge();
        HearTheSmith();
    }

    private Pilot Deal(int story, int stage, out IDisposable dealt, Action<StoryeventConfig>? change = null)
    {
        var game = Pilot.InHub(Options);
        dealt = Pilot.OnlyStory(story, stage, change);
        return game.EnterChapter(1);
    }

    /// <summary>The storyteller and the wanderer, one line each.</summary>
    private void Converse()
    {
        using var game = Deal(109, Way, out var dealt);
        using (dealt)
        using (MonsterConfig.Install(Teller(2060)))
        {
            game.PlayToStory().Wait(0.5f).Tap(PanelType.STORY, "Background").Wait(0.6f);
            Snap(game, "story-dialogue");
        }
    }

    private void Choose()
    {
        using var game = Deal(110, Way, out var dealt);
        using (dealt) Snap(game.PlayToStory().Wait(0.5f).Tap(PanelType.STORY, "Background").Wait(0.6f), "story-choice");
    }

    private void Read()
    {
        using var game = Deal(109, Way, out var dealt);
        using (dealt)
        using (MonsterConfig.Install(Teller(2080)))
        {
            Snap(ReadScroll(game.PlayToStory()), "story-scroll");
        }
    }

    private void Shop()
    {
        using var game = Deal(112, FirstFight, out var dealt);
        using (dealt)
        {
            game.Grant("addItem 1 2000");
            Modules.Chapter.AdventureScore = 25;
            Snap(game.PlayToStory().WaitFor(PanelType.SHOP).Wait(0.8f), "story-shop");
        }
    }

    private void Meet(int story, string name)
    {
        using var game = Deal(story, Way, out var dealt);
        using (dealt) Snap(game.PlayToStory().Wait(0.8f), $"story-{name}");
    }

    private void FlipCards()
    {
        using var game = Deal(108, Way, out var dealt);
        using (dealt)
        {
            Snap(game.PlayToStory().Wait(0.6f), "story-flip-shown");
            Snap(game.Wait(1.6f), "story-flip-shut");
            var panel = GamesManager.uiMgr.GetPanelById<StoryRewardPanel>(PanelType.STORYREWARD)!;
            Snap(game.PickChest(panel, 1).Wait(1.5f), "story-flip-won");
        }
    }

    private void Gifts()
    {
        using var game = Deal(101, Way, out var dealt);
        using (dealt) Snap(game.FightUntil(() => game.IsOpen(PanelType.ITEMPREVIEW)).Wait(1), "story-gifts");
    }

    private void Escort()
    {
        using var game = Deal(102, FirstFight, out var dealt);
        using (dealt)
        {
            game.PlayToStory();
            while (game.IsOpen(PanelType.STORY)) game.Tap(PanelType.STORY, "Background").Wait(0.3f);
            Snap(game.AwaitStoryEnd().Wait(2.5f), "story-escort");
        }
    }

    private void SupplyBox()
    {
        using var game = Deal(103, FirstFight, out var dealt);
        using (dealt)
        {
            game.PlayToStage(1).WaitUntil(() => GamesManager.avatarMgr.getMonsterList.Exists(box => box.info.dataId == Monster.VanishingId));
            Snap(game, "story-supply-box");
        }
    }

    /// <summary>A story of a later isle, on its first difficulty, with the isles before it won.</summary>
    private Pilot DealOnIsle(int chapter, int story, int stage, out IDisposable dealt, Action<StoryeventConfig>? change = null)
    {
        var game = Pilot.InHub(Options, $"passChapter {chapter - 1}");
        dealt = Pilot.OnlyStory(story, stage, change);
        return game.EnterChapter(chapter);
    }

    /// <summary>Auntie Chanterelle asks how the tea should be.</summary>
    private void AtTea()
    {
        using var game = DealOnIsle(2, 201, 201, out var dealt);
        using (dealt)
        {
            Snap(game.PlayToStory().Wait(0.5f), "story-hollow-tea");
            Snap(game.Tap(PanelType.STORY, "Background").Wait(0.6f), "story-hollow-choice");
        }
    }

    private void MeetGlim()
    {
        using var game = DealOnIsle(2, 202, 202, out var dealt);
        using (dealt) Snap(game.PlayToStory().Wait(1.5f), "story-hollow-glim");
    }

    private void HearTheSmith()
    {
        using var game = DealOnIsle(5, 501, 502, out var dealt);
        using (dealt) Snap(game.PlayToStory().Wait(1.5f), "story-keep-forge");
    }

    private void ReadTheMirage()
    {
        using var game = DealOnIsle(3, 309, 302, out var dealt);
        using (dealt) Snap(ReadScroll(game.PlayToStory()), "story-dunes-scroll");
    }

    private void GoFishing()
    {
        using var game = DealOnIsle(4, 401, 401, out var dealt);
        using (dealt) Snap(game.PlayToStory().Wait(0.5f).Tap(PanelType.STORY, "Background").Wait(0.6f), "story-frost-choice");
    }

    private void MarchWithTam()
    {
        using var game = DealOnIsle(5, 502, 502, out var dealt);
        using (dealt)
        {
            Snap(game.PlayToStory().Wait(1.5f), "story-keep-squire");
            game.Tap(PanelType.STORY, "Background").Wait(0.6f);
            Snap(game.Tap(PanelType.STORY, "Background").Wait(0.6f), "story-keep-promise");
        }
    }

    private void ShopAtTheForge()
    {
        // Brenna's stall opens as a stage is cleared; here she speaks as the first fight begins.
        using var game = DealOnIsle(5, 510, 502, out var dealt, story => story.storyEvType = StoryEvTypeType.LEVELIDSTART);
        using (dealt)
        {
            game.Grant("addItem 1 2000");
            Modules.Chapter.AdventureScore = 25;
            Snap(game.PlayToStory().Wait(1.5f), "story-keep-smith");
            Snap(game.Tap(PanelType.STORY, "Background").WaitFor(PanelType.SHOP).Wait(0.8f), "story-keep-shop");
        }
    }

    /// <summary>The storyteller, with one tale only.</summary>
    /// <summary>
    /// Waits until the scroll has written out its last word, which comes sooner in the shorter language, and shows it
    /// before it rolls itself up.
    /// </summary>
    private static Pilot ReadScroll(Pilot game)
    {
        var words = game.WaitFor(PanelType.JUANZHOU).Find(PanelType.JUANZHOU, "Background/Content").Get<Label>()!;
        string seen;
        do
        {
            seen = words.Text;
            game.Wait(0.3f);
        } while (seen == "" || words.Text != seen);
        return game.Wait(0.5f);
    }

    private static MonsterConfig Teller(int tale)
    {
        var teller = MonsterConfig.Get(110008).clone();
        teller.itemIdNum = [tale];
        return teller;
    }
}
