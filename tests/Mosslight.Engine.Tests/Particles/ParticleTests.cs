/*
 * Checks when a ParticleEmitter makes its particles, where they are and when they die. The world
 * is stepped by 0.1 at a time, so that the expected counts and positions can be worked out by hand
 * from the emitter's settings. Particles gives those now alive, and Look gives the place and
 * colour at which one is shown.
 */
namespace Mosslight.Engine.Tests;

public sealed class ParticleTests : WorldTest
{
    [Fact]
    public void ABurstWaitsFliesDiesAndComesAgainAfterReuse()
    {
        var emitter = new SceneObject { LocalScale = new Vector3(2) }.Add(new ParticleEmitter
        {
            Burst = 3,
            Delay = 0.15f,
            Shape = EmitterShape.Cone,
            Direction = Vector3.UnitX,
            Speed = new Vector2(5),
            Gravity = 10,
            Life = new Vector2(0.4f),
            AlphaOverLife = [1, 0],
        });
        // The delay of 0.15 runs out during the second frame, so the first count is zero.
        Assert.Equal([0, 3, 3, 3], CountsOver(emitter, frames: 4));
        var look = emitter.Look(emitter.Particles[0]);
        // The particle is now 0.2 old, half its life. It flew 5 * 0.2 = 1 along X and fell 10 *
        // 0.2 * 0.2 / 2 = 0.2, and the object's scale doubles both.
        AssertNear(new Vector3(2, -0.4f, 0), look.Position);
        Assert.Equal(0.5f, look.Color.A, 0.001f);

        // Switching the object off and on must start the delay and the burst over again.
        emitter.Object.Active = false;
        emitter.Object.Active = true;
        Assert.Equal([0, 3, 3, 3, 3], CountsOver(emitter, frames: 5));
        Assert.Equal(0, CountsOver(emitter, frames: 3)[^1]);
    }

    /// <summary>
    /// A pooled effect made behind a stage's splash plays in the fight without growing its particles' room: one that
    /// loops, and a trail behind a fast shot, which sheds by the distance it flies.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AnEmitterWhoseRoomWasMadeAheadPlaysWithoutAllocating(bool isTrail)
    {
        ParticleEmitter Make() => new SceneObject().Add(isTrail
            ? new ParticleEmitter { InWorldSpace = true, RateOverDistance = 12, Life = new Vector2(0.1f), MaxParticles = 40 }
            : new ParticleEmitter { Burst = 6, Rate = 40, Life = new Vector2(0.3f, 0.7f), Loop = true, Duration = 0.5f });
        // Moves the emitter 2 units a frame, so the trail sheds about 24 particles each time, and
        // returns the highest count seen.
        int Play(ParticleEmitter emitter)
        {
            int most = 0;
            for (int frame = 0; frame < 20; frame++)
            {
                emitter.Object.Position += new Vector3(0, 0, 2);
                World.Step(0.1f);
                most = Math.Max(most, emitter.Particles.Length);
            }
            return most;
        }
        // A first emitter is played and dropped, so that what is allocated only on first use stays
        // out of the measurement.
        Play(Make());

        var emitter = Make();
        // The room has to be made before the count of bytes is read, or making it would be
        // measured too.
        emitter.MakeRoom();
        long before = GC.GetAllocatedBytesForCurrentThread();
        int most = Play(emitter);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        // Without this, an emitter that hardly threw anything would pass as well.
        Assert.True(most > 16, $"{most} particles at most");
    }

    [Fact]
    public void ATrailHasNoGapsAndDoesNotFollowAJump()
    {
        var emitter = new SceneObject().Add(new ParticleEmitter { InWorldSpace = true, RateOverDistance = 2 });
        foreach (float z in new float[] { 1, 3, 50 })
        {
            emitter.Object.Position = new Vector3(0, 0, z);
            World.Step(0.1f);
        }
        // Two particles per unit means one every 0.5 on the way from 1 to 3. The first placement
        // at 1 and the jump from 3 to 50 shed none.
        Assert.Equal([1.5f, 2, 2.5f, 3], emitter.Particles.ToArray().Select(each => emitter.Look(each).Position.Z));
    }

    [Fact]
    public void ParticlesBornByTimeInTheWorldSpreadAlongTheWayTheEmitterCame()
    {
        var emitter = new SceneObject().Add(new ParticleEmitter { InWorldSpace = true, Rate = 40 });
        foreach (float z in new float[] { 0, 4 })
        {
            emitter.Object.Position = new Vector3(0, 0, z);
            World.Step(0.1f);
        }
        // A rate of 40 gives four particles in each frame of 0.1. The first four are born at rest
        // at 0, the next four evenly along the way from 0 to 4.
        Assert.Equal([0, 0, 0, 0, 1, 2, 3, 4], emitter.Particles.ToArray().Select(each => emitter.Look(each).Position.Z));
    }

    [Theory]
    [InlineData(0, 5)]
    [InlineData(2, 10)]
    public void LowerQualityThrowsFewerAndNeverTouchesTheDice(int quality, int expected)
    {
        Restart(new WorldOptions { Random = new Random(7) });
        World.Viewport.Quality = quality;
        Assert.Equal([expected], CountsOver(new SceneObject().Add(new ParticleEmitter { Burst = 10 }), frames: 1));
        // The world's dice must still give the first number of seed 7, which shows that the
        // emitter drew nothing from them.
        Assert.Equal(new Random(7).Next(0, 1000), World.Random.Range(0, 1000));
    }

    /// <summary>
    /// Steps the world once per frame and counts after each step. Building the array runs the whole
    /// sequence at once, so the steps are done when this returns.
    /// </summary>
    private static int[] CountsOver(ParticleEmitter emitter, int frames) =>
    [
        .. Enumerable.Range(0, frames).Select(_ =>
        {
            World.Step(0.1f);
            return emitter.Particles.Length;
        }),
    ];
}
