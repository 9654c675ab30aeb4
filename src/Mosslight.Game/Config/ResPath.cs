namespace Mosslight.Game.Config;

/// <summary>Where resources lie. A path is a folder, which ends in "/", followed by a name without an ending.</summary>
public static class ResPath
{
    public const string PREFABS = "prefabs";
    public const string UI_PREFAB = PREFABS + "/ui/";
    public const string TIPS_PREFAB = UI_PREFAB + "tips/";
    public const string EFFECT = PREFABS + "/effect/";
    public const string UI_EFFECT = EFFECT + "ui/";

    public const string ICON_IMG = "image/icon/";
    public const string BUFFS_IMG = "image/buffs/";
    public const string PUBLIC_IMG = "image/public/";
    public const string MAIN_IMG = "image/main/";
    public const string BAOXIANG_IMG = "image/baoxiang/";
    public const string HP_IMG = "image/hp/";
    public const string CHAPTER_IMG = "image/chapter/";
    public const string NEWMAIN_IMG = "image/newmain/";
    public const string ROLE_IMG = "image/newrole/";
    public const string ADVENTURE_IMG = "image/bigpicture/";
    public const string ACTIVITY_IMG = "image/activity/";
    public const string NEW_ICON_IMG = "image/newicon/";
    public const string UI_IMG = "image/ui/";

    /// <summary>The English twins of pictures that carry text.</summary>
    public const string UI_EN_IMAGE = "image/enpicture/";

    /// <summary>The name of a button's face in one of the kit's colours (gold, green, blue, red, purple, grey).</summary>
    public static string Button(string colour) => $"button-{colour}";

    public static string GetMapPath(string name) => MapScenes.Folder + name;

    public static string GetOrganPath(string name) => $"{PREFABS}/organ/{name}";

    public static string GetLevelPath(string name) => $"data/level/{name}";

    public static string GetModelPath(string name) => $"{PREFABS}/model/{name}";

    public static string GetEffectPath() => EFFECT;

    public static string GetWorldMapPath() => $"{PREFABS}/map/worldMap";

    public static string GetWorldMapItemPath() => $"{PREFABS}/map/guanka";

    public static Sprite? LoadSprite(string iconName, string resPath) =>
        World.Resources.Load<Sprite>(resPath + iconName);

    /// <summary>The frame of an item of this quality.</summary>
    public static Sprite? LoadSprite(int quality) => LoadSprite(GetQualityIconName(quality), PUBLIC_IMG);

    public static string GetQualityIconName(int quality) =>
        quality is (>= QualityType.DEFAULT and <= QualityType.RED) or QualityType.GOLD or QualityType.CAILIAO
            ? $"icon_pinzhi_{quality}"
            : "icon_di";

    /// <summary>A pooled effect that draws just above a panel; null when there is no such template.</summary>
    /// <param name="durTime">Milliseconds until it returns to its pool; with -1 the caller releases it.</param>
    public static SceneObject? LoadUIEffect(
        SceneObject? parent, int panelType, float durTime, string effName,
        string path = UI_EFFECT, bool isScale = false)
    {
        if (ObjectPoolManager.Instance.Get(path, effName) is not { } effect) return null;
        effect.Name = effName;
        effect.AttachTo(parent ?? effect.Parent);
        effect.GetOrAdd<UIParticleAdaptation>().setData(panelType, durTime, isScale);
        return effect;
    }
}
