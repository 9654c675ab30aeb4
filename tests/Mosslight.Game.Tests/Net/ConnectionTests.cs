/*
 * Checks what the client does when its server goes away, stays silent or comes back: which
 * requests are kept, which notices appear, and when the login screen takes over. Tests bring a
 * Pilot to a known state, stop and start the server, and read the outcome from the account, the
 * open panels and the log. Some put events into NetMessageQueue by hand, and the next Step handles
 * them. Waits are computed from the reconnect settings in GlobalConfig, whose times are in
 * milliseconds, and SentIds turns the log into message ids.
 */
namespace Mosslight.Game.Tests;

public sealed class ConnectionTests
{
    /// <summary>
    /// Matched literally at the start of a log line, so it has to agree with what the client writes
    /// when it sends a message.
    /// </summary>
    private const string Sent = "发送消息------->";

    [Fact]
    public void Requests_made_while_the_server_is_away_arrive_after_a_silent_login()
    {
        using var game = Pilot.InHub();
        var hub = game.Find(PanelType.MAIN);
        int gold = Modules.Player.CRoleData.gold;
        // With no request outstanding, three seconds without a server bring up no notice.
        game.StopServer().Wait(3);
        Assert.False(game.IsOpen(PanelType.RECONNECT));

        // Of two waiting requests of the same kind only the later survives, in its later place:
        // the expected order is login, command, then one rename.
        Modules.Player.sendReNameMsg("First");
        Modules.Player.SendMessage(new GmCommand { command = $"addItem {ItemId.Gold} 7" });
        Modules.Player.sendReNameMsg("Second");
        // One attempt's time plus half a second falls within the second attempt, hence the 2 in
        // the text.
        game.Wait(GlobalConfig.reconnectTime / 1000 + 0.5f);
        Assert.Equal(Utils.GLan(TextId.ReconnectAttempt, 2), game.TextOf(PanelType.RECONNECT, "Text"));

        // Cleared before the server returns, so the log holds only the silent login and the
        // requests that waited for it.
        game.Logged.Clear();
        game.StartServer().WaitUntilClosed(PanelType.RECONNECT).Step();
        Assert.Equal([LoginReq.msgCode, GmCommand.msgCode, ChangeNameReq.msgCode], SentIds(game));
        Assert.Equal(("Second", gold + 7), (Modules.Player.CRoleData.name, Modules.Player.CRoleData.gold));
        // The same panel object means that the hub was neither closed nor rebuilt by the
        // reconnection.
        Assert.Same(hub, game.Find(PanelType.MAIN));
    }

    [Fact]
    public void A_request_made_as_the_line_dies_waits_for_the_next_one()
    {
        using var game = Pilot.InHub();
        var line = GamesManager.netMgr.Client!;
        game.StopServer();
        // Spins on the socket's own state without running a frame, so the line is dead while the
        // game still believes in it.
        Assert.True(SpinWait.SpinUntil(() => !line.Connected, TimeSpan.FromSeconds(5)));

        // Before any frame has noticed.
        Modules.Player.sendReNameMsg("Kept");
        game.StartServer().WaitUntilClosed(PanelType.RECONNECT);
        game.WaitUntil(() => Modules.Player.CRoleData.name == "Kept");
    }

    [Fact]
    public void When_every_attempt_has_failed_the_login_screen_is_back()
    {
        using var game = Pilot.InHub().StopServer().Step();
        Modules.Player.sendReNameMsg("Lost");

        // Half a second before the last attempt runs out: with 3 attempts of 3000 this waits 8.5
        // seconds, and the login screen must follow within the next 2.
        game.Wait(GlobalConfig.reconnect * GlobalConfig.reconnectTime / 1000 - 0.5f);
        Assert.True(GamesManager.netMgr.TryReconnect && game.IsOpen(PanelType.MAIN));
        game.WaitFor(PanelType.LOGIN, seconds: 2);
        // The emptied token means there is no session left to resume, and a count of 1 means that
        // the login screen replaced all other panels.
        Assert.Equal(("", 1), (LoginModule.userToken, GamesManager.uiMgr.CurOpenUICount));

        game.StartServer().LogIn().WaitFor(PanelType.MAIN);
    }

