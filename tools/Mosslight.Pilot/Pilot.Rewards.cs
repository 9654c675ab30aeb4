namespace Mosslight.Piloting;

public sealed partial class Pilot
{
    /// <summary>Waits for the rewards just earned to be shown, and puts them away.</summary>
    public Pilot CloseRewards() =>
        WaitFor(PanelType.ITEMPREVIEW).Tap(PanelType.ITEMPREVIEW, "Close").WaitUntilClosed(PanelType.ITEMPREVIEW);

    /// <summary>Waits until the rewards just earned have all popped into view, whole.</summary>
    public Pilot WaitForRewards() => WaitFor(PanelType.ITEMPREVIEW).WaitUntil(
        () => Find(PanelType.ITEMPREVIEW, "Background/Items").Children.All(cell => cell.LocalScale == Vector3.One),
        what: "the rewards to pop in");
}
