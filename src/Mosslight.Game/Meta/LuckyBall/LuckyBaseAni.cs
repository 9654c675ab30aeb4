namespace Mosslight.Game.Meta;

/// <summary>
/// Something that flies about the lucky ball's sky: a rectangle inside its parent's, moved every frame in the
/// parent's local space.
/// </summary>
public class LuckyBaseAni : Behaviour
{
    protected UiRect? parentTrans, selfTrans;
    protected float selfWidth, selfHeight;
    protected float areaLeft, areaRight, areaTop, areaBottom;

    /// <summary>Units a second.</summary>
    protected float horSpeed, verSpeed;

    /// <summary>Seconds of the frame, which a pause of the game does not stop.</summary>
    protected static float FrameSeconds => World.Clock.Delta;

    protected bool HasStarted => selfTrans != null;

    public virtual void init() { }

    public virtual void initComplete() => ResetData();

    public virtual void update() { }

    public virtual void ResetData() { }

    protected override void OnStart()
    {
        (parentTrans, selfTrans) = (Object.Parent?.Rect, Object.Rect);
        if (parentTrans == null || selfTrans == null) return;
        var area = parentTrans.Local;
        (areaLeft, areaRight, areaBottom, areaTop) = (area.X, area.X + area.Width, area.Y, area.Y + area.Height);
        (selfWidth, selfHeight) = (selfTrans.Size.X, selfTrans.Size.Y);
        init();
        initComplete();
    }

    protected override void OnUpdate()
    {
        if (HasStarted) update();
    }

    /// <summary>One step along an axis, turning back at a bound that it would pass.</summary>
    protected static float Bounce(float from, ref float speed, float min, float max)
    {
        float to = from + speed * FrameSeconds;
        if ((speed > 0 && to > max) || (speed < 0 && to < min)) to = from + (speed = -speed) * FrameSeconds;
        return to;
    }
}

/// <summary>A balloon: it rises from below the sky, swinging from side to side, until it flies off or bursts.</summary>
public sealed class BallItem : LuckyBaseAni
{
    private static readonly string[] Colours =
        ["balloon_cheng", "balloon_cisei", "balloon_huang", "balloon_lan", "balloon_lv"];

    /// <summary>Of ten balloons, this many hold a prize; the others are empty.</summary>
    public const int FullInTen = 4;

    /// <summary>Units a second across, and up.</summary>
    private const float LeastSideways = 20, MostSideways = 100, LeastRise = 20, MostRise = 200;

    /// <summary>How wide it swings, in units.</summary>
    private const float LeastSwing = 200, MostSwing = 500;

    private Image? icon;
    private float maxWidthSize, minWidthSize, initPointY;

    /// <summary>
    /// Six balloons in ten are empty. The die is rolled once, when the balloon is made (or made again for the next
    /// wave), so that looking at it changes nothing.
    /// </summary>
    public bool isNullBall { get; private set; }

    /// <summary>Flown off the top or burst, and so free for the next wave.</summary>
    public bool IsAboveArea => HasStarted && Object.LocalPosition.Y > areaTop + selfHeight;

    public override void init()
    {
        icon = Object.Get<Image>();
        initPointY = areaBottom - selfHeight;
    }

    public override void ResetData()
    {
        if (!HasStarted) return;
        icon?.Sprite = ResPath.LoadSprite(Colours[Utils.randomInt(1, Colours.Length) - 1], ResPath.ACTIVITY_IMG);
        horSpeed = Utils.randomNumber(LeastSideways, MostSideways);
        verSpeed = Utils.randomNumber(LeastRise, MostRise);
        float swing = Utils.randomNumber(LeastSwing, MostSwing);
        float x = Utils.randomNumber(areaLeft, areaRight);
        Object.LocalPosition = new Vector3(x, initPointY, 0);
        (maxWidthSize, minWidthSize) = (x + swing / 2, x - swing / 2);
        isNullBall = Utils.randomInt(1, 10) > FullInTen;
    }

    public override void update()
    {
        var at = Object.LocalPosition;
        float x = at.X + horSpeed * FrameSeconds;
        if (horSpeed > 0 && x >= maxWidthSize) x = at.X + (horSpeed = -horSpeed) * FrameSeconds;
        if (horSpeed < 0 && x <= minWidthSize) x = at.X + (horSpeed = -horSpeed) * FrameSeconds;
        Object.LocalPosition = new Vector3(x, at.Y + verSpeed * FrameSeconds, 0);
    }

    /// <summary>Whether a point of the sky lies on the balloon, edges included.</summary>
    public bool isInSelfArea(float x, float y)
    {
        var at = Object.LocalPosition;
        var size = selfTrans?.Size ?? Vector2.Zero;
        return x >= at.X - size.X / 2 && x <= at.X + size.X / 2 && y >= at.Y - size.Y / 2 && y <= at.Y + size.Y / 2;
    }

    /// <summary>Bursts: far above the sky, where the next wave will find it.</summary>
    public void BombBall() => Object.LocalPosition = new Vector3(0, 3000, 0);
}

/// <summary>The crosshair, bouncing about the whole sky.</summary>
public sealed class aimItem : LuckyBaseAni
{
    /// <summary>Units a second, along each axis.</summary>
    private const float LeastSpeed = 100, MostSpeed = 200;

    private float maxWidthSize, minWidthSize, maxHeightSize, minHeightSize;

    public override void initComplete()
    {
        base.initComplete();
        (maxWidthSize, minWidthSize) = (areaRight - selfWidth / 2, areaLeft + selfWidth / 2);
        (maxHeightSize, minHeightSize) = (areaTop - selfHeight / 2, areaBottom + selfHeight / 2);
        Object.LocalPosition = Vector3.Zero;
    }

    public override void ResetData()
    {
        if (!HasStarted) return;
        horSpeed = Utils.randomNumber(LeastSpeed, MostSpeed);
        verSpeed = Utils.randomNumber(LeastSpeed, MostSpeed);
    }

    public override void update()
    {
        var at = Object.LocalPosition;
        float x = Bounce(at.X, ref horSpeed, minWidthSize, maxWidthSize);
        float y = Bounce(at.Y, ref verSpeed, minHeightSize, maxHeightSize);
        Object.LocalPosition = new Vector3(x, y, 0);
    }
}
