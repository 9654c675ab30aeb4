/*
 * Draws the supply page and sends its requests. TreasureModule holds the countdowns and video
 * counts, the bag the keys and the player's data the diamonds; the three Refresh methods read them
 * anew at each frame, so the page needs no word of a change. A click sends a request at once or
 * first plays a video, whose end arrives in OnVideo. When a box answer brings rewards, the module
 * raises an event here, and the page hides itself and the hub until the opening screen closes.
 */
namespace Mosslight.Game.Meta;

/// <summary>
/// The supply page: the purple box, free once a period by video or else for a key or diamonds; the ten-pull; and
/// diamonds for videos. The offers are redrawn every frame, so that their countdowns tick and their prices follow the
/// diamonds.
/// </summary>
[Panel(PanelType.BAOXIANG)]
public sealed class TreasurePanel : BaseUIPanel
{
    private const string Content = "Panel/Viewport/Content/";
    private const string Box = Content + "baoxiangObj/";
    private const string Offer = Box + "itemZJ/";
    private const string Ten = Content + "TenContinuousObj/";
    private const string Video = Content + "shipin/";

    /// <summary>Diamonds that the ten-pull needs before its button wakes, whatever it costs.</summary>
    private const int TenPullGate = 2600;

    private readonly List<SceneObject> ziPreviewObjs = [];
    private TreasureModule tModule = null!;
    private BagModule bModule = null!;
    private string countDownStr = "";

    private SceneObject btn_ZJ = null!, btn_notClickZJ = null!, timesTagZi = null!, lbcho = null!;
    private SceneObject btn_TenContinuous = null!, btn_NoTenContinuous = null!;

    /// <summary>
    /// Index 1 of these settings belongs to the single box; in boxprice, index 2 is the ten-pull.
    /// </summary>
    private static int KeyItem => GlobalConfig.openbox[1];
    private static int BoxPrice => GlobalConfig.boxprice[1];

    public override void onInit()
    {
        (tModule, bModule) = (Modules.Treasure, Modules.Bag);
        btn_ZJ = Child(Offer + "btn_ZJ");
        btn_notClickZJ = Child(Offer + "btn_notClickZJ");
        timesTagZi = btn_ZJ.Child("iconTag");
        lbcho = btn_ZJ.Child("lb");
        btn_TenContinuous = Child(Ten + "btn_TenContinuous");
        btn_NoTenContinuous = Child(Ten + "btn_NoTenContinuous");

        Utils.SetTxtLanguage(lbcho.Require<Label>(""), TextId.OpenBox);
        Utils.SetTxtLanguage(btn_notClickZJ.Require<Label>("libCho"), TextId.OpenBox);
        Utils.SetTxtLanguage(btn_TenContinuous.Require<Label>("Text"), TextId.OpenTen);
        Utils.SetTxtLanguage(btn_NoTenContinuous.Require<Label>("Text"), TextId.OpenTen);
        SetText(Video + "bg/lb", Utils.GLan(TextId.VideoDiamonds));
        SetText(Video + "bg/Text3", Utils.GLan(TextId.VideoReward));
        SetText(Video + "bg/lb1", Utils.GLan(TextId.VideosToday));
        SetText(Video + "bg/Text4", Utils.GLan(TextId.VideoDiamondsHint));
        SetText(Box + "bg/bg1/lb", Utils.GLan(TextId.MoonlitChest));
        SetText(Box + "Text", Utils.GLan(TextId.MoonlitChestHint));

        // The cells follow treasureview10 in order, and onShow relies on the same index to fill
        // them. Clearing first keeps a second onInit from doubling the list.
        ziPreviewObjs.Clear();
        foreach (var (i, itemId) in GlobalConfig.treasureview10.Index())
        {
            // The template must have a cell for each entry, counted from Item0.
            var cell = Child($"{Box}iconitem/Item{i}");
            cell.Get<PetDispatchRewardItem>()?.Destroy();
            cell.OnClick("", () => TipsPanel.ShowItem(itemId));
            ziPreviewObjs.Add(cell);
        }
    }

