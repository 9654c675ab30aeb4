/*
 * Keeps the client's copy of the box, video and stamina offers, and turns the server's answers
 * into screens. The Send methods only ask; answers come to onReceiveMsg, which stores counts and
 * countdowns, raises events for the panels and works out both red points again. Box answers pass
 * through ShowOpening, which stores the rewards and their kind before it opens the opening screen,
 * since that screen reads them back from here. Between messages, Update runs the countdowns down.
 * The panels read this state when an event reaches them, so it must be stored before the event is
 * raised.
 */
using System.Globalization;

namespace Mosslight.Game.Meta;

/// <summary>
/// Mirrors three offers: the purple box ("Zi"), diamonds for a video, and stamina. Their countdowns are milliseconds,
/// run on between the server's messages, and mean "ready" at 0 or below.
/// </summary>
public sealed class TreasureModule : BaseModule
{
    private readonly CPurpleBoxData pBoxData = new();
    private readonly List<CPair> itemDatas = [];
    private readonly CBuyPhysicalLoginNotify buyPhysicalNotify = new();
    private long ziBoxRefreshCountDown, videoCountDown, videoToNextDayTime;
    private CGoldenBoxData? aGetDiamond;
    private dataType dType;

    public TreasureModule() : base(ModuleType.BAOXIANG) => Active = true;

    /// <summary>Until the purple box is free again.</summary>
    public long getZiBoxRefreshCountDown { get => ziBoxRefreshCountDown; set => ziBoxRefreshCountDown = value; }

    /// <summary>Until the next video for diamonds.</summary>
    public long getVideoCountDown => videoCountDown;

    /// <summary>Until the day's videos are renewed.</summary>
    public long getVideoToNextDayTime => videoToNextDayTime;

    /// <summary>The videos for diamonds; null until the server has told of them.</summary>
    public CGoldenBoxData? getaGetDiamondData => aGetDiamond;

    /// <summary>
    /// Gives 0 until the server has told of the videos, so they count as used up and their red
    /// point stays off.
    /// </summary>
    public int getVideofreeTimes => aGetDiamond?.free ?? 0;

    public CPurpleBoxData getPurpleBoxData => pBoxData;

    /// <summary>What the last opening brought.</summary>
    public List<CPair> getItemDatas => itemDatas;

    /// <summary>
    /// Set by ShowOpening; the opening screen and the chest's animation choose by it between one
    /// reward and ten.
    /// </summary>
    public dataType GetDataType { get => dType; set => dType = value; }

    public CBuyPhysicalLoginNotify BuyPhysicalNotify => buyPhysicalNotify;

    private static bool IsSupplyOpen => GamesManager.unlockMgr.IsUnlock(UnlockIdType.SUPPLY);

    /// <summary>
    /// The stamina record is readonly and keeps its identity; its two parts are replaced by new
    /// ones instead.
    /// </summary>
    public override void ForgetAccount()
    {
        (ziBoxRefreshCountDown, videoCountDown, videoToNextDayTime, aGetDiamond) = (0, 0, 0, null);
        (dType, buyPhysicalNotify.dBPData, buyPhysicalNotify.aBPData) = (dataType.NONE, new(), new());
        itemDatas.Clear();
    }

    /// <summary>
    /// Registers the message types that onReceiveMsg has a case for; a new case there needs its
    /// line here.
    /// </summary>
    public override void AddListener()
    {
        RegisterMessage<BoxNotify>();
        RegisterMessage<UpdateBoxNotify>();
        RegisterMessage<GoldenBoxResp>();
        RegisterMessage<PurpleBoxResp>();
        RegisterMessage<PurpleBoxTenResp>();
        RegisterMessage<AdGetDiamondResp>();
        RegisterMessage<BuyPhysicalLoginNotify>();
        RegisterMessage<BuyPhysicalRefreshNotify>();
        RegisterMessage<BuyPhysicalResp>();
        RegisterMessage<AdBuyPhysicalResp>();
    }

    public void SendPurpleBoxReq() => SendMessage(new PurpleBoxReq());

    public void SendTenReq() => SendMessage(new PurpleBoxTenReq());

    public void SendAdgetDiamondReq() => SendMessage(new AdGetDiamondReq());

    public void SendBuyPhysicalReq() => SendMessage(new BuyPhysicalReq());

    public void SendAdBuyPhysicalReq() => SendMessage(new AdBuyPhysicalReq());

    public void SendGoldenBoxReq() => SendMessage(new GoldenBoxReq());

    public bool CheckRedPointByBox() => IsSupplyOpen && ziBoxRefreshCountDown <= 0;

    /// <summary>
    /// Needs all three: the supply unlocked, a video left today and no cool-down running.
    /// </summary>
    public bool CheckRedPointByGetDiamond() => IsSupplyOpen && getVideofreeTimes >= 1 && videoCountDown <= 0;

    /// <summary>Lit while the free box and a diamond video are both to be had.</summary>
    public bool CheckRedPoint() => CheckRedPointByBox() && CheckRedPointByGetDiamond();

    public void ShowRedPoint() => GamesManager.reminderMgr.RefreshRedPoint(RedPoint.SUPPLY, CheckRedPoint());

    public void ShowRedVideoPoint() =>
        GamesManager.reminderMgr.RefreshRedPoint(RedPoint.VIDEO, CheckRedPointByGetDiamond());

