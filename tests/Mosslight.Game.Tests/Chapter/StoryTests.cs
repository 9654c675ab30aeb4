namespace Mosslight.Game.Tests;

/// <summary>Every story of the tables, played against the real server down each of its ways.</summary>
public sealed class StoryTests
{
    private const int Way = 101, FirstFight = 102;
    private const int HoneyDrop = 1002, MoonDew = 1004, FireBerry = 1101;
    private const int Might = 2001, Haste = 2002, Luck = 2004, DemonsDue = 2005, Mend = 2006;
    private const int LastLamp = 1, HaresGifts = 101, LostChild = 102, Supplies = 103, Healer = 104, Demon = 105;
    private const int Master = 106, Pedlar = 107, ChestShuffle = 108, Storyteller = 109, SleepyHare = 110, Fork = 111;
    private const int Market = 112, GolemGate = 113;

    private static ChapterModule Chapter => Modules.Chapter;

    private static int Collected(int itemId) => Chapter.GetStageRewards.Find(pair => pair.key == itemId)?.value ?? 0;

    [Fact]
    public void TheHaresGiftsArriveOnceAndTheHareLeavesTheWayOpen()
    {
        using var game = Pilot.InHub();
        using var story = Pilot.OnlyStory(HaresGifts, Way);
        game.EnterChapter(1).FightUntil(() => game.IsOpen(PanelType.ITEMPREVIEW)).CloseRewards().AwaitStoryEnd();
        Assert.Equal((2, 3), (Collected(HoneyDrop), Collected(FireBerry)));
        Assert.Null(Pilot.Character);
        game.PlayToStage(1);
    }
}
