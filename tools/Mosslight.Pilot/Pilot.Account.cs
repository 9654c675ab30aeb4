namespace Mosslight.Piloting;

// Logging in, and short cuts to an account that has come some way. The commands are those of docs/server.md.
public sealed partial class Pilot
{
    public const string UserName = "ada", Password = "glow-worm";

    /// <summary>A new account on a new device, just logged in: the prologue is about to begin.</summary>
    public static Pilot NewPlayer(PilotOptions? options = null) => Launch(options).OrQuit(pilot => pilot.LogIn());

    /// <summary>
    /// An account in the hub, past the prologue and the tutorial, on which some commands have been run.
    /// </summary>
    public static Pilot InHub(params string[] commands) => InHub(new PilotOptions(), commands);

    /// <inheritdoc cref="InHub(string[])"/>
    public static Pilot InHub(PilotOptions options, params string[] commands) =>
        Launch(options).OrQuit(pilot => pilot.SkipToHub(commands));

    /// <summary>Finishes the prologue and the tutorial by decree, runs some commands, and logs in afresh.</summary>
    public Pilot SkipToHub(params string[] commands)
    {
        if (LoginModule.userToken != "") Restart();
        int prologue = StagevolumeConfig.Get(ChapterModule.PrologueVolume).chapterid[^1];
        return Grant([$"passChapter {prologue}", "skipGuide", .. commands]).LogIn().WaitFor(PanelType.MAIN);
    }

    /// <summary>Runs developer commands on the account that is logged in, or else on the one that will be.</summary>
    public Pilot Grant(params string[] commands)
    {
        var (name, password) = LoginModule.userToken == "" ? NextLogin() : (LoginModule.account, LoginModule.password);
        (Server ?? throw Failure("The server is stopped.")).Prepare(name, password, commands);
        return Step();
    }

    /// <summary>
    /// Lifts every feature's condition, for client and server, until the next start. Nothing pops up.
    /// </summary>
    public Pilot OpenAllFeatures()
    {
        foreach (var feature in UnlockConfig.Rows) feature.conditionParam = [];
        GamesManager.unlockMgr.UpdateUnlock(UnlockTypeType.PASS_STAGE, isUpdate: false);
        GamesManager.unlockMgr.RefreshRedPoint();
        return Step();
    }

    /// <summary>Does whatever the channel's login screen asks for, and waits until it has gone.</summary>
    public Pilot LogIn(string name = UserName, string password = Password) =>
        TryLogIn(name, password).WaitUntilClosed(PanelType.LOGIN).Step();

    /// <summary>The same, up to the tap on the button.</summary>
    public Pilot TryLogIn(string name = UserName, string password = Password)
    {
        WaitFor(PanelType.LOGIN).WaitUntilClosed(PanelType.LOGOANI);
        WaitUntil(() => Adverts.Instance.Poster == null, what: "the splash to end");
        if (IsShown(PanelType.LOGIN, "content"))
            Type(PanelType.LOGIN, "content/Username", name).Type(PanelType.LOGIN, "content/Password", password);
        if (IsShown(PanelType.LOGIN, "objTips"))
            Tap(PanelType.LOGIN, "objTips/btnCloseTips").Tap(PanelType.LOGIN, "btnAgree");
        return Tap(PanelType.LOGIN, "LoginBtn");
    }

    private static (string Name, string Password) NextLogin() =>
        LoginPanel.AsksForAccount ? (UserName, Password) : DesktopHost.Guest();

    /// <summary>Nobody else could dispose of a pilot that fails before it is handed out.</summary>
    private Pilot OrQuit(Func<Pilot, Pilot> start)
    {
        try
        {
            return start(this);
        }
        catch
        {
            Dispose();
            throw;
        }
    }
}
