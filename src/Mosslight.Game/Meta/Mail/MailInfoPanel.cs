/*
 * Shows one opened mail with a single button that claims its attachments or, when there is nothing
 * to claim, deletes it. The panel changes nothing itself: it sends a request through MailModule,
 * and MailPanel passes the claim's answer back as REFRESH or closes this panel after a deletion.
 */
namespace Mosslight.Game.Meta;

/// <summary>One mail's text and attachments. Opens with the module's own <see cref="CMailData"/>.</summary>
[Panel(PanelType.MAILINFO)]
public sealed class MailInfoPanel : BaseUIPanel
{
    /// <summary>
    /// The same object that the module's list holds, so a status changed there is seen here without
    /// being handed over again.
    /// </summary>
    private CMailData? info;

    private LoopScrollView Attachments => Require<LoopScrollView>("ScrollView");

    public override void onInit()
    {
        SetText("Title", Utils.GLan(TextId.Mail));
        OnClick("CloseBtn", Close);
        OnClick("OptBtn", onClickReceive);
    }

    public override void onShow(object[] param)
    {
        // Opened without a mail, the panel leaves its content as it was.
        if (param is not [CMailData mail, ..]) return;
        info = mail;
        SetText("ContentTxt", mail.context);
        Attachments.dataCount = [.. mail.additions];
        refreshOptText();
    }

    public override object? onEvent(string action, object[] param)
    {
        if (action == UIEventType.REFRESH) refreshOptText();
        return null;
    }

    public override void onDestroy() => info = null;

    private void refreshOptText()
    {
        // A refresh may come when no mail is held, before onShow or after onDestroy.
        if (info == null) return;
        SetText("OptBtn/Text", Utils.GLan(info.CanClaim ? TextId.Claim : TextId.Delete));
        // Deleting looks like the danger it is, not like the claim it replaces.
        SetSprite("OptBtn", ResPath.Button(info.CanClaim ? "green" : "red"), ResPath.UI_IMG);
        // Once claimed, or with no attachments at all, the list is hidden and the button reads
        // Delete.
        Attachments.Object.Active = info.CanClaim;
    }

    private void onClickReceive()
    {
        if (info == null) return;
        if (info.CanClaim) Modules.Mail.sendMailExtractMsg(info.dbId);
        else Modules.Mail.sendMailDeleteMsg(info.dbId);
    }
}

/// <summary>One attachment of a mail.</summary>
public sealed class MailInfoItem : LoopScrollItem
{
    public Image qualityImg = null!;
    public Image iconImg = null!;
    public Label countTxt = null!;

    public override void refresh()
    {
        // A cell whose data is no pair, or whose item is missing from the table, is left
        // unchanged.
        if (dataSource is not CPair info || ItemConfig.Find(info.key) is not { } item) return;
        countTxt.Text = $"x{info.value}";
        iconImg.Sprite = ResPath.LoadSprite(item.icon, ResPath.ICON_IMG);
        qualityImg.Sprite = ResPath.LoadSprite(item.quality);
    }

    protected override void OnCreated() => Object.OnClick("", onClickItem);

    private void onClickItem()
    {
        if (dataSource is CPair info) TipsPanel.ShowItem(info.key);
    }
}