    public override void onAddEventListener()
    {
        // The greyed twins get no handler, so the visible state of a button decides whether a
        // click can send anything.
        OnClick(Offer + "btn_ZJ", onBtnZJClick);
        OnClick(Ten + "btn_TenContinuous", onBtnTenContinuousClick);
        OnClick(Video + "Button", onbtnLookVideoClick);
    }

    /// <summary>
    /// Covers the three handlers from onAddEventListener; the clicks of the preview cells belong to
    /// onInit and are not touched here.
    /// </summary>
    public override void onRemoveEventListener()
    {
        Require<Button>(Offer + "btn_ZJ").ClearListeners();
        Require<Button>(Ten + "btn_TenContinuous").ClearListeners();
        Require<Button>(Video + "Button").ClearListeners();
    }

    public override void onShow(object[] param)
    {
        foreach (var (i, cell) in ziPreviewObjs.Index())
            Utils.SetItem(cell, new CPair(GlobalConfig.treasureview10[i], 0), showName: false, showCount: false);
        RefreshBox();
        RefreshTen();
        RefreshVideo();
    }

    public override void onUpdate(float deltaTime)
    {
        RefreshBox();
        RefreshTen();
        RefreshVideo();
    }

    public override object? onEvent(string action, object[] param)
    {
        // The two box events come before the opening screen opens, and only for an answer with
        // rewards. The video event redraws without hiding anything, as its reward appears in a
        // preview.
        switch (action)
        {
            case UIEventType.REFRESHZIBOX:
                RefreshBox();
                HideScreens();
                break;
            case UIEventType.TENREFRESBOX:
                RefreshTen();
                HideScreens();
                break;
            case UIEventType.REFERSHGETDIAMOND: RefreshVideo(); break;
        }
        return null;
    }

    public override void onDestroy()
    {
        ziPreviewObjs.Clear();
        countDownStr = "";
    }

    /// <summary>Only the opening screen shows while a box opens; it brings the two back when it closes.</summary>
    private static void HideScreens()
    {
        GamesManager.uiMgr.ShowOrHideWnd(PanelType.MAIN, false);
        GamesManager.uiMgr.ShowOrHideWnd(PanelType.BAOXIANG, false);
    }

    private void RefreshBox()
    {
        long countdown = tModule.getZiBoxRefreshCountDown;
        // The free opening counts as one beside the keys: ready with 2 keys gives 3, still waiting
        // with 2 keys gives 2, waiting without keys gives 0 and hides the tag.
        int openings = (countdown <= 0 ? 1 : 0) + bModule.GetItemNum(KeyItem);
        timesTagZi.Active = openings > 0;
        if (openings > 0) timesTagZi.SetText("lbGetTimes", $"{openings}");

        var price = btn_ZJ.Require<Label>("lbNeedZJ");
        var priceIcon = btn_ZJ.Child("iconZi");
        var countdownText = Require<Label>(Offer + "lbZJFreeTime");
        // The same price label serves both branches, beside an icon or alone in the middle, so
        // each must set the position, alignment and visibility that the other changed.
        if (countdown > 0)
        {
            priceIcon.Active = lbcho.Active = true;
            price.Object.LocalPosition = new Vector3(50, -20, 0);
            price.Alignment = Alignment.Left;
            countDownStr = Utils.MillisecondToString(countdown) + Utils.GLan(TextId.UntilFree);
            countdownText.Text = $"<color=#FB372F>{countDownStr}</color>";

            // The countdown is running here, so openings holds the keys alone.
            bool hasKeys = openings > 0;
            bool canPay = hasKeys || Modules.Player.CRoleData.diamond >= BoxPrice;
            ShowBoxButton(canPay);
            // The greyed twin shows now and carries its own price; the icon and price of the
            // hidden button can wait.
            if (!canPay) return;
            // Keys go before diamonds: with both at hand, the button shows one key as the price.
            priceIcon.Require<Image>("").Sprite = ItemIcon(hasKeys ? KeyItem : ItemId.Diamond);
            price.Text = hasKeys ? "1" : $"{BoxPrice}";
        }
        else
        {
            ShowBoxButton(true);
            priceIcon.Active = lbcho.Active = false;
            price.Object.LocalPosition = Vector3.Zero;
            price.Alignment = Alignment.Center;
            countDownStr = "";
            countdownText.Text = "";
            price.Text = Utils.GLan(TextId.BoxFree);
        }
    }

