using Mosslight.Desktop;

namespace Mosslight.Game.Tests;

/// <summary>
/// The host may report an abandoned video watched long afterwards. While its screen is still up it pays as ever; by
/// then, though, the screen may have been left and be showing again for something else, which it must not pay for.
/// </summary>
public sealed class LateVideoTests
{
    private sealed record Screen(
        int Panel, string Button, Action<Arena> Show, Action<Arena> Leave, Func<Arena, string> Paid);

    private static readonly Dictionary<string, Screen> Screens = new()
    {
        // The hidden pick is shown again at the next level-up; its one redraw would be spent and made.
        ["skill pick"] = new(
            PanelType.SKILL,
            "ObjRefresh/btnRefresh",
            LevelUp,
            arena => arena.Game.Tap(arena.Game.OfferedSkills()[0].Object),
            arena => $"{arena.Game.IsShown(PanelType.SKILL, "ObjRefresh")}"),

        // The next door's offer would heal, and be spent, without a video.
        ["free heal"] = new(
            PanelType.FREEADDHP,
            "btnExchange",
            arena =>
            {
                GamesManager.pause();
                arena.Game.Open(PanelType.FREEADDHP);
            },
            arena => arena.Game.Tap(PanelType.FREEADDHP, "btnEMoBack").WaitUntilClosed(PanelType.FREEADDHP),
            arena => $"{Modules.Chapter.CurChapterData!.freeAddHP} {arena.Game.IsOpen(PanelType.FREEADDHP)}"),

        // The next fall would be got up from for nothing.
        ["relive"] = new(
            PanelType.RELIVE,
            "obj/btn_video",
            arena => arena.Game.Open(PanelType.RELIVE),
            arena =>
            {
                GamesManager.uiMgr.OnEvent(PanelType.RELIVE, UIEventType.RELIVE);
                arena.Game.WaitUntilClosed(PanelType.RELIVE);
            },
            arena => $"{ConnectionTests.SentIds(arena.Game).Contains(ReviveReq.msgCode)}"),

        // The next result's box would be opened without a video.
        ["victory box"] = new(
            PanelType.VICTORY,
            "LuckDrawObj/btnLuckDraw",
            arena => arena.Game.Open(PanelType.VICTORY, false, Modules.Chapter.CurChapterData!.chapterId),
            _ => GamesManager.uiMgr.CloseUI(PanelType.VICTORY),
            arena => $"{ConnectionTests.SentIds(arena.Game).Contains(EndChapterVideoReq.msgCode)}"),
    };

    public static IEnumerable<object[]> Cases =>
        Screens.Keys.SelectMany(name => new[] { new object[] { name, false }, [name, true] });

    [Theory]
    [MemberData(nameof(Cases))]
    public void AnAbandonedVideoReportedWatchedLatePaysOnlyTheShowingThatAskedForIt(string name, bool isLeft)
    {
        var screen = Screens[name];
        using var arena = Arena.Open(new ArenaOptions
        {
            WithHud = true,
            Pilot = new PilotOptions { Channel = PlatformType.SARNET },
        });
        var game = arena.Game;
        Modules.Chapter.CurChapterData!.freeAddHP = 2;

        screen.Show(arena);
        game.Tap(screen.Panel, screen.Button).WaitUntil(() => Adverts.Instance.Video != null);
        game.Tap(Adverts.Instance.Video!.Child("Close")).Wait(Adverts.VideoSeconds);
        if (isLeft)
        {
            screen.Leave(arena);
            screen.Show(arena);
        }

        game.Logged.Clear();
        string unpaid = screen.Paid(arena);
        GameMain.Instance.callBackHandler("adVideoEnd#1");
        game.Step(2);
        Assert.Equal(isLeft, unpaid == screen.Paid(arena));
    }

    private static void LevelUp(Arena arena)
    {
        var hero = arena.Hero.info;
        GamesManager.sceneMgr.addExp(GlobalConfig.stagelevelup[hero.curLevel - 1], hero.guid);
        arena.Game.TryWaitUntil(() => GamesManager.isPause, seconds: 2);
    }
}
