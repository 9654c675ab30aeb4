/*
 * Checks logging in and out and changing accounts: what a login sets up, what is stored between
 * launches, what goes over the wire, and what must not pass from one player to the next. Most
 * tests work the login screen through a Pilot; two use raw sockets, one to read the client's login
 * frame and one to act as a rival client. PlatformHelper.Inst.logout() ends a session, and a
 * following LogIn starts the next, under the same name or as "bo". Where requests matter, the log
 * is cleared between the two, so that it shows only the second session.
 */
using System.Buffers.Binary;
using System.Net.Sockets;
using System.Text;
using Mosslight.Server;

namespace Mosslight.Game.Tests;

public sealed class LoginTests
{
    [Fact]
    public void A_first_login_makes_an_account_and_mirrors_it()
    {
        using var game = Pilot.NewPlayer();

        var (account, player) = (Modules.Player.CRoleData, Modules.Player);
        Assert.Equal((1, PlayerModule.roleGuid), (account.level, account.guid));
        Assert.NotEqual(0, account.guid);
        Assert.True(player.Attribute.getValue(AttributeType.HP_MAX) > 0);
        Assert.NotNull(RoleConfig.Find(player.PlayerNotify.curRoleModelData.roleId));
        Assert.InRange(game.Time.GetUtcNow().ToUnixTimeMilliseconds() - ServerDateTime.GetTimeMillis(), -100, 100);

        // The account object fetched at the start is read again after the grant, so updates have
        // to be written into it.
        int gold = account.gold;
        game.Grant($"addItem {ItemId.Gold} 500");
        Assert.Equal(gold + 500, account.gold);
    }

    [Fact]
    public void A_wrong_password_gets_a_tip_and_another_try()
    {
        // A first login makes its account, so the account must exist before a password can be
        // wrong; the grant ahead of the login sees to that.
        using var game = Pilot.Launch().Grant("skipGuide").TryLogIn(password: "wrong").Wait(2);

        Assert.Equal([Utils.GLan(Reason.WrongPassword)], game.Toasts);
        Assert.Equal([PanelType.LOGIN], GamesManager.uiMgr.OpenPanels.Select(panel => panel.PanelId));
        game.LogIn();
    }

