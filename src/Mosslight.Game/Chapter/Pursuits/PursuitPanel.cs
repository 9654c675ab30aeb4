/*
 * Lists the pursuits in the order of GetPursuits, rebuilding the list on show and on each
 * REFRESH_PURSUIT event. A row draws one pursuit, and a press on its button claims the reward or
 * leads to where the pursuit is made.
 */
namespace Mosslight.Game.Chapter;

/// <summary>The list of all pursuits.</summary>
[Panel(PanelType.PURSUIT)]
public sealed class PursuitPanel : BaseUIPanel
{
    public override void onInit()
    {
        SetText("Background1/Background2/Title", Utils.GLan(TextId.PursuitsTitle));
        OnClick("Background1/Background2/Close", Close);
    }

    public override void onShow(object[] param) => RefershInfo();

    public override object? onEvent(string action, object[] param)
    {
        if (action == UIEventType.REFRESH_PURSUIT) RefershInfo();
        return null;
    }

    private void RefershInfo() =>
        Require<LoopScrollView>("Background1/ScrollView").dataCount = [.. Modules.Pursuit.GetPursuits()];
}

/// <summary>A row of that list.</summary>
public sealed class PursuitItem : LoopScrollItem
{
    private const string ClaimButton = "LingQu";

    private CPursuitData? data;

    public override void refresh()
    {
        // Anything but a CPursuitData becomes null, and the row then keeps its look while its
        // button does nothing.
        data = dataSource as CPursuitData;
        if (data == null) return;

        if (PursuitConfig.Find(data.pursuitId) is { } row)
        {
            Object.SetText("NameBG/Text", Utils.GLan(row.name));
            Object.SetText("Describe", Utils.GLan(row.description));
            Object.SetText("FinishText", data.StatusText());
            Object.SetText("FinishNum", $"{data.num}/{row.limit}");
            Object.Require<Label>("FinishNum").Color = PursuitLook.ProgressColor(data.num >= row.limit);
        }
        data.ShowReward(Object.Child("Item"));
        RefreshStatus(data);
    }

    protected override void OnCreated() => Object.OnClick(ClaimButton, OnGetReward);

    private void RefreshStatus(CPursuitData pursuit) =>
        Object.Require<Button>(ClaimButton).Interactable = pursuit.ShowButton(Object.Child(ClaimButton));

    private void OnGetReward()
    {
        // Looked up again by id, since a login message may have replaced the objects that the row
        // was drawn from.
        if (data == null || Modules.Pursuit.GetPursuitData(data.pursuitId) is not { } pursuit) return;
        // Closed before ClaimOrGo opens the destination; a claim leaves the list open for the
        // refresh that follows the reply.
        if (pursuit.status == ClaimStatus.InProgress) GamesManager.uiMgr.CloseUI(PanelType.PURSUIT);
        pursuit.ClaimOrGo();
    }
}
