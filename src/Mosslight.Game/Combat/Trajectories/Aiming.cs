namespace Mosslight.Game.Combat;

/// <summary>The angles by which trajectories steer.</summary>
internal static class Aiming
{
    /// <summary>The angle between two directions in degrees, negative when the second lies to the left.</summary>
    public static float SignedAngle(Vector3 from, Vector3 to) =>
        Vector3.Cross(from, to).Y < 0 ? -Geometry.Angle(from, to) : Geometry.Angle(from, to);
}
