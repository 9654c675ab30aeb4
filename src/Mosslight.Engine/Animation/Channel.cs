namespace Mosslight.Engine;

/// <summary>
/// One property of one live object, as an animator drives it. It is made before the animator first poses, and then
/// remembers the value that it finds there at that moment, its rest, so that the first pose allocates nothing.
/// </summary>
internal abstract class Channel(SceneObject target)
{
    /// <summary>The object whose property it drives.</summary>
    public SceneObject Target { get; } = target;

    /// <summary>Null when the object, the component or the member does not exist.</summary>
    public static Channel? Bind(SceneObject? target, string property) => target == null ? null : property switch
    {
        Track.Position => new Placing(target),
        Track.Angles => new Turning(target),
        Track.Scale => new Sizing(target),
        Track.Active => new Stepped<bool>(target, () => target.Active, IsOn, value => target.Active = value),
        _ => BindMember(target, property),
    };

    /// <summary>Whether it still drives this object as it is now: a member's component must still be on it.</summary>
    public virtual bool Drives(SceneObject? target) => Target == target;

    /// <summary>Takes what the property holds now as its rest.</summary>
    public abstract void Rest();

    /// <summary>A new clip begins: what shows now is what it blends in from.</summary>
    public virtual void BeginBlend() { }

    /// <summary>
    /// Without a track the property returns to rest, and is then left to whoever else wants to set it.
    /// </summary>
    public abstract void Apply(Track? track, float time, float blend);

    private static Channel? BindMember(SceneObject target, string property)
    {
        if (property.Split('.') is not [var typeName, var memberName]) return null;
        var component = Array.Find(target.Components, each => IsA(each.GetType(), typeName));
        if (component == null || TemplateMember.Find(component.GetType(), memberName) is not { } member) return null;
        var type = member.Type;
        if (type == typeof(float)) return Blend<float>(value => new Vector4(value), value => value.X);
        if (type == typeof(Vector2)) return Blend<Vector2>(value => new Vector4(value, 0, 0), value => value.AsVector2());
        if (type == typeof(Color))
        {
            return Blend<Color>(value => new Vector4(value.R, value.G, value.B, value.A), v => new(v.X, v.Y, v.Z, v.W));
        }
        if (type == typeof(bool)) return Step<bool>(IsOn);
        return type == typeof(Sprite) ? Step<Sprite?>(Picture) : null;

        Channel Blend<T>(Func<T, Vector4> widen, Func<Vector4, T> narrow) => new Member<T>(
            target, component, MemberAccess<T>.Getter(component, member.Name), widen, narrow,
            MemberAccess<T>.Setter(component, member.Name));

        Channel Step<T>(Func<TrackKey, T> read) => new Stepped<T>(
            target, MemberAccess<T>.Getter(component, member.Name), read, MemberAccess<T>.Setter(component, member.Name))
        {
            Component = component,
        };
    }

    private static bool IsOn(SceneObject target, Behaviour component) =>
        Array.IndexOf(target.Components, component) >= 0;

    private static bool IsA(Type? type, string name) => type != null && (type.Name == name || IsA(type.BaseType, name));

    private static bool IsOn(TrackKey key) => key.Value.X != 0;

    private static Sprite? Picture(TrackKey key) =>
        key.Sprite == null ? null : World.Resources.Load<Sprite>(key.Sprite);

    /// <summary>A property that tracks blend into, held as four numbers.</summary>
    private abstract class Blended(SceneObject target) : Channel(target)
    {
        private Vector4? shown;
        private Vector4 from;

        /// <summary>What the property shows when no track drives it.</summary>
        protected Vector4 AtRest { get; set; }

        public override void BeginBlend() => from = shown ?? AtRest;

        public override void Apply(Track? track, float time, float blend)
        {
            if (track == null && shown == null) return;
            var value = track?.ValueAt(time) ?? AtRest;
            if (blend < 1) value += Gap(value, from) * (1 - blend);
            shown = track == null && blend >= 1 ? null : value;
            Write(value);
        }

        protected abstract void Write(Vector4 value);

        protected virtual Vector4 Gap(Vector4 start, Vector4 end) => end - start;
    }

    /// <summary>A track of the position moves the object away from where it rested.</summary>
    private sealed class Placing(SceneObject target) : Blended(target)
    {
        private Vector3 position;

        public override void Rest() => position = Target.LocalPosition;

        protected override void Write(Vector4 value) => Target.LocalPosition = position + value.AsVector3();
    }

    /// <summary>A track of the scale multiplies the scale at rest.</summary>
    private sealed class Sizing : Blended
    {
        private Vector3 scale;

        public Sizing(SceneObject target)
            : base(target) => AtRest = Vector4.One;

        public override void Rest() => scale = Target.LocalScale;

        protected override void Write(Vector4 value) => Target.LocalScale = scale * value.AsVector3();
    }

    /// <summary>
    /// Turns from the rotation at rest, and blends the short way round, so that leaving a spin does not unwind it.
    /// </summary>
    private sealed class Turning(SceneObject target) : Blended(target)
    {
        private Quaternion rotation;

        public override void Rest() => rotation = Target.LocalRotation;

        protected override void Write(Vector4 value) =>
            Target.LocalRotation = rotation * Geometry.Rotation(value.AsVector3());

        protected override Vector4 Gap(Vector4 start, Vector4 end) =>
            new(Geometry.Turn(start.X, end.X), Geometry.Turn(start.Y, end.Y), Geometry.Turn(start.Z, end.Z), 0);
    }

    /// <summary>A member of a component, which tracks set outright.</summary>
    private sealed class Member<T>(
        SceneObject target, Behaviour component, Func<T> get, Func<T, Vector4> widen, Func<Vector4, T> narrow,
        Action<T> set)
        : Blended(target)
    {
        public override bool Drives(SceneObject? target) => base.Drives(target) && IsOn(target!, component);

        public override void Rest() => AtRest = widen(get());

        protected override void Write(Vector4 value) => set(narrow(value));
    }

    private sealed class Stepped<T>(SceneObject target, Func<T> get, Func<TrackKey, T> read, Action<T> write)
        : Channel(target)
    {
        private TrackKey? shown;
        private bool isNewClip;
        private T rest = default!;

        /// <summary>The component whose member it is; null for the object's own flag.</summary>
        public Behaviour? Component { get; init; }

        public override bool Drives(SceneObject? target) =>
            base.Drives(target) && (Component == null || IsOn(target!, Component));

        public override void Rest() => rest = get();

        public override void BeginBlend() => isNewClip = true;

        public override void Apply(Track? track, float time, float blend)
        {
            var key = track?.KeyAt(time);
            bool isDue = !ReferenceEquals(key, shown) || (isNewClip && key != null);
            (shown, isNewClip) = (key, false);
            if (isDue) write(key == null ? rest : read(key));
        }
    }
}
