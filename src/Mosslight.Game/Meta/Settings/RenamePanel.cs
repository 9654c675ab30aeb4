/*
 * Fills the field with the current name, sends a changed one through the player module and closes
 * when REFRESH arrives. Until then the field keeps what was typed.
 */
namespace Mosslight.Game.Meta;

/// <summary>Asks for a new name, and stays open until the server has accepted one.</summary>
[Panel(PanelType.RENAME)]
public sealed class RenamePanel : BaseUIPanel
{
    private TextField Input => Require<TextField>("ExchangeCode");

    public override void onInit()
    {
        SetText("Exchange/Text", Utils.GLan(TextId.ConfirmName));
        SetText("Title", Utils.GLan(TextId.RenameTitle));
        SetText("Text1", Utils.GLan(TextId.RenameRule));
        OnClick("Exchange", Confirm);
        OnClick("CloseBtn", Close);
    }

    public override void onShow(object[] param) => Input.Text = Modules.Player.CRoleData.name;

    public override object? onEvent(string action, object[] param)
    {
        if (action == UIEventType.REFRESH) Close();
        return null;
    }

    private void Confirm()
    {
        var player = Modules.Player;
        string name = Input.Text;
        // Nothing is sent without a free rename, or for an empty or unchanged name, so confirming
        // the prefilled text does nothing.
        if (player.IsFreeRename && name != "" && name != player.CRoleData.name) player.sendReNameMsg(name);
    }
}
