namespace Mosslight.Game.Chapter;

/// <summary>The name and effect of a skill just picked, or of a blessing just given, floating over the fight.</summary>
public sealed class TipsTextItem : Behaviour
{
    public static void Announce(SkillPoolConfig skill)
    {
        if (BuffConfig.Find(skill.buffId) is { } buff) Float(Utils.GLan(skill.name), Utils.GLan(buff.description));
    }

    public static void Announce(BuffConfig blessing) =>
        Float(Utils.GLan(blessing.name), Utils.GLan(blessing.description));

    /// <summary>Called by its clip.</summary>
    public void OnComplete() => Object.Destroy();

    private static void Float(string name, string description)
    {
        var tip = World.Resources.Load<Template>(ResPath.UI_PREFAB + "Item/TipsTextItem")?.Instantiate();
        tip?.AttachTo(GamesManager.uiMgr.m_UIRoot.Child("Tips/Top"));
        tip?.SetText("lbText", $"{name}\n{description}");
    }
}
