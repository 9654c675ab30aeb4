namespace Mosslight.Piloting;

// Getting about in the hub.
public sealed partial class Pilot
{
    private const string WheelPath = "FilpNode/FilpPageScroll/CirclePanel/CircleList";

    /// <summary>The cell of the wheel that is nearest to the front.</summary>
    public SceneObject FrontIsle => Find(PanelType.CHAPTER, WheelPath).Children
        .Where(cell => cell.Active)
        .MaxBy(cell => cell.LocalScale.X)!;

    public Pilot TapEntry(MMenuType entry) => Tap(PanelType.MAIN, $"BottomNode/Menu{(int)entry}");

    /// <summary>Waits until the wheel has turned to where it will rest.</summary>
    public Pilot AwaitWheel()
    {
        var wheel = Find(PanelType.CHAPTER, WheelPath).Require<CircleScrollView>();
        float before;
        do
        {
            before = wheel.curRotateAngle;
            Step(2);
        }
        while (wheel.curRotateAngle != before);
        return this;
    }

    /// <summary>Swipes the wheel on by some cells, or back.</summary>
    public Pilot TurnWheel(int cells)
    {
        for (int i = 0; i < Math.Abs(cells); i++)
            AwaitWheel().Drag(Viewport.Area.Size / 2, new Vector2(-150 * Math.Sign(cells), 0));
        return AwaitWheel();
    }
}
