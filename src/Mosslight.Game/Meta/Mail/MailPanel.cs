namespace Mosslight.Game.Meta;

/// <summary>The list of mails. It stays open beneath an opened mail, and passes the server's answers on to it.</summary>
[Panel(PanelType.MAIL)]
public sealed class MailPanel : BaseUIPanel
{
    private const string AllButton = "Background/AllReceiveBtn";

    public override void onInit() => SetText("Background/Title", Utils.GLan(TextId.Mail));

    public override void onAddEventListener()
    {
        OnClick("Background/CloseBtn", Close);
        OnClick(AllButton, onClickReceive);
    }

    public override void onShow(object[] param) => refreshList();

    public override object? onEvent(string action, object[] param)
    {
        if (action != UIEventType.REFRESH || param is not [var message, ..]) return null;
        refreshList();
        var ui = GamesManager.uiMgr;
        switch (message)
        {
            case MailReadResp read when Modules.Mail.getMailData(read.dbId) is { } mail:
                ui.OpenUI(PanelType.MAILINFO, mail);
                break;
            case MailExtractResp: ui.OnEvent(PanelType.MAILINFO, UIEventType.REFRESH, message); break;
            case MailDeleteResp: ui.CloseUI(PanelType.MAILINFO); break;
        }
        return null;
    }

    private void refreshList()
    {
        var mails = Modules.Mail.mails.mails;
        Require<LoopScrollView>("ScrollView").dataCount = [.. mails];
        Require<Button>(AllButton).Interactable = mails.Count > 0;
        bool claims = Modules.Mail.isHaveExtractMail();
        SetText($"{AllButton}/Text", Utils.GLan(claims ? TextId.ClaimAll : TextId.DeleteAll));
        SetSprite(AllButton, ResPath.Button(claims ? "gold" : "red"), ResPath.UI_IMG);
        SetVisible("Empty", mails.Count == 0);
    }

    private static void onClickReceive()
    {
        if (Modules.Mail.isHaveExtractMail()) Modules.Mail.sendMailOneKeyExtractMsg();
        else Modules.Mail.sendMailOneKeyDeleteMsg();
    }
}

/// <summary>One mail in the list.</summary>
public sealed class MailItem : LoopScrollItem
{
    public Label typeTxt = null!;
    public Label titleTxt = null!;
    public Label tipTxt = null!;
    public Label timeTxt = null!;
    public SceneObject redPoint = null!;
    public SceneObject item = null!;

    public override void refresh()
    {
        if (dataSource is not CMailData info) return;
        typeTxt.Text = info.sender;
        titleTxt.Text = info.title;
        tipTxt.Text = TimeText(info.deleteTime);
        timeTxt.Text = TimeText(info.createTime);
        redPoint.Active = info.status == MailStatus.Unread;
        item.Active = info.additions.Count > 0;
        if (item.Active) Utils.SetItem(item, info.additions[0], showName: false, showCount: false);
    }

    protected override void OnCreated() => Object.OnClick("", onClickItem);

    /// <summary>An unread mail opens when the server has marked it as read.</summary>
    private void onClickItem()
    {
        if (dataSource is not CMailData info) return;
        if (info.status is MailStatus.Read or MailStatus.Taken) GamesManager.uiMgr.OpenUI(PanelType.MAILINFO, info);
        else Modules.Mail.sendMailReadMsg(info.dbId);
    }

    private static string TimeText(string milliseconds) =>
        ulong.TryParse(milliseconds, out ulong time) ? Utils.FormatTimestamp(time) : "";
}