    [Fact]
    public void A_player_who_loses_the_server_is_told_what_happened_and_what_to_do()
    {
        using var game = Pilot.InHub().StopServer().Step();
        Modules.Player.sendReNameMsg("Lost");
        game.WaitFor(PanelType.RECONNECT).Step();
        // The words are literal here, so this line also depends on the language in use being
        // English.
        Assert.StartsWith("The server isn't answering.", game.TextOf(PanelType.RECONNECT, "Text"));
        game.WaitFor(PanelType.LOGIN, seconds: GlobalConfig.reconnect * GlobalConfig.reconnectTime / 1000 + 2);
        Assert.Equal(Utils.GLan(TextId.ServerLost), game.TextOf(PanelType.LOGIN, "Notice/Text"));

        // Entering while the server is still away says so at once, and then that it cannot be reached.
        game.Wait(GlobalConfig.reconnectTime / 1000 + 1).TryLogIn();
        Assert.Equal(Utils.GLan(TextId.ConnectingToServer), game.TextOf(PanelType.LOGIN, "Notice/Text"));
        game.WaitUntil(
            () => game.TextOf(PanelType.LOGIN, "Notice/Text") == Utils.GLan(TextId.ServerUnreachable), 3, "the words");

        game.StartServer().TryLogIn().WaitUntilClosed(PanelType.LOGIN).WaitFor(PanelType.MAIN);
    }

    [Fact]
    public void The_notice_shows_the_next_series_first_attempt_before_it_closes()
    {
        using var game = Pilot.InHub().StopServer().Step();
        // Recording has to start before the request, because the request sets off the series of
        // attempts.
        using var heard = game.Record();
        Modules.Player.sendReNameMsg("Lost");
        game.WaitFor(PanelType.LOGIN, seconds: GlobalConfig.reconnect * GlobalConfig.reconnectTime / 1000 + 2);

        int[] attempts = [.. heard.HeardBy(PanelType.RECONNECT).Select(refresh => (int)refresh.Args[0])];
        // With 3 attempts the expected numbers are 1, 2, 3, 1; the last one belongs to the next
        // series, begun just before the notice closes.
        Assert.Equal([.. Enumerable.Range(1, GlobalConfig.reconnect), 1], attempts);
        Assert.All(heard.HeardBy(PanelType.RECONNECT), refresh => Assert.Equal(UIEventType.REFRESH, refresh.Name));
        Assert.False(game.IsOpen(PanelType.RECONNECT));
    }

    [Fact]
    public void A_run_lost_with_the_connection_behind_a_pausing_screen_leaves_the_next_one_running()
    {
        using var game = Pilot.InHub().EnterChapter(Ids.Stagechapter.Mossgrove).PlayToStage(1);

        // As the relive screen does, which waits for an answer from the server.
        GamesManager.pause();

        game.StopServer().Step();
        Modules.Player.sendReNameMsg("Lost");
        game.WaitFor(PanelType.LOGIN, seconds: GlobalConfig.reconnect * GlobalConfig.reconnectTime / 1000 + 2);
        // The pause belonged to the lost run; if it outlived that run, the one entered below could
        // not play on to its stage.
        Assert.False(GamesManager.isPause);

        game.StartServer().LogIn().WaitFor(PanelType.MAIN).EnterChapter(Ids.Stagechapter.Mossgrove).PlayToStage(1);
    }

    [Fact]
    public void A_late_reply_brings_the_notice_and_blocks_its_like_but_nothing_is_repeated()
    {
        using var game = Pilot.InHub();
        game.Logged.Clear();

        // The server does not know this id, so it never answers.
        const int Unknown = 4242;
        GamesManager.netMgr.sendMsg(Unknown, new ChangeNameReq());
        // 0.9 seconds without a notice and 1.1 with one place the threshold at about a second.
        Assert.False(game.Wait(0.9f).IsOpen(PanelType.RECONNECT));
        Assert.True(game.Wait(0.2f).IsOpen(PanelType.RECONNECT));
        // Made while a request with the same kind of body still awaits its reply, so it is
        // discarded, not queued; the log then shows the unknown id once and no rename.
        Modules.Player.sendReNameMsg("Dropped");
        game.Wait(5);
        Assert.Equal([Unknown], SentIds(game));

        // Names the reply that belongs to a rename, which is the body sent under the unknown id,
        // and so ends the wait and unblocks further renames.
        var refusal = new ErrorCode { respId = ChangeNameResp.msgCode, errorCode = TextId.CommandDone };
        NetMessageQueue.Instance.EnQueue(new NetMessage(ErrorCode.msgCode, refusal));
        Assert.False(game.Step().IsOpen(PanelType.RECONNECT));
        Modules.Player.sendReNameMsg("Heard");
        game.WaitUntil(() => Modules.Player.CRoleData.name == "Heard");
    }

