namespace Mosslight.Game.Growth;

/// <summary>
/// Holds a child of a scroll area's content at the top of the view, in front of its siblings, which slide away beneath
/// it. The role screen's models stand on fixed stands, so the page around them must not move.
/// </summary>
public sealed class PinnedHeader : Behaviour
{
    protected override void OnStart() => Object.GetAbove<ScrollArea>()?.Moved += _ => Pin();

    protected override void OnLateUpdate() => Pin();

    private void Pin()
    {
        if (Object.Parent is not { Rect: { } content } parent) return;
        Object.SiblingIndex = parent.Children.Count - 1;
        Object.Rect?.Offset = -content.Offset;
    }
}
