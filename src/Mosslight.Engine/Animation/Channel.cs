namespace Mosslight.Engine;

/// <summary>
/// One property of one live object, as an animator drives it. It remembers the value that it found there.
/// </summary>
internal abstract class Channel
{
    /// <summary>Null when the object, the component or the member does not exist.</summary>
    public static Channel? Bind(SceneObject? target, string property)
    {
        if (target == null) return null;
        var (position, rotation, scale) = (target.LocalPosition, target.LocalRotation, target.LocalScale);
        return property switch
        {
            Track.Position => new Blended(Vector4.Zero, value => target.LocalPosition = position + value.AsVector3()),
            Track.Angles =>
                new Turning(value => target.LocalRotation = rotation * Geometry.Rotation(value.AsVector3())),
            Track.Scale => new Blended(Vector4.One, value => target.LocalScale = scale * value.AsVector3()),
            Track.Active => new Stepped<bool>(target.Active, IsOn, value => target.Active = value),
            _ => BindMember(target, property),
        };
    }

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
        return member.Get(component) switch
        {
            float rest => Blend(new Vector4(rest), value => value.X),
            Vector2 rest => Blend(new Vector4(rest, 0, 0), value => value.AsVector2()),
            Color rest => Blend(new Vector4(rest.R, rest.G, rest.B, rest.A), v => new Color(v.X, v.Y, v.Z, v.W)),
            bool rest => new Stepped<bool>(rest, IsOn, MemberSetter<bool>.Of(component, member.Name)),
            var rest when member.Type == typeof(Sprite) =>
                new Stepped<Sprite?>((Sprite?)rest, Picture, MemberSetter<Sprite?>.Of(component, member.Name)),
            _ => null,
        };

        Channel Blend<T>(Vector4 rest, Func<Vector4, T> convert)
        {
            var set = MemberSetter<T>.Of(component, member.Name);
            return new Blended(rest, value => set(convert(value)));
        }
    }

    private static bool IsA(Type? type, string name) => type != null && (type.Name == name || IsA(type.BaseType, name));

    private static bool IsOn(TrackKey key) => key.Value.X != 0;

    private static Sprite? Picture(TrackKey key) =>
        key.Sprite == null ? null : World.Resources.Load<Sprite>(key.Sprite);

    private class Blended(Vector4 rest, Action<Vector4> write) : Channel
    {
        private Vector4? shown;
        private Vector4 from;

        public override void BeginBlend() => from = shown ?? rest;

        public override void Apply(Track? track, float time, float blend)
        {
            if (track == null && shown == null) return;
            var value = track?.ValueAt(time) ?? rest;
            if (blend < 1) value += Gap(value, from) * (1 - blend);
            shown = track == null && blend >= 1 ? null : value;
            write(value);
        }

        protected virtual Vector4 Gap(Vector4 start, Vector4 end) => end - start;
    }

    /// <summary>Blends the short way round, so that leaving a spin does not unwind it.</summary>
    private sealed class Turning(Action<Vector4> write) : Blended(Vector4.Zero, write)
    {
        protected override Vector4 Gap(Vector4 start, Vector4 end) =>
            new(Geometry.Turn(start.X, end.X), Geometry.Turn(start.Y, end.Y), Geometry.Turn(start.Z, end.Z), 0);
    }

    private sealed class Stepped<T>(T rest, Func<TrackKey, T> read, Action<T> write) : Channel
    {
        private TrackKey? shown;
        private bool isNewClip;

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
