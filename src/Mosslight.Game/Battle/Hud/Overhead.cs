namespace Mosslight.Game.Battle;

/// <summary>The widgets that hang over the fight: bars and numbers.</summary>
internal static class Overhead
{
    public const string Folder = ResPath.UI_PREFAB + "hud/";

    public static SceneObject? Take(string template) => ObjectPoolManager.Instance.Get(Folder, template);

    /// <summary>Puts a widget so many screen units above where a point of the world shows.</summary>
    public static void Place(SceneObject widget, Vector3 point, float lift)
    {
        if (At(point, lift) is { } at) widget.Rect?.Offset = at;
    }

    /// <summary>So many screen units above where a point of the world shows; null without a camera or a screen.</summary>
    public static Vector2? At(Vector3 point, float lift) =>
        Camera.Main is not { } camera || GamesManager.uiMgr.m_UIRoot.Rect is not { } screen
            ? null
            : screen.ToLocal(camera.WorldToViewport(point).XY) + new Vector2(0, lift);

    public static Vector3 HeadOf(AvatarBase avatar) => (avatar.head ?? avatar.Object).Position;
}
