namespace Mosslight.Game.Tests;

/// <summary>Entering a chapter over a line that dies between the entry and its answer.</summary>
public sealed class EntryTests
{
    private const int Chapter = Ids.Stagechapter.Mossgrove;

    [Fact]
    public void An_entry_whose_answer_is_lost_with_the_line_is_asked_again_and_answered_with_the_run_paid_for()
    {
        HoldingLine line = null!;
        using var game = Pilot.InHub(new PilotOptions { Between = pilot => line = new HoldingLine(pilot) });
        using var heard = game.Record();
        int stamina = Modules.Player.CRoleData.physical;

        line.Hold(EnterChapterResp.msgCode);
        Modules.Chapter.SendEnterChapter(Chapter, useLocalData: false);
        game.Step();
        Assert.Equal([EnterChapterResp.msgCode], line.Holding);
        var dying = GamesManager.netMgr.Client!;
        line.Cut().Release();
        Assert.True(SpinWait.SpinUntil(() => !dying.Connected, TimeSpan.FromSeconds(5)));

        // The player taps Set out again, and the server, which dealt the run, answers with it.
        Modules.Chapter.SendEnterChapter(Chapter, useLocalData: false);
        game.AwaitHero().WaitUntilClosed(PanelType.RECONNECT);

        Assert.Equal(2, heard.Sent<EnterChapterReq>().Count);
        Assert.Equal(stamina - GlobalConfig.stagecost, Modules.Player.CRoleData.physical);
        Modules.Chapter.SendRelive(ReviveType.ADVERT);
        game.Step();
        Assert.Single(heard.Sent<ReviveReq>());
        Assert.Equal([], game.Toasts);
    }

    /// <summary>
    /// The answer was on its way as the line ended, so it opens the run once the line is known to be down, and the
    /// player's second tap has been kept for the next connection by then. That second entry went out and dealt a new
    /// run, the player left at the first stage, and the second answer then opened a run that the leave had ended, whose
    /// relive the server refused and whose winnings it would not have paid.
    /// </summary>
    [Fact]
    public void An_answer_that_arrives_as_the_line_dies_opens_the_run_and_the_repeat_kept_for_the_line_is_dropped()
    {
        HoldingLine line = null!;
        using var game = Pilot.InHub(new PilotOptions { Between = pilot => line = new HoldingLine(pilot) });
        using var heard = game.Record();
        int stamina = Modules.Player.CRoleData.physical;

        line.Hold(EnterChapterResp.msgCode);
        Modules.Chapter.SendEnterChapter(Chapter, useLocalData: false);
        game.Step();
        var dying = GamesManager.netMgr.Client!;
        line.Release().Cut();
        Assert.True(SpinWait.SpinUntil(() => !dying.Connected, TimeSpan.FromSeconds(5)));

        Modules.Chapter.SendEnterChapter(Chapter, useLocalData: false);
        line.Hold(EnterChapterResp.msgCode);
        game.AwaitHero();

        // As the pause screen's Quit does, while an answer to a second entry would still be held on the way.
        Modules.Chapter.leaveStage();
        GamesManager.sceneMgr.exitScene();
        MainPanel.OpenAlone();
        line.Release();
        game.Wait(3);

        // Whatever run the client now plays, the server must have: it hears the hero's relive.
        var (entries, isInRun) = (heard.Sent<EnterChapterReq>().Count, Modules.Chapter.CurChapterData != null);
        if (isInRun) game.AwaitHero();
        else game.EnterChapter(Chapter);
        Modules.Chapter.SendRelive(ReviveType.ADVERT);
        game.Step();
        Assert.Equal([], game.Toasts);
        Assert.Equal((1, false), (entries, isInRun));
        Assert.Equal(stamina - 2 * GlobalConfig.stagecost, Modules.Player.CRoleData.physical);
    }

    [Fact]
    public void An_answer_to_no_entry_awaited_opens_nothing()
    {
        using var game = Pilot.InHub();
        var stray = new EnterChapterResp { chapter = new CurrChapterData { chapterId = Chapter } };
        NetMessageQueue.Instance.EnQueue(new NetMessage(EnterChapterResp.msgCode, stray));
        game.Wait(1);

        Assert.False(Modules.Chapter.isInFighting || game.IsOpen(PanelType.LOADING));
        game.EnterChapter(Chapter);
    }
}