    [Fact]
    public void A_request_too_long_to_send_fails_its_sender_and_holds_back_nothing()
    {
        using var game = Pilot.InHub();

        // The error reaches the caller directly from SendMessage.
        Assert.Throws<InvalidDataPackageException>(
            () => Modules.Player.SendMessage(new ChangeNameReq { name = new string('x', 40000) }));
        // Longer than the second or so after which an unanswered request raises the notice, so the
        // failed one is evidently not being waited for.
        Assert.False(game.Wait(1.5f).IsOpen(PanelType.RECONNECT));
        Modules.Player.sendReNameMsg("Heard");
        game.WaitUntil(() => Modules.Player.CRoleData.name == "Heard");
    }

    [Fact]
    public void The_heart_beats_only_while_logged_in_and_a_test_mail_does_not_stop_it()
    {
        // The same 31 seconds that send nothing at the login screen yield exactly two beats once
        // logged in.
        using var game = Pilot.Launch().Wait(31);
        Assert.Empty(SentIds(game));

        game.SkipToHub();
        Modules.Player.SendMessage(new CreateGmMail { title = "Hello", sender = "Moss", context = "…" });
        game.Wait(31);

        Assert.Equal(2, SentIds(game).Count(id => id == HeartBeat.msgCode));
        Assert.False(game.IsOpen(PanelType.RECONNECT));
    }

    [Fact]
    public void A_new_connection_awaits_no_reply_of_the_old_one()
    {
        using var game = Pilot.InHub();
        // Leaves a request unanswered on the old connection. Its body is a login, so a wait
        // carried over to the new connection would block the login that follows.
        GamesManager.netMgr.sendMsg(4242, new LoginReq());

        PlatformHelper.Inst.logout();
        game.LogIn().WaitFor(PanelType.MAIN);
    }

    [Fact]
    public void Without_a_login_a_lost_connection_gets_one_attempt_a_request_and_no_notice()
    {
        using var game = Pilot.Launch().WaitFor(PanelType.LOGIN).StopServer().Step();

        Modules.Login.sendStartWatchAdMsg(AdvertiseTypeType.ADVIDEO, AdvertisePointTypeType.ADDIAMOND);
        // Time enough for three attempts, yet no series may be running, as there is no login to
        // restore.
        game.Wait(3 * GlobalConfig.reconnectTime / 1000);

        Assert.False(GamesManager.netMgr.TryReconnect || game.IsOpen(PanelType.RECONNECT));
        game.StartServer().LogIn();
    }

    /// <summary>An attempt that failed after it was given up would otherwise close the one that replaced it.</summary>
    [Fact]
    public void What_a_replaced_connection_reports_is_ignored()
    {
        using var game = Pilot.InHub();
        var replaced = GamesManager.netMgr.Client!;
        // Connecting again replaces the client while the hub is open; both are kept to tell their
        // events apart.
        GamesManager.netMgr.connect();
        var current = GamesManager.netMgr.Client!;

        List<SimpleAsynClient> heard = [];
        foreach (var client in new[] { replaced, current })
            NetMessageQueue.Instance.EnQueue(new ConnectionEvent(client, () => heard.Add(client)));
        game.Step();

        Assert.Equal([current], heard);
    }

    [Theory]
    [InlineData("192.0.2.33", "64:ff9b::c000:0221")]
    [InlineData("::1", "::1")]
    [InlineData("example.org", "example.org")]
    public void Only_an_IPv4_literal_is_mapped_for_the_second_try(string address, string mapped) =>
        Assert.Equal(mapped, SimpleAsynClient.mapToIPv6(address));

    /// <summary>
    /// Parses all that follows the prefix as one number, so the line must end with the id. The ids
    /// keep the order of the log.
    /// </summary>
    internal static List<int> SentIds(Pilot game) =>
        [.. game.Logged.Where(line => line.StartsWith(Sent)).Select(line => int.Parse(line[Sent.Length..]))];
}