    /// <summary>Exactly one of the box button and its greyed twin shows; the twin says what is missing.</summary>
    private void ShowBoxButton(bool isActive)
    {
        btn_ZJ.Active = isActive;
        btn_notClickZJ.Active = !isActive;
        if (!isActive) btn_notClickZJ.SetText("Cost/Text", $"{BoxPrice}");
    }

    /// <summary>Follows the diamonds, as the box does: a video may bring the ten-pull within reach.</summary>
    private void RefreshTen()
    {
        // Exactly 2600 diamonds wake the button, 2599 do not. The price written on it comes from
        // the configuration and plays no part in this test.
        bool canPay = Modules.Player.CRoleData.diamond >= TenPullGate;
        btn_NoTenContinuous.Active = !canPay;
        btn_TenContinuous.Active = canPay;
        if (!canPay) return;
        btn_TenContinuous.Require<Image>("iconTen").Sprite = ItemIcon(ItemId.Diamond);
        btn_TenContinuous.SetText("lbNeedTen1", $"{GlobalConfig.boxprice[2]}");
    }

    private void RefreshVideo()
    {
        countDownStr = "";
        int views = tModule.getVideofreeTimes;
        long cooldown = tModule.getVideoCountDown;
        // No videos left outranks the cool-down: the text then counts to the daily renewal, even
        // if a cool-down is still running.
        SetText(Video + "time", views <= 0
            ? Utils.GLan(TextId.VideosRenewIn, Utils.MillisecondToString(tModule.getVideoToNextDayTime))
            : cooldown <= 0 ? Utils.GLan(TextId.VideoReadyToWatch)
            : Utils.GLan(TextId.NextVideoIn, Utils.MillisecondToString2(cooldown)));
        SetText(Video + "num1", $"{views}/{GlobalConfig.dailydiamondtimes}");
        Require<Image>(Video + "icon").Sprite = ItemIcon(ItemId.Diamond);
        SetText(Video + "num", $"{GlobalConfig.dailydiamondreward}");
    }

    /// <summary>
    /// Null for an item without a row in the table, which leaves the image without a sprite.
    /// </summary>
    private static Sprite? ItemIcon(int itemId) =>
        ItemConfig.Find(itemId) is { } item ? ResPath.LoadSprite(item.icon, ResPath.ICON_IMG) : null;

    private void onBtnZJClick()
    {
        // While the countdown runs, the opening is paid for and asked for at once. When it is
        // free, a video plays first and OnVideo sends the same request, which names no means of
        // payment.
        if (tModule.getZiBoxRefreshCountDown > 0) tModule.SendPurpleBoxReq();
        else PlatformHelper.Inst.adVideo(OnVideo, AdvertisePointTypeType.ADPURPLEBOX);
    }

    /// <summary>
    /// Checks nothing itself: RefreshTen shows this button only when the diamonds reach the gate.
    /// </summary>
    private void onBtnTenContinuousClick() => tModule.SendTenReq();

    private void onbtnLookVideoClick()
    {
        // Tests in the same order as RefreshVideo, so the message agrees with the text on the
        // page.
        if (tModule.getVideofreeTimes <= 0) Utils.ALan(TextId.NoVideosLeft);
        else if (tModule.getVideoCountDown > 0) Utils.ALan(TextId.VideoNotReady);
        else PlatformHelper.Inst.adVideo(OnVideo, AdvertisePointTypeType.ADDIAMOND);
    }

    /// <summary>
    /// Serves both videos of this page and tells them apart by the placement, the first entry of
    /// param. A video not watched to its end, or a param that does not start with an int, sends
    /// nothing.
    /// </summary>
    private void OnVideo(object[] param, bool isWatched)
    {
        if (!isWatched || param is not [int placement, ..]) return;
        if (placement == AdvertisePointTypeType.ADPURPLEBOX) tModule.SendPurpleBoxReq();
        else if (placement == AdvertisePointTypeType.ADDIAMOND) tModule.SendAdgetDiamondReq();
    }
}
