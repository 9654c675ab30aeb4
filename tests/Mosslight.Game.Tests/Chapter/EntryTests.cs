namespace Mosslight.Game.Tests;

/// <summary>Entering a chapter over a line that dies between the entry and its answer.</summary>
public sealed class EntryTests
{
    private const int Chapter = Ids.Stagechapter.Mossgrove;

    [Fact]
    public void An_entry_whose_answer_is_lost_with_the_line_is_asked_again_and_answered_with_the_run_paid_for()
    {
        using var game = InHubThroughAHoldingLine(out var line);
        using var heard = game.Record();
        int stamina = Modules.Player.CRoleData.physical;
        EnterWithTheAnswerHeld(game, line);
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
        using var game = InHubThroughAHoldingLine(out var line);
        using var heard = game.Record();
        int stamina = Modules.Player.CRoleData.physical;
        EnterWithTheAnswerHeld(game, line);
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

    /// <summary>
    /// A run quit while the line is down keeps its leave for the next connection, and so does the entry that follows
    /// it; the kept requests go out the last first, so the leave came after the entry and ended the run it answered
    /// with, which is of the same chapter and names the same stages. The hero then played a run the server did not
    /// have, whose relive it refused and whose winnings it would not have paid.
    /// </summary>
    [Fact]
    public void A_leave_kept_for_the_line_goes_with_the_entry_that_replaces_its_run()
    {
        using var game = InHubThroughAHoldingLine(out var line);
        game.EnterChapter(Chapter);
        using var heard = game.Record();
        var dying = GamesManager.netMgr.Client!;
        line.Cut();
        Assert.True(SpinWait.SpinUntil(() => !dying.Connected, TimeSpan.FromSeconds(5)));

        // The pause screen's Quit, and Set out again from the hub, before the line is back.
        Modules.Chapter.leaveStage();
        GamesManager.sceneMgr.exitScene();
        MainPanel.OpenAlone();
        Modules.Chapter.SendEnterChapter(Chapter, useLocalData: false);
        game.AwaitHero().WaitUntilClosed(PanelType.RECONNECT);

        Modules.Chapter.SendRelive(ReviveType.ADVERT);
        game.Step();
        Assert.Equal([], game.Toasts);
        Assert.Empty(heard.Sent<LeaveChapterReq>());
    }

    [Fact]
    public void A_second_entry_while_the_first_awaits_its_answer_leaves_the_first_to_open()
    {
        HoldingLine line = null!;
        var options = new PilotOptions { Between = pilot => line = new HoldingLine(pilot) };
        using var game = Pilot.InHub(options, $"passChapter {Chapter}");
        using var heard = game.Record();

        line.Hold(EnterChapterResp.msgCode);
        Modules.Chapter.SendEnterChapter(Chapter, useLocalData: false);
        game.Step();
        Modules.Chapter.SendEnterChapter(Ids.Stagechapter.ToadstoolHollow, useLocalData: false);
        line.Release();
        game.AwaitHero();

        Assert.Equal(Chapter, Modules.Chapter.CurChapterData?.chapterId);
        Assert.Equal(Chapter, Assert.Single(heard.Sent<EnterChapterReq>()).chapterId);
    }

    /// <summary>
    /// The kept requests go the last first, which sent the entry ahead of the end of the run before it. The server
    /// answered the entry with that run, still fresh, and then paid and ended it by the report: the hero played on in a
    /// run that the server no longer had.
    /// </summary>
    [Fact]
    public void A_run_lost_and_entered_again_while_the_server_is_away_is_the_one_the_server_keeps()
    {
        using var game = Pilot.InHub().EnterChapter(Chapter);
        using var heard = game.Record();
        game.StopServer().Step();

        // As the hero's fall does at once, and then Set out from the hub; the notice is not waited for.
        Modules.Chapter.QuitStage(passChapter: false, -1);
        GamesManager.sceneMgr.exitScene();
        MainPanel.OpenAlone();
        Modules.Chapter.SendEnterChapter(Chapter, useLocalData: false);
        game.StartServer().AwaitHero().WaitUntilClosed(PanelType.RECONNECT);

        Modules.Chapter.SendRelive(ReviveType.ADVERT);
        game.Step();
        Assert.Equal([], game.Toasts);
        var runRequests = heard.Sent<Message>().Where(sent => sent is EndChapterReq or EnterChapterReq);
        Assert.Equal([typeof(EndChapterReq), typeof(EnterChapterReq)], runRequests.Select(sent => sent.GetType()));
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

    private static Pilot InHubThroughAHoldingLine(out HoldingLine line)
    {
        HoldingLine made = null!;
        var game = Pilot.InHub(new PilotOptions { Between = pilot => made = new HoldingLine(pilot) });
        line = made;
        return game;
    }

    /// <summary>Sets out for the chapter with the server's answer held back on the line.</summary>
    private static void EnterWithTheAnswerHeld(Pilot game, HoldingLine line)
    {
        line.Hold(EnterChapterResp.msgCode);
        Modules.Chapter.SendEnterChapter(Chapter, useLocalData: false);
        game.Step();
    }
}