    public override void Update(float deltaTime)
    {
        int passed = (int)deltaTime;
        // The last step may overshoot: 10 left and 16 passed gives -6, where the guard stops it.
        // Readers must therefore test for 0 or below, not for exactly 0.
        if (ziBoxRefreshCountDown > 0) ziBoxRefreshCountDown -= passed;
        if (videoCountDown > 0) videoCountDown -= passed;
        if (videoToNextDayTime > 0) videoToNextDayTime -= passed;
        if (buyPhysicalNotify.aBPData.counting > 0) buyPhysicalNotify.aBPData.counting -= passed;
    }

    public override void onReceiveMsg(Message data)
    {
        switch (data)
        {
            case BoxNotify boxes: TakeBoxes(boxes.purpleBox, boxes.adGetDiamond); break;
            case UpdateBoxNotify boxes: TakeBoxes(boxes.purpleBox, boxes.adGetDiamond); break;
            case PurpleBoxResp opened:
                TakePurpleBox(opened.purpleBox);
                // One box shows one reward, so anything after the first is dropped before it is
                // stored.
                ShowOpening(opened.items.Take(1), dataType.ZI, UIEventType.REFRESHZIBOX);
                break;
            case PurpleBoxTenResp opened: ShowOpening(opened.items, dataType.TEN, UIEventType.TENREFRESBOX); break;
            case GoldenBoxResp opened: ShowOpening(opened.items.Take(1), dType); break;
            case AdGetDiamondResp claimed: OnDiamondsClaimed(claimed); break;
            case BuyPhysicalLoginNotify offers: TakeStaminaOffers(offers.dBPData, offers.aBPData); break;
            // Unlike the login message, this one may come while the stamina panel is open, so the
            // panel is told as well.
            case BuyPhysicalRefreshNotify offers:
                TakeStaminaOffers(offers.dBPData, offers.aBPData);
                RefreshStaminaPanel();
                break;
            case BuyPhysicalResp bought:
                // The answer carries only the offer that was used; the other keeps its values. The
                // amount announced comes from the configuration, not from the answer.
                buyPhysicalNotify.dBPData.CopyFrom(bought.dBPData);
                AnnounceStamina(GlobalConfig.buyPowerGainPowerNum[0]);
                break;
            case AdBuyPhysicalResp bought:
                buyPhysicalNotify.aBPData.CopyFrom(bought.aBPData);
                AnnounceStamina(GlobalConfig.watchVideoGainPowerNum);
                break;
        }
        // Any of these messages may have moved a count or a countdown, so both points are worked
        // out after each one.
        ShowRedPoint();
        ShowRedVideoPoint();
    }

    /// <summary>
    /// The server sends countdowns as text. "60000" becomes 60000 milliseconds; text that is no
    /// whole number, or too large for a long, keeps the value passed as otherwise, so the running
    /// countdown goes on.
    /// </summary>
    private static long Countdown(string text, long otherwise) =>
        long.TryParse(text, CultureInfo.InvariantCulture, out long milliseconds) ? milliseconds : otherwise;

    private static void RefreshStaminaPanel() =>
        GamesManager.uiMgr.OnEvent(PanelType.BUYPOWER, UIEventType.REFRESH_BUY_PHYSICAL);

    private static void AnnounceStamina(int amount)
    {
        GamesManager.tipsMgr.AddTips(Utils.GLan(TextId.StaminaGained, amount));
        RefreshStaminaPanel();
    }

    private void TakeBoxes(PurpleBoxData box, GoldenBoxData videos)
    {
        TakePurpleBox(box);
        TakeVideos(videos);
    }

    private void TakePurpleBox(PurpleBoxData box) =>
        ziBoxRefreshCountDown = Countdown(box.counting, ziBoxRefreshCountDown);

    private void TakeVideos(GoldenBoxData videos)
    {
        aGetDiamond = new CGoldenBoxData { free = videos.free };
        videoToNextDayTime = Countdown(videos.refreshCounting, videoToNextDayTime);
        videoCountDown = Countdown(videos.counting, videoCountDown);
    }

    private void TakeStaminaOffers(BuyPhysicalData forDiamonds, BuyPhysicalData forVideo)
    {
        // Copies into the existing parts, so the message's own objects are not kept and Update can
        // count down on ours.
        buyPhysicalNotify.dBPData.CopyFrom(forDiamonds);
        buyPhysicalNotify.aBPData.CopyFrom(forVideo);
    }

    /// <summary>
    /// An answer without rewards opens nothing, and leaves the supply page in view: the page hides itself only for
    /// the opening screen, which is what brings it back.
    /// </summary>
    private void ShowOpening(IEnumerable<Pair> items, dataType kind, string? supplyEvent = null)
    {
        // The list is one shared instance that getItemDatas hands out, so it is refilled in place,
        // and callers see the new rewards in the list they already hold.
        itemDatas.Clear();
        itemDatas.AddRange(items.Select(item => item.CopyAs<CPair>()));
        dType = kind;
        if (itemDatas.Count == 0) return;
        // The supply page hides itself and the hub on this event, so it goes out only once it is
        // certain that the opening screen follows.
        if (supplyEvent != null) GamesManager.uiMgr.OnEvent(PanelType.BAOXIANG, supplyEvent);
        GamesManager.uiMgr.OpenUI(PanelType.BAOXIANGOPEN);
    }

    private void OnDiamondsClaimed(AdGetDiamondResp claimed)
    {
        // Stored first, because the supply page redraws from this module as soon as the event
        // reaches it.
        TakeVideos(claimed.adGetDiamond);
        GamesManager.uiMgr.OnEvent(PanelType.BAOXIANG, UIEventType.REFERSHGETDIAMOND);
        List<CPair> rewards = [new(ItemId.Diamond, GlobalConfig.dailydiamondreward)];
        GamesManager.uiMgr.OpenUI(PanelType.ITEMPREVIEW, rewards);
    }
}
