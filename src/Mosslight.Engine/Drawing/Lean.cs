namespace Mosslight.Engine;

/// <summary>
/// Tips the visuals on and below its object away from the main camera, about the object's position and whatever its
/// yaw, so that the steep camera sees faces and not crowns. It can also turn them about the upright through the
/// object. No object moves, and among widgets it does nothing.
/// </summary>
public sealed class Lean : Behaviour
{
    public float Degrees { get; set; } = 35;

    /// <summary>Degrees of yaw, as <see cref="Geometry.Yaw"/> turns, that the picture adds to the object's own.</summary>
    public float Turn { get; set; }
}
