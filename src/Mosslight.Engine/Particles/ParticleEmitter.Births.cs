using System.Runtime.InteropServices;

namespace Mosslight.Engine;

public sealed partial class ParticleEmitter
{
    /// <summary>A longer move within one frame is a jump to another place, and leaves no trail.</summary>
    private const float LongestStride = 4;

    private static readonly float[] ShareByQuality = [0.5f, 0.75f, 1];

    private readonly List<Particle> particles = [];
    private Random random = null!;
    private Vector3? lastPosition;
    private float age;
    private float owed;
    private float nextBurst;

    /// <summary>The living particles, oldest first.</summary>
    public ReadOnlySpan<Particle> Particles => CollectionsMarshal.AsSpan(particles);

    public void Restart()
    {
        particles.Clear();
        (lastPosition, age, owed, nextBurst) = (null, -Delay, 0, 0);
    }

    /// <summary>
    /// Makes room now for the particles that the emitter keeps alive at once, as its list would grow to hold them when
    /// it first plays: an emitter made ahead of a fight then does not grow its room in the fight. One that sheds by the
    /// distance it moves keeps as many alive as its carrier's speed allows, which it cannot know, so it makes room for
    /// its most.
    /// </summary>
    public void MakeRoom()
    {
        if (RateOverDistance > 0)
        {
            particles.EnsureCapacity(MaxParticles);
            return;
        }
        float share = ShareByQuality[Math.Clamp(World.Viewport.Quality, 0, ShareByQuality.Length - 1)];
        float bursts = Loop && Duration > 0 ? MathF.Ceiling(Life.Y / Duration) + 1 : 1;
        float alive = (Burst * bursts + Rate * Life.Y) * share;
        int room = Math.Min(MaxParticles, (int)MathF.Ceiling(alive) + 1);
        if (room > 0) particles.EnsureCapacity((int)BitOperations.RoundUpToPowerOf2((uint)Math.Max(room, 4)));
    }

    /// <summary>How a particle shows now. Its flight is a formula of its age, so an unseen one costs nothing.</summary>
    public ParticleLook Look(in Particle particle)
    {
        float time = age - particle.Birth, progress = time / particle.Life;
        float slowing = MathF.Exp(-Drag * time);
        var flown = particle.Start + particle.Velocity * (Drag > 0 ? (1 - slowing) / Drag : time);
        var velocity = particle.Velocity * slowing;
        if (!InWorldSpace)
        {
            flown = Object.PointToWorld(flown);
            velocity = Vector3.TransformNormal(velocity, Object.ToWorld);
        }

        float scale = InWorldSpace ? particle.Scale : UnitLength;
        var fall = new Vector3(0, -Gravity * scale * time, 0);
        var color = particle.Color * Along(ColorOverLife, progress, Color.White, Color.Lerp);
        return new ParticleLook(
            flown + fall * (time / 2),
            velocity + fall,
            particle.Size * scale * Along(SizeOverLife, progress, 1, float.Lerp),
            particle.Angle + particle.Spin * time,
            color.Faded(Along(AlphaOverLife, progress, 1, float.Lerp)));
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        random = World.Service<Chance>().Random;
        Restart();
    }

    protected override void OnLateUpdate()
    {
        float frame = World.Clock.Delta;

        // Only a trail, or particles born along the way and left in the world, ask how far the emitter came: the
        // others, most of them bursts, need not look where it stands.
        var stride = Vector3.Zero;
        if (RateOverDistance != 0 || InWorldSpace && Rate != 0)
        {
            var position = Object.Position;
            stride = position - (lastPosition ?? position);
            if (!IsAmongWidgets && stride.Length() > LongestStride) stride = Vector3.Zero;
            lastPosition = position;
        }
        age += frame;
        RemoveDead();
        if (age < 0) return;

        float share = ShareByQuality[Math.Clamp(World.Viewport.Quality, 0, ShareByQuality.Length - 1)];
        if (age >= nextBurst)
        {
            for (int i = 0; i < Burst * share; i++) Bear(age, Vector3.Zero);
            nextBurst = Loop && Duration > 0 ? nextBurst + Duration : float.PositiveInfinity;
        }
        if (!Loop && Duration > 0 && age > Duration) return;

        owed += (Rate * frame + RateOverDistance * stride.Length()) * share;
        int due = (int)owed;
        owed -= due;
        for (int i = due - 1; i >= 0; i--) Bear(age - frame * i / due, -stride * i / due);
    }

