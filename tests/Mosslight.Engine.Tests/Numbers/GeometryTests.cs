/*
 * Checks the conversions between directions, angles in degrees and rotations, with the zero vector
 * and straight up or down as edge cases.
 */
namespace Mosslight.Engine.Tests;

public sealed class GeometryTests : WorldTest
{
    /// <summary>
    /// Yaw 0 faces along Z and yaw 90 along X; a positive pitch looks down.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 1, 0, 0)]
    [InlineData(1, 0, 0, 0, 90)]
    [InlineData(-1, 0, 0, 0, 270)]
    [InlineData(0, -1, -1, 45, 180)]
    [InlineData(0, 0, 0, 0, 0)]
    public void DirectionsHaveTheirPitchAndYaw(float x, float y, float z, float pitch, float yaw) =>
        AssertNear(new(pitch, yaw, 0), Geometry.Angles(Geometry.Facing(new(x, y, z))));

    [Theory]
    [InlineData(20, 130, 300)]
    [InlineData(90, 40, 25)]
    [InlineData(-90, 40, 25)]
    public void AnglesGiveTheSameRotationBackEvenStraightUpOrDown(float pitch, float yaw, float roll)
    {
        var rotation = Geometry.Rotation(new(pitch, yaw, roll));
        // A quaternion and its negative are the same rotation, hence the absolute value. The
        // angles themselves may come back different at a pitch of 90.
        Assert.Equal(1, MathF.Abs(Quaternion.Dot(rotation, Geometry.Rotation(Geometry.Angles(rotation)))), 1e-5f);
    }

    [Fact]
    public void AZeroVectorNeverGivesNaN() =>
        Assert.Equal((Vector3.Zero, 0f), (Vector3.Zero.Normalized, Geometry.Angle(Vector3.Zero, Vector3.UnitX)));
}
