/*
 * Wires the hub's top bar and side buttons once, from onInit, and keeps what they display current.
 * Most taps open a panel, while sign-in and the video first check whether they may go on. The
 * bar's figures are redrawn on show and on the attribute event, the multi-reward button on show
 * and on the panel's refresh event, and the video button also in onUpdate, since its caption
 * counts down.
 */
namespace Mosslight.Game.Meta;

// The top bar and the buttons at the sides.
public sealed partial class MainPanel
{
    private const string Video = "LeftNode1/WatchVideo";

    /// <summary>Only a server in developer mode obeys the tools, so other players are spared the button.</summary>
    private static bool HasDeveloperTools => SettingConfig.platformIdx == PlatformType.HALVERN && GameBoot.IsDev;

    private void BindButtons()
    {
        OnClick("TopNode/LevelBG", () => Ui.OpenUI(PanelType.PLAYERLEVEL));
        OnClick("TopNode/Power/Button", () => Ui.OpenUI(PanelType.BUYPOWER));
        BindSideButton("LeftNode1/SheZhi", () => Ui.OpenUI(PanelType.SETTING));
        BindSideButton("LeftNode1/YouJian", () => Ui.OpenUI(PanelType.MAIL));
        BindSideButton("LeftNode1/QianDao", OpenSignIn);
        BindSideButton(Video, WatchVideo);
        // The toggle's new value is ignored: switching it on or off hides the side buttons and
        // closes the chapter screen.
        Require<Toggle>("RightNode2/Box").Changed += _ => ShowMenu(false);
        Require<Toggle>("RightNode2/Shop").Changed += _ => ShowMenu(false);
        if (HasDeveloperTools) OnClick("ZhanKai", () => Ui.OpenUI(PanelType.GM));
    }

    private void BindSideButton(string path, Action action)
    {
        Utils.SetImageLanguage(Require<Image>(path));
        OnClick(path, action);
    }

    private static void OpenSignIn()
    {
        if (IsOpenElseTip(UnlockIdType.SIGNIN)) Ui.OpenUI(PanelType.SIGNIN);
    }

    /// <summary>
    /// The spent allowance is tested before the countdown, so a player with no videos left is not
    /// told to wait. The request for the diamonds is handed over as a callback, not sent here.
    /// </summary>
    private static void WatchVideo()
    {
        var treasure = Modules.Treasure;
        if (treasure.getVideofreeTimes <= 0) Utils.ALan(TextId.NoVideosLeft);
        else if (treasure.getVideoCountDown > 0) Utils.ALan(TextId.VideoNotReady);
        else PlatformHelper.Inst.RewardVideo(AdvertisePointTypeType.ADDIAMOND, treasure.SendAdgetDiamondReq);
    }

    /// <summary>
    /// The figures come from the role data and not from args, so onShow can pass an empty array.
    /// </summary>
    private void RefreshAttribute(object[] args)
    {
        var account = Modules.Player.CRoleData;
        SetText("TopNode/Gold/Text", Utils.ToChangeStrNumByNum(account.gold));
        SetText("TopNode/Power/Text", Utils.ToChangeStrNumByNum(account.physical));
        SetText("TopNode/Diamond/Text", Utils.ToChangeStrNumByNum(account.diamond));
        SetText("TopNode/LevelBG/Level", $"{account.level}");
    }

    private void RefreshMultiReward() => SetVisible("RightNode1/MultiReward", Modules.Chapter.MultiRewardCount > 0);

    private void RefreshCutDownWatchVideo()
    {
        var button = Child(Video);
        button.Active = GamesManager.unlockMgr.IsUnlock(UnlockIdType.SUPPLY);
        if (!button.Active) return;

        var treasure = Modules.Treasure;
        bool isReady = treasure.CheckRedPointByGetDiamond();
        var caption = button.Require<Label>("lbCutDown");
        caption.Color = Utils.RedOrGreen(isReady);
        // While videos are left the caption counts down to the next one, otherwise to the next
        // day.
        caption.Text = isReady ? Utils.GLan(TextId.VideoReady)
            : treasure.getVideofreeTimes > 0 ? Utils.MillisecondToString2(treasure.getVideoCountDown)
            : Utils.MillisecondToString(treasure.getVideoToNextDayTime);
        button.SetVisible("fx_ui_baoxiang", isReady);
    }
}
