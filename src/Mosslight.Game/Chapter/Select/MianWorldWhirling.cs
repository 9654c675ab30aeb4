namespace Mosslight.Game.Chapter;

/// <summary>Turns a globe by vertical drags, and lets it slide to the nearest resting angle. Angles are degrees.</summary>
public sealed class MianWorldWhirling : Behaviour, IDraggable
{
    public enum slitherDirection
    {
        NONE = 0,
        FORWARD = 1,
        BACKWARD = 2,
    }

    private const float FullTurn = 360, HalfTurn = 180;

    /// <summary>A move of no more than this is a tremble of the hand.</summary>
    private const float Tremble = 1;

    /// <summary>Units a millisecond: a release no faster than this slides to a resting angle.</summary>
    private const double SnappingSpeed = 1;

    public SceneObject worldObj = null!;

    /// <summary>The resting angles, ascending.</summary>
    public float[] cellAnles = [0];

    /// <summary>Whether the globe stops at its first and last angle, or jumps from the one to the other.</summary>
    public bool loopLimit = true;

    /// <summary>A drag of this length is a full turn.</summary>
    public float screenHight = Viewport.Area.Size.Y;

    /// <summary>Where the globe is, or during a slide where it will come to rest.</summary>
    [RunTimeOnly] public float angleMove;

    private float startAngle, endAngle;

    /// <summary>Of a slide: degrees a second, and how many of them it loses a frame.</summary>
    private float rotateAngleSpeed, downSpeed;

    /// <summary>What is left of the slide.</summary>
    private float disAngle;

    private bool playSlide;
    private slitherDirection slitherDir;
    private Vector2 _lastPoint, _beginPoint;
    private double _beginTime;

    private static double Milliseconds => World.Clock.Elapsed * 1000;

    public void onInit()
    {
        (startAngle, endAngle) = (cellAnles[0], cellAnles[^1]);
        RestAt(0);
    }

    /// <summary>Puts the globe at one of its resting angles.</summary>
    public void RestAt(int index)
    {
        (angleMove, playSlide) = (cellAnles[Math.Clamp(index, 0, cellAnles.Length - 1)], false);
        TurnTo(angleMove);
    }

    public void OnDragBegin(PointerEvent pointer)
    {
        _lastPoint = pointer.Position;
        StartTiming(pointer);
    }

    public void OnDrag(PointerEvent pointer)
    {
        if (pointer.Position == _lastPoint) StartTiming(pointer);
        float rise = pointer.Position.Y - _lastPoint.Y;
        if (MathF.Abs(rise) <= Tremble) return;

        angleMove -= rise / screenHight * FullTurn;
        if (angleMove <= startAngle) angleMove = loopLimit ? startAngle : endAngle;
        else if (angleMove >= endAngle) angleMove = loopLimit ? endAngle : startAngle;
        (_lastPoint, playSlide) = (pointer.Position, false);
        TurnTo(angleMove);
    }

    /// <summary>
    /// A slow release slides to the nearer of the two resting angles around the globe, at a speed that the release
    /// chose; a faster one leaves the globe where the drag left it.
    /// </summary>
    public void OnDragEnd(PointerEvent pointer)
    {
        double unitsPerMillisecond = Math.Abs((pointer.Position.Y - _beginPoint.Y) / (Milliseconds - _beginTime));
        (rotateAngleSpeed, downSpeed) = unitsPerMillisecond switch
        {
            > 4 => (1000, 30),
            > 2 => (500, 10),
            _ => (50, 0),
        };
        if (unitsPerMillisecond <= SnappingSpeed) Snap();
    }

    /// <summary>The nearer of the resting angle below the globe and the one after it.</summary>
    private void Snap()
    {
        int below = Math.Max(0, Array.FindLastIndex(cellAnles, angle => angleMove - angle > 0));
        int after = below + 1 < cellAnles.Length ? below + 1 : -1;
        bool isLower = after < 0
            || MathF.Abs(angleMove - cellAnles[below]) <= MathF.Abs(cellAnles[after] - angleMove);
        float target = cellAnles[isLower ? below : after];
        slitherDir = isLower ? slitherDirection.BACKWARD : slitherDirection.FORWARD;
        disAngle = isLower ? angleMove - target : target - angleMove;
        (angleMove, playSlide) = (target, true);
    }

    protected override void OnCreated() => onInit();

    /// <summary>
    /// A slide's last step may carry the globe past its resting angle; it settles there in the frame after.
    /// </summary>
    protected override void OnUpdate()
    {
        if (!playSlide) return;
        if (disAngle <= 0)
        {
            playSlide = false;
            TurnTo(angleMove);
            return;
        }
        disAngle -= World.Clock.Delta * rotateAngleSpeed;
        TurnTo(slitherDir == slitherDirection.FORWARD ? angleMove - disAngle : angleMove + disAngle);
        if (rotateAngleSpeed > downSpeed) rotateAngleSpeed = MathF.Max(rotateAngleSpeed - downSpeed, 1);
    }

    private void StartTiming(PointerEvent pointer) => (_beginTime, _beginPoint) = (Milliseconds, pointer.Position);

    private void TurnTo(float angle) => worldObj.LocalAngles = new Vector3(angle, HalfTurn, 0);
}
