namespace Mosslight.Engine;

/// <summary>
/// A shape that follows its object and reports what it overlaps; it never pushes anything. Its object's layer decides
/// what it can meet (see <see cref="Triggers.Pair"/>), and that object's components hear of it.
/// </summary>
public abstract class Trigger : Behaviour
{
    /// <summary>The middle of the shape, in the object's own space.</summary>
    public Vector3 Center { get; set; }

    /// <summary>New at each enabling, so that a trigger which comes back meets everything afresh.</summary>
    internal int Life { get; private set; }

    /// <summary>
    /// One more than its place among the running triggers. A trigger's kinds take part in none of the loop's phases,
    /// so it keeps this where the loop would keep its place among the fixed steps, and a trigger stays as small as it was.
    /// </summary>
    internal ref int RunningPlace => ref LoopPlaces[0];

    /// <summary>One more than its place in the broad phase, which keeps it between steps; 0 for none.</summary>
    internal int Slot { get; set; }

    /// <summary>The shape as it stands in the world now.</summary>
    internal abstract Volume Volume { get; }

    protected override void OnEnable() => Life = World.Service<Triggers>().Join(this);

    protected override void OnDisable() => World.Service<Triggers>().Leave(this);
}

public enum Axis
{
    X,
    Y,
    Z,
}

/// <summary>A cylinder with round ends; a ball when it is no higher than it is wide.</summary>
public sealed class CapsuleTrigger : Trigger
{
    public float Radius { get; set; } = 0.5f;

    /// <summary>From tip to tip.</summary>
    public float Height { get; set; } = 1;

    public Axis Along { get; set; } = Axis.Y;

    internal override Volume Volume
    {
        get
        {
            var frame = Volume.Box(Object.ToWorld, Center, Vector3.One);
            int along = (int)Along;
            float radius = Radius * MathF.Max(frame.Half[(along + 1) % 3], frame.Half[(along + 2) % 3]);
            float reach = MathF.Max(0, Height / 2 * frame.Half[along] - radius);
            return Volume.Capsule(frame.Center, frame.Direction(along), reach, radius);
        }
    }
}

/// <summary>A box that turns with its object.</summary>
public sealed class BoxTrigger : Trigger
{
    public Vector3 Size { get; set; } = Vector3.One;

    internal override Volume Volume => Volume.Box(Object.ToWorld, Center, Vector3.Abs(Size) / 2);
}
