namespace Mosslight.Game.Ui;

/// <summary>
/// Shows the report of an error. It cannot be closed: after an error, the game's state is not to be trusted.
/// </summary>
[Panel(PanelType.ERROR)]
public sealed class ErrorPanel : BaseUIPanel
{
    public override void onShow(object[] param)
    {
        if (param is [var report, ..]) Require<TextField>("InputField").Text = $"{report}";
    }
}
