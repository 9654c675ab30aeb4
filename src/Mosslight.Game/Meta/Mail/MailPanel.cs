namespace Mosslight.Game.Meta;

/// <summary>The list of mails. It stays open beneath an opened mail, and passes the server's answers on to it.</summary>
[Panel(PanelType.MAIL)]
public sealed class MailPanel : BaseUIPanel
{
    private const string AllButton = "Background/AllReceiveBtn";

    /// <summary>The window and its well as the template draws them, for a list; an empty box needs this much less.</summary>
    private const float Width = 700, Height = 1000, WellWidth = 652, WellHeight = 780, EmptyShorter = 420;

    /// <summary>Where the template puts what lies along the top and the foot.</summary>
    private static readonly (string Path, Vector2 At)[] Edges =
    [
        ("Background/Ribbon", new(0, 494)), ("Background/Title", new(0, 504)), ("Background/CloseBtn", new(332, 482)),
        (AllButton, new(0, -424)),
    ];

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
        RollUp(mails.Count == 0 ? EmptyShorter : 0);
    }

    /// <summary>An empty box has only its line to show, so the window is as tall as that, and no taller.</summary>
    private void RollUp(float shorter)
    {
        Require<UiRect>("Background/Frame").Resize(new Vector2(Width, Height - shorter));
        Require<UiRect>("Background/Well").Resize(new Vector2(WellWidth, WellHeight - shorter));
        foreach (var (path, at) in Edges) Child(path).LocalPosition = new Vector3(at.X, at.Y - MathF.Sign(at.Y) * shorter / 2, 0);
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
        if (!item.Active) return;
        Utils.SetItem(item, info.additions[0], showName: false, showCount: false);
        // Claiming them all opens no list of what came, so each mail shows that its gifts are taken.
        item.SetVisible("Taken", info.status == MailStatus.Taken);
        item.SetVisible("More", info.additions.Count > 1);
        item.SetText("More/Text", $"+{info.additions.Count - 1}");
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
