namespace Mosslight.Engine;

public sealed partial class SceneObject
{
    private Vector3 localPosition;
    private Quaternion localRotation = Quaternion.Identity;
    private Vector3 localScale = Vector3.One;
    private Matrix4x4 toWorld;

    /// <summary>
    /// The changes of placement of all objects, counted. An object's matrix is worked out when it is read, if the
    /// object or an ancestor has changed since it last was: a move marks only the object that moves, however many hang
    /// below it, and those below that nothing reads before the next move are never walked.
    /// </summary>
    private static long changes;

    /// <summary>The count as the object's own placement, or its parent, last changed.</summary>
    private long changedAt = ++changes;

    /// <summary>The count as its matrix was last worked out, and as it was last found to be up to date.</summary>
    private long computedAt = -1, checkedAt = -1;

    public Vector3 LocalPosition
    {
        get => localPosition;
        set
        {
            MoveTo(value);
            Rect?.FollowPosition();
        }
    }

    public Quaternion LocalRotation
    {
        get => localRotation;
        set
        {
            localRotation = value;
            Invalidate();
        }
    }

    public Vector3 LocalScale
    {
        get => localScale;
        set
        {
            localScale = value;
            Invalidate();
        }
    }

    /// <summary>Pitch, yaw and roll in degrees, relative to the parent.</summary>
    public Vector3 LocalAngles
    {
        get => Geometry.Angles(localRotation);
        set => LocalRotation = Geometry.Rotation(value);
    }

    /// <summary>The position in the world. For a widget, x and y are a point of the viewport.</summary>
    public Vector3 Position
    {
        get => Parent == null ? localPosition : ToWorld.Translation;
        set => LocalPosition = Parent?.PointToLocal(value) ?? value;
    }

    public Quaternion Rotation
    {
        get => Parent == null ? localRotation : Parent.Rotation * localRotation;
        set => LocalRotation = Parent == null ? value : Quaternion.Inverse(Parent.Rotation) * value;
    }

    /// <summary>Pitch, yaw and roll in degrees, in the world.</summary>
    public Vector3 Angles
    {
        get => Geometry.Angles(Rotation);
        set => Rotation = Geometry.Rotation(value);
    }

    /// <summary>The product of the scales from the top of the tree down to this object.</summary>
    public Vector3 Scale => Parent == null ? localScale : Parent.Scale * localScale;

    /// <summary>Where the object's +z points. Setting a zero vector changes nothing.</summary>
    public Vector3 Forward
    {
        get => Vector3.Transform(Vector3.UnitZ, Rotation);
        set
        {
            if (value.Normalized != Vector3.Zero) Rotation = Geometry.Facing(value);
        }
    }

    public Vector3 Right => Vector3.Transform(Vector3.UnitX, Rotation);
    public Vector3 Up => Vector3.Transform(Vector3.UnitY, Rotation);

    public ref readonly Matrix4x4 ToWorld
    {
        get
        {
            if (checkedAt != changes) Check();
            return ref toWorld;
        }
    }

    public void Face(Vector3 point) => Forward = point - Position;

    public Vector3 PointToWorld(Vector3 local) => Vector3.Transform(local, ToWorld);

    /// <summary>A point of the world in this object's space; zero while the object is scaled flat.</summary>
    public Vector3 PointToLocal(Vector3 world) =>
        Matrix4x4.Invert(ToWorld, out var toLocal) ? Vector3.Transform(world, toLocal) : Vector3.Zero;

    /// <summary>Moves the object without telling its rectangle, which is how the rectangle itself moves it.</summary>
    internal void MoveTo(Vector3 local)
    {
        localPosition = local;
        Invalidate();
    }

    private void PlaceInWorld(Vector3 position, Quaternion rotation, Vector3 scale)
    {
        var inherited = Parent?.Scale ?? Vector3.One;
        if (inherited is { X: not 0, Y: not 0, Z: not 0 }) LocalScale = scale / inherited;
        Rotation = rotation;
        Position = position;
    }

    /// <summary>Works the matrix out again if the object, or the matrix of its parent, changed after it.</summary>
    private void Check()
    {
        var parent = Parent;
        if (parent != null && parent.checkedAt != changes) parent.Check();
        if (changedAt > computedAt || parent?.computedAt > computedAt)
        {
            toWorld = Matrix4x4.CreateScale(localScale) * Matrix4x4.CreateFromQuaternion(localRotation);
            toWorld.Translation = localPosition;
            if (parent != null) toWorld *= parent.toWorld;
            computedAt = changes;
        }
        checkedAt = changes;
    }

    private void Invalidate() => changedAt = ++changes;
}
