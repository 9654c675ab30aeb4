namespace Mosslight.Game.Battle;

/// <summary>
/// Where along the arena the camera stands. It holds the whole room in view when the room fits the screen: the top
/// row and whoever stands on it below the fight screen's bars and tags, and only a strip of the woods in front. That
/// holds for rooms of up to 16 rows; in a longer one it slides toward the hero just enough to keep him above the
/// bottom.
/// </summary>
public static class ArenaFraming
{
    /// <summary>Design units from the top of the screen to the foot of the fight screen's wave and time tags.</summary>
    public const float HudDepth = 185;

    /// <summary>What a foe on the top row needs above its feet, for its head and its bar.</summary>
    public const float FoeClearance = 110;

    /// <summary>The most of the woods in front of the floor that shows, in design units.</summary>
    public const float FrontStrip = 80;

    /// <summary>The least height of the hero's feet above the bottom of the screen.</summary>
    public const float HeroFooting = 100;

    /// <summary>The depth of the camera's rig over a floor, or the usual distance behind the hero without one.</summary>
    /// <param name="rig">The rig's rotation: only its pitch tells.</param>
    /// <param name="halfHeight">Half the height that the camera sees, in world units.</param>
    public static float Depth(float heroZ, Rect? floor, Quaternion rig, float halfHeight)
    {
        if (floor is not { } room) return heroZ - GameConst.CAMERAOFFSETZ;
        var up = Vector3.Transform(Vector3.UnitY, rig);
        float zoom = Viewport.Height / 2f / halfHeight;
        const float Middle = Viewport.Height / 2f;

        float top = DepthPutting(room.Max.Y, Middle - HudDepth - FoeClearance);
        float front = DepthPutting(room.Min.Y, FrontStrip - Middle);
        float hero = DepthPutting(heroZ, HeroFooting - Middle);
        return Math.Min(Math.Max(top, front), hero);

        // The rig's depth at which a point of the floor at depth z shows so many design units above the screen's
        // middle; a deeper rig shows it lower.
        float DepthPutting(float z, float height) =>
            (Vector3.Dot(new Vector3(0, -GameConst.CAMERAOFFSETY, z), up) * zoom - height) / (up.Z * zoom);
    }
}
