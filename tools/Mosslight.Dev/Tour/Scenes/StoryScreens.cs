/*
 * Shows stories that chance would otherwise deal, by allowing just one story at one stage and then
 * playing up to it. Deal does this for Mossgrove and DealOnIsle for the later isles; both return a
 * game already inside the chapter, along with a handle that keeps the dealing restricted until it
 * is disposed. Each scene opens a game of its own and ends both, so the scenes do not depend on
 * one another's order.
 */
namespace Mosslight.Dev;

/// <summary>
/// Each kind of story in Mossgrove, dealt on purpose to its first stages, and a few of the later isles' own:
/// <c>./dev tour story-screens</c>.
/// </summary>
public sealed class StoryScreens : TourScene
{
    public override void Play()
    {
        Converse();
        Choose();
        Read();
        Shop();
        ShopForGold();
        Meet(Ids.Storyevent.Healer, "healer");
        Meet(Ids.Storyevent.Demon, "demon");
        Meet(Ids.Storyevent.Master, "master");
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

    /// <summary>
    /// The restriction is set after the hub has loaded but before the chapter is entered, so that
    /// it holds when the run's stories are dealt. The caller must dispose of dealt; being an out
    /// variable it cannot be declared with using, hence the using block inside each scene, which
    /// ends before the game does.
    /// </summary>
    private Pilot Deal(int story, int stage, out IDisposable dealt, Action<StoryeventConfig>? change = null)
    {
        var game = Pilot.InHub(Options);
        dealt = Pilot.OnlyStory(story, stage, change);
        return game.EnterChapter(Ids.Stagechapter.Mossgrove);
    }

    /// <summary>The storyteller and the wanderer, one line each.</summary>
    private void Converse()
    {
        // The storyteller has several tales, so fixing the story is not enough: OnlyTale also
        // fixes which one he tells.
        using var game = Deal(Ids.Storyevent.Storyteller, Ids.Stage.Way, out var dealt);
        using (dealt)
        using (Pilot.OnlyTale(Ids.Storybranch.TaleOfTheMoon))
        {
            // The tap on the background moves the talk on by one line, and the wait after it lets
            // the next line appear.
            game.PlayToStory().Wait(0.5f).Tap(PanelType.STORY, "Background").Wait(0.6f);
            Snap(game, "story-dialogue");
        }
    }

    /// <summary>
    /// The hare speaks first, and the choice comes up only after a tap has moved past those words.
    /// </summary>
    private void Choose()
    {
        using var game = Deal(Ids.Storyevent.SleepyHare, Ids.Stage.Way, out var dealt);
        using (dealt) Snap(game.PlayToStory().Wait(0.5f).Tap(PanelType.STORY, "Background").Wait(0.6f), "story-choice");
    }

    /// <summary>
    /// Deals the same storyteller as Converse, but with a tale that opens as a scroll and not as a
    /// conversation.
    /// </summary>
    private void Read()
    {
        using var game = Deal(Ids.Storyevent.Storyteller, Ids.Stage.Way, out var dealt);
        using (dealt)
        using (Pilot.OnlyTale(Ids.Storybranch.TaleOfTheLamp))
        {
            Snap(ReadScroll(game.PlayToStory()), "story-scroll");
        }
    }

    /// <summary>
    /// The gold and the score are both set before the story is reached, so that the shop finds them
    /// when it opens.
    /// </summary>
    private void Shop()
    {
        using var game = Deal(Ids.Storyevent.Market, Ids.Stage.FirstFight, out var dealt);
        using (dealt)
        {
            game.Grant($"addItem {ItemId.Gold} 2000");
            Modules.Chapter.AdventureScore = 25;
            Snap(game.PlayToStory().WaitFor(PanelType.SHOP).Wait(0.8f), "story-shop");
        }
    }

    /// <summary>The pedlar's goods, priced in gold: enough for some and not for others, so that both looks show.</summary>
    private void ShopForGold()
    {
        using var game = Deal(Ids.Storyevent.Pedlar, Ids.Stage.FirstFight, out var dealt);
        using (dealt)
        {
            game.Grant($"addItem {ItemId.Gold} 100");
            Snap(game.PlayToStory().WaitFor(PanelType.SHOP).Wait(0.8f), "story-pedlar");
        }
    }

    /// <summary>
    /// Serves the stories that need no tap: whoever is met is shot 0.8 s after the story begins.
    /// </summary>
    private void Meet(int story, string name)
    {
        using var game = Deal(story, Ids.Stage.Way, out var dealt);
        using (dealt) Snap(game.PlayToStory().Wait(0.8f), $"story-{name}");
    }

    /// <summary>
    /// The three pictures follow the panel's own timing: 0.6 s in, the chests still show what they
    /// hold, and at 2.2 s they are shut. Only then can one be picked, through the panel itself, and
    /// the last picture comes 1.5 s later.
    /// </summary>
    private void FlipCards()
    {
        using var game = Deal(Ids.Storyevent.ChestShuffle, Ids.Stage.Way, out var dealt);
        using (dealt)
        {
            Snap(game.PlayToStory().Wait(0.6f), "story-flip-shown");
            Snap(game.Wait(1.6f), "story-flip-shut");
            var panel = GamesManager.uiMgr.GetPanelById<StoryRewardPanel>(PanelType.STORYREWARD)!;
            Snap(game.PickChest(panel, 1).Wait(1.5f), "story-flip-won");
        }
    }

    /// <summary>
    /// Fights on until the reward preview opens, as it is that panel, and not a conversation, which
    /// shows this story's gifts.
    /// </summary>
    private void Gifts()
    {
        using var game = Deal(Ids.Storyevent.HaresGifts, Ids.Stage.Way, out var dealt);
        using (dealt) Snap(game.FightUntil(() => game.IsOpen(PanelType.ITEMPREVIEW)).Wait(1), "story-gifts");
    }

    private void Escort()
    {
        using var game = Deal(Ids.Storyevent.LostChild, Ids.Stage.FirstFight, out var dealt);
        using (dealt)
        {
            // The talk has to be tapped through to its end before the escort begins. The loop taps
            // for as long as the panel is open, so it holds however many lines there are, and the
            // 0.3 s gives the panel time to move on or close.
            game.PlayToStory();
            while (game.IsOpen(PanelType.STORY)) game.Tap(PanelType.STORY, "Background").Wait(0.3f);
            Snap(game.AwaitStoryEnd().Wait(2.5f), "story-escort");
        }
    }

    private void SupplyBox()
    {
        using var game = Deal(Ids.Storyevent.Supplies, Ids.Stage.FirstFight, out var dealt);
        using (dealt)
        {
            // The box counts as a monster, so it is found in the monster list by its data id. The
            // scene waits for it there after reaching the stage, since no story panel announces
            // it.
            game.PlayToStage(1).WaitUntil(() => GamesManager.avatarMgr.getMonsterList.Exists(box => box.info.dataId == Monster.VanishingId));
            Snap(game, "story-supply-box");
        }
    }

    /// <summary>A story of a later isle, on its first difficulty, with the isles before it won.</summary>
    private Pilot DealOnIsle(
        int chapter, int story, int stage, out IDisposable dealt, Action<StoryeventConfig>? change = null)
    {
        // Chapter ids run on from one another, so the one before is the id less 1: for chapter 3
        // this grants passChapter 2, which unlocks 3.
        var game = Pilot.InHub(Options, $"passChapter {chapter - 1}");
        dealt = Pilot.OnlyStory(story, stage, change);
        return game.EnterChapter(chapter);
    }

    /// <summary>Auntie Chanterelle asks how the tea should be.</summary>
    private void AtTea()
    {
        using var game = DealOnIsle(Ids.Stagechapter.ToadstoolHollow, Ids.Storyevent.TeaTime, Ids.Stage.HollowWay,
            out var dealt);
        // One story gives two pictures: the question as it is put, and after a tap the answers to
        // choose from.
        using (dealt)
        {
            Snap(game.PlayToStory().Wait(0.5f), "story-hollow-tea");
            Snap(game.Tap(PanelType.STORY, "Background").Wait(0.6f), "story-hollow-choice");
        }
    }

    /// <summary>
    /// Shot while the first line is up, with no tap, because a tap would move the talk on.
    /// </summary>
    private void MeetGlim()
    {
        using var game = DealOnIsle(
            Ids.Stagechapter.ToadstoolHollow, Ids.Storyevent.GlimHome, Ids.Stage.HollowFirstFight, out var dealt);
        using (dealt) Snap(game.PlayToStory().Wait(1.5f), "story-hollow-glim");
    }

    private void HearTheSmith()
    {
        using var game = DealOnIsle(Ids.Stagechapter.CinderKeep, Ids.Storyevent.SmithForge, Ids.Stage.KeepFirstFight,
            out var dealt);
        using (dealt) Snap(game.PlayToStory().Wait(1.5f), "story-keep-forge");
    }

    /// <summary>
    /// A mirage is read from a scroll like the tale of the lamp, so it needs ReadScroll to wait for
    /// the writing to end.
    /// </summary>
    private void ReadTheMirage()
    {
        using var game = DealOnIsle(Ids.Stagechapter.AmberDunes, Ids.Storyevent.Mirage, Ids.Stage.DunesFirstFight,
            out var dealt);
        using (dealt) Snap(ReadScroll(game.PlayToStory()), "story-dunes-scroll");
    }

    /// <summary>
    /// The first line is tapped away without a picture; only the choice after it is wanted.
    /// </summary>
    private void GoFishing()
    {
        using var game = DealOnIsle(Ids.Stagechapter.Frostmere, Ids.Storyevent.FishingHole, Ids.Stage.FrostWay,
            out var dealt);
        using (dealt) Snap(game.PlayToStory().Wait(0.5f).Tap(PanelType.STORY, "Background").Wait(0.6f), "story-frost-choice");
    }

    private void MarchWithTam()
    {
        using var game = DealOnIsle(Ids.Stagechapter.CinderKeep, Ids.Storyevent.TamHome, Ids.Stage.KeepFirstFight,
            out var dealt);
        using (dealt)
        {
            Snap(game.PlayToStory().Wait(1.5f), "story-keep-squire");
            // Two taps lead to the promise, and only the line after the second is shot. Each tap
            // is followed by a wait, so that the second does not fall while the first is still
            // taking effect.
            game.Tap(PanelType.STORY, "Background").Wait(0.6f);
            Snap(game.Tap(PanelType.STORY, "Background").Wait(0.6f), "story-keep-promise");
        }
    }

    private void ShopAtTheForge()
    {
        // Brenna's stall opens as a stage is cleared; here she speaks as the first fight begins.
        using var game = DealOnIsle(Ids.Stagechapter.CinderKeep, Ids.Storyevent.SmithsStall, Ids.Stage.KeepFirstFight,
            out var dealt, story => story.storyEvType = StoryEvTypeType.LEVELIDSTART);
        // The change to storyEvType above reaches the story through OnlyStory, before the chapter
        // is entered. The gold and the score are set here because the shop opens later, on the tap
        // that ends the smith's greeting.
        using (dealt)
        {
            game.Grant($"addItem {ItemId.Gold} 2000");
            Modules.Chapter.AdventureScore = 25;
            Snap(game.PlayToStory().Wait(1.5f), "story-keep-smith");
            Snap(game.Tap(PanelType.STORY, "Background").WaitFor(PanelType.SHOP).Wait(0.8f), "story-keep-shop");
        }
    }

    /// <summary>
    /// Waits until the scroll has written out its last word, which comes sooner in the shorter language, and shows it
    /// before it rolls itself up.
    /// </summary>
    private static Pilot ReadScroll(Pilot game)
    {
        // The label is looked up once, after the scroll has opened, and then read again and again
        // as its text grows.
        var words = game.WaitFor(PanelType.JUANZHOU).Find(PanelType.JUANZHOU, "Background/Content").Get<Label>()!;
        string seen;
        do
        {
            // Compares the text with itself 0.3 s later. An empty scroll goes round again, as it
            // has not begun; so does one that went from "The" to "The lamp". Only words that stay
            // the same across a whole wait end the loop.
            seen = words.Text;
            game.Wait(0.3f);
        } while (seen == "" || words.Text != seen);
        // A short pause on the finished text, kept brief because the scroll closes by itself and
        // the caller's picture must come before that.
        return game.Wait(0.5f);
    }
}
