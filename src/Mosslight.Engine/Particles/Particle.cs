namespace Mosslight.Engine;

/// <summary>A particle as it was born. <paramref name="Scale"/> is its emitter's at that time.</summary>
public readonly record struct Particle(
    float Birth, float Life, Vector3 Start, Vector3 Velocity,
    float Size, float Scale, float Angle, float Spin, Color Color);

/// <summary>A particle as it shows now, in the world's space and units.</summary>
public readonly record struct ParticleLook(Vector3 Position, Vector3 Velocity, float Size, float Angle, Color Color);
