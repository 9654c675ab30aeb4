namespace Mosslight.Piloting;

public sealed partial class Pilot
{
    /// <summary>Waits for the rewards just earned to be shown, and puts them away.</summary>
    public Pilot CloseRewards() =>
        WaitFor(PanelType.ITEMPREVIEW).Tap(PanelType.ITEMPREVIEW, "Close").WaitUntilClosed(PanelType.ITEMPREVIEW);
}
