/*
 * Draws one row of the sign-in week and sends its claims. The panel hands it the day's data, and
 * the setter fills in the gifts and calls RefreshStatus; the panel calls that again at each
 * REFRESH event. The row keeps no claim state of its own: Status compares its day with the
 * module's current day whenever it is asked, so drawing and clicks follow the same rule. A click
 * only sends a request or starts a video.
 */
namespace Mosslight.Game.Meta;

/// <summary>One day of the week: its plain gift (1) and its gift for a video (2), each with a button.</summary>
public sealed class SignInDayItem : Behaviour
{
    private const string Gift = "SignInItem1";
    private const string VideoGift = "SignInItem2";

    public CSignDayData? SignDayData
    {
        get;
        set
        {
            field = value;
            // The module gives null for a day it has no data for; the row then keeps the look it
            // was created with.
            if (value == null) return;
            SetItemInfo(Gift, value.items);
            SetItemInfo(VideoGift, value.adItems);
            Object.SetText("DayText", Utils.GLan(TextId.DayNumber, value.day));
            RefreshStatus();
        }
    }

    /// <summary>This day's <see cref="SignStatus"/>: past days count as claimed, and coming ones have none.</summary>
    private int? Status => SignDayData?.day.CompareTo(Modules.SignIn.SignInDay.key) switch
    {
        < 0 => SignStatus.BothClaimed,
        0 => Modules.SignIn.SignInDay.value,
        _ => null,
    };

    public void RefreshStatus()
    {
        // With today at 3, day 2 gives BothClaimed, day 3 the server's value and day 5 null, which
        // turns off both marks and both due signs.
        int? status = Status;
        bool isToday = SignDayData?.day == Modules.SignIn.SignInDay.key;
        Object.SetVisible("Today", isToday);
        // A value outside the three known ones leaves today's marks and buttons as they were.
        if (isToday && status is not (SignStatus.Open or SignStatus.Claimed or SignStatus.BothClaimed)) return;

        Object.SetVisible($"{Gift}/Finish", status is SignStatus.Claimed or SignStatus.BothClaimed);
        Object.SetVisible($"{VideoGift}/Finish", status is SignStatus.BothClaimed);
        ShowButton("Button1", status is SignStatus.Open);
        // The video gift stays due after the plain one is taken, and may also be taken first.
        ShowButton("Button2", status is SignStatus.Open or SignStatus.Claimed);

        // A gift that has been taken says so on its button.
        bool firstTaken = status is SignStatus.Claimed or SignStatus.BothClaimed;
        Object.SetText("Button1/Text", Utils.GLan(firstTaken ? TextId.Claimed : TextId.ClaimDailyGift));
        Object.SetText("Button2/Text", Utils.GLan(status is SignStatus.BothClaimed ? TextId.Claimed : TextId.Claim));
    }

    protected override void OnCreated()
    {
        Object.SetText("Button1/Text", Utils.GLan(TextId.ClaimDailyGift));
        Object.SetText("Button2/Text", Utils.GLan(TextId.Claim));
        Object.OnClick("Button1", OnClickButton1);
        Object.OnClick("Button2", OnClickButton2);
        Object.OnClick(Gift, OnClickItemButton1);
        Object.OnClick(VideoGift, OnClickItemButton2);
        Utils.SetImageLanguage(Object.Require<Image>($"{Gift}/Finish"));
        Utils.SetImageLanguage(Object.Require<Image>($"{VideoGift}/Finish"));
    }

    private void SetItemInfo(string slot, List<CPair> gifts)
    {
        // Only the first gift is drawn; an empty list leaves the slot untouched.
        if (gifts is [var first, ..]) Utils.SetItem(Object.Child(slot), first, showName: false, showCount: true);
    }

    private void ShowButton(string button, bool isDue)
    {
        GamesManager.reminderMgr.ShowRedPoint(Object.Child(button), isDue);
        Object.SetVisible($"{button}/Due", isDue);
    }

    private void OnClickButton1()
    {
        if (Status is SignStatus.Open) Modules.SignIn.SendSignIn();
        else SayWhyNot();
    }

    private void OnClickButton2()
    {
        // The request is handed over as a callback, not sent here.
        if (Status is SignStatus.Open or SignStatus.Claimed)
            PlatformHelper.Inst.RewardVideo(AdvertisePointTypeType.ADSIGN, Modules.SignIn.SendSignInAd);
        else SayWhyNot();
    }

    private void OnClickItemButton1() => ShowTooltip(SignDayData?.items);

    private void OnClickItemButton2() => ShowTooltip(SignDayData?.adItems);

    /// <summary>
    /// Reached only when nothing can be claimed: null means a coming day, anything else a gift
    /// already taken.
    /// </summary>
    private void SayWhyNot() => Utils.ALan(Status == null ? TextId.DayNotReached : TextId.Claimed);

    private static void ShowTooltip(List<CPair>? gifts)
    {
        if (gifts is [var first, ..]) TipsPanel.ShowItem(first.key);
    }
}
