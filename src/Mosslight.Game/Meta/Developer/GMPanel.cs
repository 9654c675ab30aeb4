/*
 * Lets a developer pick a command from a dropdown and send it with typed arguments. The chosen
 * index selects the command word, and confirming sends word and input as one GmCommand, except for
 * the test mail, which goes through the mail module. Confirming also logs the command and closes
 * the panel.
 */
namespace Mosslight.Game.Meta;

/// <summary>Developer commands: add or remove items, or have a test mail sent. The server must run with --dev.</summary>
[Panel(PanelType.GM)]
public sealed class GMPanel : BaseUIPanel
{
    private const string Input = "Background/InputField";
    private const int TestMail = 2;

    /// <summary>
    /// The order must match the dropdown's options and TestMail, since the chosen index is used for
    /// all of them.
    /// </summary>
    private static readonly string[] _commandCode = ["addItem", "minusItem", "testMail"];

    private int _commandIndex;

    public override void onInit()
    {
        _commandIndex = 0;
        OnClick("Background/Cancel", OnClickCancel);
        OnClick("Background/Confirm", OnClickConfirm);
        SetText($"{Input}/Placeholder", "Enter Item ID Count");
        var dropdown = Require<DropDown>("Background/Dropdown");
        dropdown.Options = [Utils.GLan(TextId.AddItems), Utils.GLan(TextId.RemoveItems), Utils.GLan(TextId.SendTestMail)];
        dropdown.Changed += OnChangeDropdown;
    }

    public void OnChangeDropdown(int index)
    {
        _commandIndex = index;
        if (index == TestMail) SetText($"{Input}/Placeholder", Utils.GLan(TextId.NoInputNeeded));
    }

    public void OnClickConfirm()
    {
        string command = _commandCode[_commandIndex];
        if (_commandIndex == TestMail)
        {
            Modules.Mail.SendTestMail();
        }
        else
        {
            // With "5 10" typed under the first option, this sends "addItem 5 10"; the input is
            // not checked here.
            command += $" {Require<TextField>(Input).Text}";
            GamesManager.netMgr.sendMsg(GmCommand.msgCode, new GmCommand { command = command });
        }
        Log.log($"GM Command:{command}");
        Close();
    }

    public void OnClickCancel() => Close();
}