    [Fact]
    public void The_login_is_remembered_whole_and_its_password_is_nowhere_in_the_clear()
    {
        // Both values contain #, which would come back cut short if they were stored joined by
        // that character and split again.
        const string Name = "no#1", Secret = "moss#and#ember";
        using var game = Pilot.Launch().LogIn(Name, Secret);
        int account = PlayerModule.roleGuid;

        game.Restart().WaitUntilClosed(PanelType.LOGOANI);
        Assert.Equal(Name, game.TextOf(PanelType.LOGIN, "content/Username"));
        // Nothing is typed after the restart, so a successful login shows that the password was
        // restored along with the name.
        game.Tap(PanelType.LOGIN, "LoginBtn").WaitUntilClosed(PanelType.LOGIN).StopServer();

        Assert.Equal((account, Name, Secret), (PlayerModule.roleGuid, LoginModule.account, LoginModule.password));
        Assert.DoesNotContain(game.Logged, line => line.Contains(Secret));
        // Latin1 turns each byte into one character, and dropping the zero bytes makes text stored
        // as UTF-16 readable as well, so the search finds the password in either form.
        Assert.All(
            Directory.GetFiles(game.DataFolder, "*", SearchOption.AllDirectories),
            file => Assert.DoesNotContain(Secret, File.ReadAllText(file, Encoding.Latin1).Replace("\0", "")));
        // The folder must be open to its owner alone. Windows has no Unix file modes to ask for.
        if (!OperatingSystem.IsWindows())
        {
            var mode = File.GetUnixFileMode(Path.Join(game.DataFolder, CredentialStore.FolderName));
            Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute, mode);
        }
    }

    /// <summary>Servers written by others read the channel and the password from either of their two fields.</summary>
    [Fact]
    public void The_login_names_the_channel_twice_and_the_password_twice()
    {
        const string Name = "no#2", Secret = "ember#and#moss";
        using var game = Pilot.Launch(new() { Channel = PlatformType.QUORRA }).WaitFor(PanelType.LOGIN);
        using var listener = game.StandInForServer();

        game.TryLogIn(Name, Secret);
        // Accepting blocks this thread, so the login attempt has to be under way first. The wait
        // that follows runs frames until the client has sent something; only then are the blocking
        // reads started.
        using var server = listener.AcceptTcpClient();
        game.WaitUntil(() => server.Available > 0);

        var stream = server.GetStream();
        var frame = new byte[sizeof(int)];
        stream.ReadExactly(frame);
        // The first four bytes give the length of the whole frame, themselves included, in
        // big-endian order. For a length of 100 the array grows to 100, keeps those four bytes,
        // and the next read fills the other 96.
        Array.Resize(ref frame, BinaryPrimitives.ReadInt32BigEndian(frame));
        stream.ReadExactly(frame.AsSpan(sizeof(int)));
        var login = new LoginReq
        {
            channel = "15",
            subChannel = "15",
            userName = Name,
            password = Secret,
            code = Secret,
            version = "1.0.1",
        };
        // The comparison is byte for byte, so a differing field fails the test just as a missing
        // one does.
        Assert.Equal(BufPackageParser.encode(LoginReq.msgCode, login), frame);
    }

    [Fact]
    public void A_second_login_elsewhere_kicks_the_first()
    {
        using var game = Pilot.InHub();
        using var rival = new TcpClient(SettingConfig.sIp, SettingConfig.sPort) { ReceiveTimeout = 30000 };

        var login = new LoginReq { userName = Pilot.UserName, password = Pilot.Password };
        rival.GetStream().Write(BufPackageParser.encode(login.Code, login));
        // Blocks until the server has answered the rival, or fails after 30 seconds, so the second
        // login has been handled before the first client is examined.
        rival.GetStream().ReadByte();

        game.WaitFor(PanelType.LOGIN).Wait(1);
        Assert.Contains(Utils.GLan(TextId.LoggedInElsewhere), game.Toasts);
        Assert.False(game.IsOpen(PanelType.MAIN));
        game.LogIn().WaitFor(PanelType.MAIN);
    }

    /// <summary>Other servers may refuse by result code, or close a connection for reasons of their own.</summary>
    [Fact]
    public void A_refused_login_and_any_other_reason_to_part_change_nothing()
    {
        using var game = Pilot.InHub();
        string token = LoginModule.userToken;

        Message[] messages =
        [
            new LoginResp { result = 1, token = "refused" }, new ReloginResp { result = 2, token = "refused" },
            new DisconnectNotify { reason = DisconnectType.LOGIC_NOT_OPEN },
            new DisconnectNotify { reason = DisconnectType.LOGIC_DISCONNECT },
        ];
        // Handed straight to the module, so the connection itself stays up and only the reaction
        // to each message is tested.
        foreach (var message in messages) Modules.Login.onReceiveMsg(message);

        Assert.Equal(token, LoginModule.userToken);
        Assert.True(game.Step().IsOpen(PanelType.MAIN));
    }

    [Fact]
    public void A_newcomer_goes_straight_into_the_prologue_and_no_fight_runs_on_after_a_logout()
    {
        using var game = Pilot.NewPlayer();
        // -1 is the prologue's chapter. With no chapter at all the left side would be null, which
        // fails too.
        Assert.Equal((-1, false), (Modules.Chapter.CurChapterData?.chapterId, game.IsOpen(PanelType.MAIN)));

        // The second way in has no comic before the fight.
        PlatformHelper.Inst.logout();
        game.LogIn().WaitUntil(() => World.Find<AvatarBase>() != null);

        PlatformHelper.Inst.logout();
        // The extra second gives a fight that had survived the logout time to show an avatar.
        game.WaitFor(PanelType.LOGIN).Wait(1);
        Assert.Null(World.Find<AvatarBase>());
    }

    [Fact]
    public void Another_account_inherits_nothing()
    {
        using var game = Pilot.InHub();
        // Without a condition of its own the entry unlocks at the update below. It then gets one
        // that a new player cannot meet, so finding it unlocked after the next login could only
        // mean that the old state was kept.
        using var unlock = UnlockConfig.Install(new UnlockConfig { id = 7, conditionType = UnlockTypeType.PASS_STAGE });
        GamesManager.unlockMgr.UpdateUnlock(UnlockTypeType.PASS_STAGE, isUpdate: false);
        UnlockConfig.Get(7).conditionParam = [9, 9, 9, 9];
        // The chapter, score, difficulty and reward planted here differ from what the next player
        // should find, so a leftover would be recognised.
        var chapters = Modules.Chapter;
        (chapters.CurChapterData, chapters.AdventureScore, chapters.difficultyNum) = (new() { chapterId = 77 }, 5, 3);
        chapters.onReceiveMsg(new MultiRewardLoginNotify { rewards = [new()] });

        // A request made while the server is away must not be carried out for whoever logs in next.
        game.StopServer().Step();
        PlatformHelper.Inst.logout();
        // Lets the logout be handled first, so that the rename is made when nobody is logged in.
        game.Step();
        Modules.Player.sendReNameMsg("Intruder");
        game.Step().StartServer().LogIn("bo");

        Assert.NotEqual("Intruder", Modules.Player.CRoleData.name);
        Assert.NotEqual(77, chapters.CurChapterData?.chapterId);
        Assert.Equal((0, 1, 0), (chapters.AdventureScore, chapters.difficultyNum, chapters.MultiRewardCount));
        Assert.False(GamesManager.unlockMgr.IsUnlock(7));
    }

    [Fact]
    public void A_second_newcomer_gets_a_prologue_of_their_own()
    {
        using var game = Pilot.NewPlayer().WaitUntil(() => Modules.Chapter.isInFighting);

        // The first one's run is the same chapter, and a held run is resumed without asking the server.
        PlatformHelper.Inst.logout();
        game.WaitFor(PanelType.LOGIN).Logged.Clear();
        game.LogIn("bo").WaitUntil(() => Modules.Chapter.isInFighting);

        // Entering has to be asked of the server again; resuming the first player's run would
        // leave no such request in the log.
        Assert.Contains(EnterChapterReq.msgCode, ConnectionTests.SentIds(game));
        Assert.Equal(PanelType.COMIC, Assert.Single(GamesManager.uiMgr.OpenPanels).PanelId);
    }

    [Fact]
    public void A_run_left_by_logging_out_is_given_up_when_its_player_returns()
    {
        using var game = Pilot.InHub().EnterChapter(Ids.Stagechapter.Mossgrove);

        PlatformHelper.Inst.logout();
        // Cleared after the logout, so the request to leave the chapter must come from the new
        // login.
        game.WaitFor(PanelType.LOGIN).Logged.Clear();
        game.LogIn().WaitFor(PanelType.MAIN);

        Assert.Contains(LeaveChapterReq.msgCode, ConnectionTests.SentIds(game));
        Assert.False(Modules.Chapter.isInFighting);
    }

    [Fact]
    public void The_run_of_one_account_is_not_given_up_in_the_name_of_the_next()
    {
        using var game = Pilot.InHub().EnterChapter(Ids.Stagechapter.Mossgrove);
        // The last chapter of the prologue volume. Having passed it, the second player arrives in
        // the hub and not in a prologue, which would be a run of its own.
        int prologue = StagevolumeConfig.Get(ChapterModule.PrologueVolume).chapterid[^1];
        game.Server!.Prepare("bo", Pilot.Password, $"passChapter {prologue}", "skipGuide");

        PlatformHelper.Inst.logout();
        game.WaitFor(PanelType.LOGIN).Logged.Clear();
        game.LogIn("bo").WaitFor(PanelType.MAIN);

        Assert.DoesNotContain(LeaveChapterReq.msgCode, ConnectionTests.SentIds(game));
        Assert.False(Modules.Chapter.isInFighting);
    }

    [Fact]
    public void One_channel_wants_its_terms_agreed_to_once()
    {
        using var game = Pilot.Launch(new() { Channel = PlatformType.KELPA });
        // Closing the tip is not agreeing: the login is refused with a single toast.
        game.Tap(PanelType.LOGIN, "objTips/btnCloseTips").Tap(PanelType.LOGIN, "LoginBtn").Wait(1);
        Assert.Equal([Utils.GLan(TextId.AgreeToTermsFirst)], game.Toasts);

        // Agrees and restarts without logging in, so the tick seen afterwards must have been
        // stored at the moment of the tap.
        game.Tap(PanelType.LOGIN, "btnAgree").Restart().WaitFor(PanelType.LOGIN);
        Assert.True(game.IsShown(PanelType.LOGIN, "btnAgree/imgAgree"));
        game.Tap(PanelType.LOGIN, "LoginBtn").WaitUntilClosed(PanelType.LOGIN);
    }

    [Fact]
    public void A_server_time_that_is_no_number_leaves_the_devices()
    {
        using var game = Pilot.OnEmptyStage();
        Modules.Login.onReceiveMsg(new LoginDataOKNotify { serverTime = "noon" });
        // A time that cannot be parsed must leave no offset between server time and the device's
        // clock, so both reads are equal.
        Assert.Equal(ServerDateTime.GetCurrentSystemTime(), ServerDateTime.GetTimeMillis());
    }
}
