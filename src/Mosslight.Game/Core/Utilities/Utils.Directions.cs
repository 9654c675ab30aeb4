namespace Mosslight.Game.Core;

// Angles and directions. A bearing is in degrees on the ground: 0 along +z, 90 along +x.
public static partial class Utils
{
    /// <summary>Rounds down to two decimals.</summary>
    public static float floorF2(float v) => MathF.Floor(v * 100) / 100;

    public static float sin(float angle) => MathF.Sin(angle * Geometry.ToRadians);

    public static float cos(float angle) => MathF.Cos(angle * Geometry.ToRadians);

    /// <summary>The bearing of a direction, from 0 up to 360; <paramref name="y"/> is the ground's z.</summary>
    public static float getAngle(float x, float y) => floorF2((MathF.Atan2(y, x) * -57.29578f + 90 + 360) % 360);

    /// <summary>The bearing from <paramref name="start"/> to <paramref name="target"/>.</summary>
    public static float getAngle(Vector3 target, Vector3 start) => getAngle(target.X - start.X, target.Z - start.Z);

    /// <summary>The direction of a bearing, with length 1.</summary>
    public static Vector3 Heading(float bearing) => new(sin(bearing), 0, cos(bearing));

    public static float distanceToSquared(Vector3 a, Vector3 b) => Vector3.DistanceSquared(a, b);

    public static void faceToPosition(SceneObject transform, Vector3 target) => transform.Face(target);

    /// <summary>
    /// How far the way from a point to the target runs along the target's right (x) and forward (y) axes.
    /// </summary>
    public static Vector2 checkDirection(Vector3 startPos, SceneObject target)
    {
        var way = (target.Position - startPos).Normalized;
        return new Vector2(Vector3.Dot(target.Right, way), Vector3.Dot(target.Forward, way));
    }

    /// <summary>The layer of the shots and effects of a kind of avatar.</summary>
    public static int getLayerByAvatarType(int type) => type switch
    {
        AvatarType.PLAYER => LayerType.PLAYEREFFECT,
        AvatarType.PET or AvatarType.NPC or AvatarType.CALLPET => LayerType.PETEFFECT,
        AvatarType.MONSTER => LayerType.MONSTEREFFECT,
        AvatarType.ORGAN => LayerType.ORGANEFFECT,
        _ => 0,
    };
}
