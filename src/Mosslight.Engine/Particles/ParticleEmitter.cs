namespace Mosslight.Engine;

/// <summary>Where particles are born, and which way they fly.</summary>
public enum EmitterShape
{
    /// <summary>In a ball, outwards.</summary>
    Sphere,

    /// <summary>On a disc in the x-z plane, outwards: dust and shock waves on the floor.</summary>
    Ground,

    /// <summary>On a disc in the x-y plane, outwards: bursts among widgets.</summary>
    Upright,

    /// <summary>On a disc across <see cref="ParticleEmitter.Direction"/>, along it.</summary>
    Cone,

    /// <summary>In <see cref="ParticleEmitter.Box"/>, along <see cref="ParticleEmitter.Direction"/>.</summary>
    Box,
}

/// <summary>
/// Throws out sprites, and starts afresh whenever it is switched on. Lengths are in its object's units, times in
/// seconds; a pair of numbers is a range from which each particle draws its own.
/// </summary>
public sealed partial class ParticleEmitter : Visual
{
    public Sprite? Sprite { get; set; }
    public bool IsAdditive { get; set; }
    public Stance Stance { get; set; }

    /// <summary>Particles stay where they were born when the emitter moves on, which makes a trail.</summary>
    public bool InWorldSpace { get; set; }

    /// <summary>Particles at the start.</summary>
    public int Burst { get; set; }

    /// <summary>Particles a second.</summary>
    public float Rate { get; set; }

    /// <summary>Particles for each unit of the world that the emitter travels.</summary>
    public float RateOverDistance { get; set; }

    public float Delay { get; set; }

    /// <summary>How long the rates last; 0 is for ever.</summary>
    public float Duration { get; set; }

    /// <summary>Starts over, burst and all, after each <see cref="Duration"/>.</summary>
    public bool Loop { get; set; }

    public int MaxParticles { get; set; } = 100;

    public EmitterShape Shape { get; set; }
    public float Radius { get; set; }

    /// <summary>Particles are born on the rim of the ball or disc, not within it.</summary>
    public bool FromEdge { get; set; }

    public Vector3 Box { get; set; } = Vector3.One;
    public Vector3 Direction { get; set; } = Vector3.UnitY;

    /// <summary>How far a particle may stray from <see cref="Direction"/>, in degrees.</summary>
    public float Spread { get; set; }

    public Vector2 Life { get; set; } = new(0.5f);

    /// <summary>Negative speeds draw particles inwards.</summary>
    public Vector2 Speed { get; set; }

    /// <summary>Acceleration down the world's y; negative lifts.</summary>
    public float Gravity { get; set; }

    /// <summary>How fast the speed dies away: a particle flies its speed divided by this, at most.</summary>
    public float Drag { get; set; }

    /// <summary>The width; the height follows from the sprite.</summary>
    public Vector2 Size { get; set; } = new(0.3f);

    /// <summary>Degrees anticlockwise at birth.</summary>
    public Vector2 Angle { get; set; }

    /// <summary>Degrees a second.</summary>
    public Vector2 Spin { get; set; }

    /// <summary>Above 0, a sprite's top points along its flight and it is this many times as long.</summary>
    public float Stretch { get; set; }

    /// <summary>Each particle takes one of these.</summary>
    public Color[] Colors { get; set; } = [];

    /// <summary>Factors of the size, spread evenly over a life. The next two work the same way.</summary>
    public float[] SizeOverLife { get; set; } = [];

    public Color[] ColorOverLife { get; set; } = [];
    public float[] AlphaOverLife { get; set; } = [];
}
