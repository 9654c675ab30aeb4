namespace Mosslight.Game.Battle;

// How the hero shows himself: the camera stands behind him, and he shoots up the arena, so a body that faced its aim
// would show nothing but a hat and a pack. Standing, he turns his face to the camera and only his shoulder to the aim.
public sealed partial class Player
{
    /// <summary>Degrees a second at which the picture turns.</summary>
    private const float PictureTurnSpeed = 540;

    private float _pictureYaw = float.NaN;

    /// <summary>
    /// Where a standing hero's picture faces, for an aim (degrees of yaw, 0 up the arena): the camera, aiming straight
    /// up or down, and the aim itself, aiming straight across; between these by the sine, so that it never jumps.
    /// </summary>
    public static float StandingYaw(float aim) => 180 - 90 * MathF.Sin(aim * Geometry.ToRadians);

    /// <summary>Turns the picture toward where it should face. The hero's own yaw, which his shots follow, is kept.</summary>
    private void TurnPicture()
    {
        if (body?.Get<Lean>() is not { } lean) return;
        var forward = Object.Forward;
        float aim = MathF.Atan2(forward.X, forward.Z) * Geometry.ToDegrees;
        float wanted = IsWalking || info.isDead ? aim : StandingYaw(aim);
        float left = Difference(wanted, _pictureYaw);
        _pictureYaw = float.IsNaN(left)
            ? wanted
            : _pictureYaw + MathF.Sign(left) * MathF.Min(MathF.Abs(left), PictureTurnSpeed * World.Clock.Delta);
        lean.Turn = Difference(_pictureYaw, aim);

        // The signed turn from one yaw to another, the short way round.
        static float Difference(float to, float from) => ((to - from) % 360 + 540) % 360 - 180;
    }
}
