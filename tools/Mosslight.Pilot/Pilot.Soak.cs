namespace Mosslight.Piloting;

// What the soak needs of the pilot: random input that still passes the hit test, and the way home from anywhere.
public sealed partial class Pilot
{
    /// <summary>The screens that the hub shows with nothing in front of them.</summary>
    private static readonly int[] Home = [PanelType.MAIN, PanelType.CHAPTER];

    /// <summary>The pages of the hub's menu besides the chapters, which the menu leaves.</summary>
    private static readonly int[] MenuPages =
        [PanelType.BAOXIANG, PanelType.ROLE, PanelType.ACHIEVEMENT, PanelType.ACTIVITY];

    /// <summary>
    /// Whether the bare hub is in view, with no run going on. A guide may be under way, but only one whose step waits
    /// for a screen that is closed: any other shows its hand, to be followed.
    /// </summary>
    public static bool IsHome => GamesManager.uiMgr.OpenPanels.All(panel => Home.Contains(panel.PanelId))
        && GamesManager.uiMgr.IsExist(PanelType.MAIN)
        && (GamesManager.guideMgr.RunningStep is not { } step || !GamesManager.uiMgr.IsExist(step.guideCon.panelId));

    /// <summary>Every control on the screen that a tap could reach right now, each with a point that reaches it.</summary>
    public static List<(SceneObject Control, Vector2 Point)> ReachableControls() =>
    [
        .. from panel in GamesManager.uiMgr.OpenPanels
           where panel.BaseUI is { Active: true }
           from control in panel.BaseUI!.GetAllBelow<IClickHandler>().OfType<Behaviour>()
           let point = PointOn(control.Object)
           where point != null
           select (control.Object, point.Value),
    ];

    /// <summary>Every panel that has been in view at the end of a frame since the pilot began, on any start.</summary>
    public HashSet<int> ScreensSeen { get; } = [];

    /// <summary>The objects in the scene, all the way down.</summary>
    public static int ObjectCount => World.Objects.Sum(CountBelow);

    /// <summary>
    /// Taps its way back to the bare hub as a player would: out of a run by the pause screen, out of any screen by its
    /// way out or, failing one, by whatever it offers. Fails when that does not get there in time.
    /// </summary>
    public Pilot LeaveToHub(float seconds = 120)
    {
        if (isSteering) Steer(Vector2.Zero);
        var deadline = Time.GetUtcNow().AddSeconds(seconds);
        while (!IsHome)
        {
            if (Time.GetUtcNow() > deadline) throw Failure("The player cannot find the way back to the hub. "
                + (GamesManager.guideMgr.guideIsDoing && GuideTarget == null ? "A guide is under way, without a hand. " : "")
                + "Within reach: " + string.Join(", ", ReachableControls().Select(each => each.Control.Path)));
            if (AwaitHand() is { } target)
            {
                // A screen that came up over what the hand points at, as the stamina purchase can over the hub, is
                // closed first, as a player would.
                if (PointOn(target) != null) Tap(target).Step();
                else if (CoverOf(target) is { } cover) Dismiss(cover);
                else Wait(ReadingSeconds);
            }
            else if (Prompt is { PanelId: PanelType.PAUSE } && CanTap(PanelType.PAUSE, "Quit")) Tap(PanelType.PAUSE, "Quit");
            else if (Prompt is { PanelId: PanelType.VICTORY } && CanTap(PanelType.VICTORY, "Close")) ReturnToHub();
            else if (Prompt is { } prompt && !MenuPages.Contains(prompt.PanelId) && prompt.PanelId != PanelType.GUIDE)
            {
                Dismiss(prompt);
            }
            else if (IsOpen(PanelType.FIGHT) && CanTap(PanelType.FIGHT, "Quit")) Tap(PanelType.FIGHT, "Quit");
            else if (IsOpen(PanelType.MAIN) && MenuPages.Any(IsOpen)) TapEntry(MMenuType.Stage).Step(5);
            else Wait(ReadingSeconds);
        }
        return this;
    }

    /// <summary>The screen, other than the guide's and the widget's own, that takes the taps meant for the widget.</summary>
    private static BaseUIPanel? CoverOf(SceneObject widget) =>
        widget.Rect is { } rect && HitAt(rect.Bounds.Center) is { } hit
            ? GamesManager.uiMgr.OpenPanels.FirstOrDefault(panel => panel.PanelId != PanelType.GUIDE
                && panel.BaseUI is { } screen && hit.IsWithin(screen) && !widget.IsWithin(screen))
            : null;

    private void NoteScreens()
    {
        foreach (var panel in GamesManager.uiMgr.OpenPanels)
        {
            if (panel.BaseUI is { IsActiveInTree: true }) ScreensSeen.Add(panel.PanelId);
        }
    }

    /// <summary>An object and all those below it.</summary>
    public static int CountBelow(SceneObject scene) => 1 + scene.Children.Sum(CountBelow);
}