    private float UnitLength => Vector3.TransformNormal(Vector3.UnitX, Object.ToWorld).Length();

    private static T Along<T>(T[] keys, float progress, T fallback, Func<T, T, float, T> blend)
    {
        if (keys.Length == 0) return fallback;
        float place = Math.Clamp(progress, 0, 1) * (keys.Length - 1);
        int key = (int)place;
        return blend(keys[key], keys[Math.Min(key + 1, keys.Length - 1)], place - key);
    }

    private void RemoveDead()
    {
        if (particles.Count == 0) return;
        var all = CollectionsMarshal.AsSpan(particles);
        int kept = 0;
        for (int i = 0; i < all.Length; i++)
        {
            ref var particle = ref all[i];
            if (!(age - particle.Birth < particle.Life)) continue;

            // Those before the first that died stay where they are.
            if (kept != i) all[kept] = particle;
            kept++;
        }
        CollectionsMarshal.SetCount(particles, kept);
    }

    /// <param name="back">From the emitter to where it was at that moment, so that trails have no gaps.</param>
    private void Bear(float birth, Vector3 back)
    {
        if (particles.Count >= MaxParticles) return;
        var (start, heading) = Launch();
        var velocity = heading * Between(Speed);
        if (InWorldSpace)
        {
            start = Object.PointToWorld(start) + back;
            velocity = Vector3.TransformNormal(velocity, Object.ToWorld);
        }
        var color = Colors.Length > 0 ? Colors[random.Next(Colors.Length)] : Color.White;
        float life = MathF.Max(Between(Life), Clock.FixedStep);
        particles.Add(
            new(birth, life, start, velocity, Between(Size), UnitLength, Between(Angle), Between(Spin), color));
    }

    private (Vector3 Start, Vector3 Heading) Launch()
    {
        var (sin, cos) = MathF.SinCos(random.NextSingle() * MathF.Tau);
        float reach = FromEdge ? Radius : Radius * MathF.Sqrt(random.NextSingle());
        var around = new Vector3(cos, sin, 0);
        if (Shape is EmitterShape.Cone or EmitterShape.Box)
        {
            var aim = Geometry.Facing(Direction);
            var start = Shape == EmitterShape.Cone ? Vector3.Transform(around * reach, aim) : Box * InUnitCube();
            return (start, Vector3.Transform(Tilted(around, MathF.Cos(Spread * Geometry.ToRadians)), aim));
        }
        var outwards = Shape switch
        {
            EmitterShape.Ground => new Vector3(cos, 0, sin),
            EmitterShape.Upright => around,
            _ => Tilted(around, -1),
        };
        return (outwards * reach, outwards);
    }

    /// <summary>A random direction between +z and a side, whose z is at least a given one.</summary>
    private Vector3 Tilted(Vector3 side, float leastZ)
    {
        float z = Between(new Vector2(leastZ, 1));
        return side * MathF.Sqrt(MathF.Max(0, 1 - z * z)) + Vector3.UnitZ * z;
    }

    private Vector3 InUnitCube() =>
        new Vector3(random.NextSingle(), random.NextSingle(), random.NextSingle()) - new Vector3(0.5f);

    private float Between(Vector2 range) => float.Lerp(range.X, range.Y, random.NextSingle());

    /// <summary>Apart from the rules' dice, so that the picture quality never changes a fight.</summary>
    private sealed class Chance
    {
        public Random Random { get; } = new(1);
    }
}
