namespace Mosslight.Engine;

public sealed partial class SceneObject
{
    private Vector3 localPosition;
    private Quaternion localRotation = Quaternion.Identity;
    private Vector3 localScale = Vector3.One;
    private Matrix4x4 toWorld;

    /// <summary>When an object's matrix is stale, so are those of all its descendants.</summary>
    private bool isStale = true;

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
            if (isStale) Recompute();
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

    private void Recompute()
    {
        toWorld = Matrix4x4.CreateScale(localScale) * Matrix4x4.CreateFromQuaternion(localRotation);
        toWorld.Translation = localPosition;
        if (Parent != null) toWorld *= Parent.ToWorld;
        isStale = false;
    }

    private void Invalidate()
    {
        if (isStale) return;
        isStale = true;
        foreach (var child in children) child.Invalidate();
    }
}
