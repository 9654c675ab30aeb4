/*
 * Holds the sign-in week as the server last told it, and sends the player's claims. A claim
 * changes nothing here until its reply arrives in onReceiveMsg, which stores the new status,
 * refreshes the panel and previews the gifts. The rows read SignInDay back from this module, so
 * the status must be stored before the REFRESH event goes out.
 */
namespace Mosslight.Game.Meta;

/// <summary>The seven days of gifts. The server says which day it is and what has been claimed.</summary>
public sealed class SignInModule() : BaseModule(ModuleType.SIGNIN)
{
    private CSignNotify _signNotify = new();

    /// <inheritdoc cref="CSignNotify.status"/>
    public CPair SignInDay => _signNotify.status;

    public override void AddListener()
    {
        RegisterMessage<SignNotify>();
        RegisterMessage<SignExtractResp>();
        RegisterMessage<SignAdExtractResp>();
        RegisterMessage<SignUpdateNotify>();
    }

    public override void Init() => _signNotify = new CSignNotify();

    public override void Clear() => _signNotify = new CSignNotify { status = new CPair(1, SignStatus.Claimed) };

    public override void Destroy() => Init();

    public CSignDayData? GetSignInDayData(int day) => _signNotify.signData.signDayDatas.Find(each => each.day == day);

    public void SendSignIn() => SendMessage(new SignExtractReq());

    public void SendSignInAd() => SendMessage(new SignAdExtractReq());

    /// <summary>
    /// Claimed still lights the point, because the video gift is left to take.
    /// </summary>
    public void ShowRedPoint() => GamesManager.reminderMgr.RefreshRedPoint(
        RedPoint.SIGNIN,
        GamesManager.unlockMgr.IsUnlock(UnlockIdType.SIGNIN) && SignInDay.value is SignStatus.Open or SignStatus.Claimed);

    public override void onReceiveMsg(Message data)
    {
        switch (data)
        {
            case SignNotify week: _signNotify = week.CopyAs<CSignNotify>(); break;
            case SignUpdateNotify update: SetStatus(update.status); break;
            case SignExtractResp reply: OnClaimed(reply.status, day => day.items); break;

            // A video watched first brings the day's plain gift with it.
            case SignAdExtractResp reply when SignInDay.value == SignStatus.Open:
                OnClaimed(reply.status, day => [.. day.items, .. day.adItems]);
                break;
            case SignAdExtractResp reply: OnClaimed(reply.status, day => day.adItems); break;
        }
        ShowRedPoint();
    }

    /// <summary>
    /// The day is looked up by the key in the reply. If that day is unknown or has no gifts, the
    /// status still changes but no preview opens.
    /// </summary>
    private void OnClaimed(Pair status, Func<CSignDayData, List<CPair>> giftsOf)
    {
        SetStatus(status);
        if (GetSignInDayData(status.key) is { } day && giftsOf(day) is [_, ..] gifts)
            GamesManager.uiMgr.OpenUI(PanelType.ITEMPREVIEW, gifts);
    }

    private void SetStatus(Pair status)
    {
        _signNotify.status = new CPair(status.key, status.value);
        GamesManager.uiMgr.OnEvent(PanelType.SIGNIN, UIEventType.REFRESH);
    }
}
