using System.Globalization;

namespace Mosslight.Game.Platform;

/// <summary>
/// Turns an account into a login token, leads the player into the game, and reports adverts and the device.
/// </summary>
public sealed class LoginModule : BaseModule
{
    private const string ClientVersion = "1.0.1";
    private const int Success = 0;

    public LoginModule() : base(ModuleType.LOGIN) => userToken = account = password = "";

    /// <summary>Empty while logged out.</summary>
    public static string userToken { get; set; } = "";

    /// <summary>Of the last login sent, to repeat it after a reconnection.</summary>
    public static string account { get; private set; } = "";

    /// <inheritdoc cref="account"/>
    public static string password { get; private set; } = "";

    /// <summary>False when the last login only renewed a token.</summary>
    public bool isFirstLogin { get; private set; }

    public override void AddListener()
    {
        RegisterMessage<LoginResp>();
        RegisterMessage<ReloginResp>();
        RegisterMessage<LoginDataOKNotify>();
        RegisterMessage<ReLoginDataOKNotify>();
        RegisterMessage<DisconnectNotify>();

        // These say nothing, but an unregistered reply would not end the wait for it.
        RegisterMessage<PhoneInfoResp>();
        RegisterMessage<AdClickResp>();
        RegisterMessage<AdOkResp>();
        RegisterMessage<AdStartResp>();
    }

    public void sendLoginMsg(string userName, string password)
    {
        // Kept requests would follow this login out, long before the server has said whose account it is.
        if (userName != account) GamesManager.netMgr.ForgetAccount();

        (account, LoginModule.password) = (userName, password);
        string channel = $"{SettingConfig.platformIdx}";
        SendMessage(new LoginReq
        {
            channel = channel,
            subChannel = channel,
            userName = userName,
            password = password,
            code = password,
            version = ClientVersion,
        });
    }

    public void syncDeviceInfoMsg(
        string uuid, string os, string osVersion, string sdkVersion, string model, string imei) =>
        SendMessage(new PhoneInfoReq
        {
            deviceId = uuid,
            os = os,
            osVer = osVersion,
            sdkVer = sdkVersion,
            adSdkVer = imei,
            term = model,
        });

    /// <param name="adId">An <see cref="AdvertiseTypeType"/>.</param>
    /// <param name="actionId">An <see cref="AdvertisePointTypeType"/>.</param>
    public void sendStartWatchAdMsg(int adId, int actionId) =>
        SendMessage(new AdStartReq { adId = adId, actionId = actionId });

    /// <inheritdoc cref="sendStartWatchAdMsg"/>
    public void sendEndWatchAdMsg(int adId, int actionId) =>
        SendMessage(new AdOkReq { adId = adId, actionId = actionId });

    /// <inheritdoc cref="sendStartWatchAdMsg"/>
    public void sendClickAdMsg(int adId, int actionId) =>
        SendMessage(new AdClickReq { adId = adId, actionId = actionId });

    /// <summary>Logs out, and shows the login screen over a new connection.</summary>
    public void reLogin()
    {
        userToken = "";
        LeaveFight();
        GamesManager.uiMgr.CloseAllWnd();
        GamesManager.netMgr.connect();
        GamesManager.uiMgr.OpenUI(PanelType.LOGIN);
    }

    /// <summary>Closes every panel, and whatever fight was going on, for the login screen alone.</summary>
    public void ShowLoginScreen()
    {
        LeaveFight();
        GamesManager.uiMgr.CloseAllWnd();
        GamesManager.uiMgr.OpenUI(PanelType.LOGIN);
    }

    /// <summary>A fight left running behind the login screen would be lost there, and its save with it.</summary>
    private static void LeaveFight()
    {
        if (Modules.Chapter.isInFighting) GamesManager.sceneMgr.exitScene();
    }

    public override void onReceiveMsg(Message data)
    {
        switch (data)
        {
            case LoginResp { result: Success } reply:
                isFirstLogin = userToken == "";
                if (isFirstLogin) PlatformHelper.Inst.deviceInfo();
                userToken = reply.token;
                break;
            case ReloginResp { result: Success } reply:
                userToken = reply.token;
                GamesManager.netMgr.onSendCacheMsg();
                break;
            case LoginDataOKNotify done:
                OnAccountLoaded(done);
                break;
            case DisconnectNotify { reason: DisconnectType.LOGIN_ANOTHER_PLACE }:
                Utils.ALan(TextId.LoggedInElsewhere);
                reLogin();
                break;
        }
    }

    private void OnAccountLoaded(LoginDataOKNotify done)
    {
        GamesManager.uiMgr.CloseUI(PanelType.LOGIN);

        // What is no number reads as 0, which stands for the device's clock.
        _ = long.TryParse(done.serverTime, CultureInfo.InvariantCulture, out long serverTime);
        ServerDateTime.InitDateTime(serverTime, "");

        if (isFirstLogin) EnterGame();
        else GamesManager.netMgr.onSendCacheMsg();
    }

    private static void EnterGame()
    {
        var (chapters, saves) = (Modules.Chapter, GamesManager.localDataMgr);
        GamesManager.sceneMgr.exitScene();
        if (chapters.PrologueData?.Find(chapter => !chapter.finished) is { } prologue)
        {
            chapters.SendEnterChapter(prologue.chapterId, useLocalData: false);
            return;
        }

        saves.Init();
        if (saves.isHadLocalData) GamesManager.uiMgr.OpenUI(PanelType.RETRY);
        else if (chapters.CEndChapterData != null) chapters.leaveStage();
        GamesManager.uiMgr.OpenUI(PanelType.MAIN);

        // What the start and the login left behind is collected now, as the hub comes up, and not in the middle of
        // opening the first screen from it, as a stage's load ends with a collection behind its splash.
        GC.Collect();
    }
}
