namespace Mosslight.Game.Chapter;

/// <summary>The name and effect of a skill just picked, or of a blessing just given, floating over the fight.</summary>
public sealed class TipsTextItem : Behaviour
{
    private const float Spacing = 120;

    public static void Announce(SkillPoolConfig skill)
    {
        if (BuffConfig.Find(skill.buffId) is { } buff) Float(Utils.GLan(skill.name), Utils.GLan(buff.description));
    }

    public static void Announce(BuffConfig blessing) =>
        Float(Utils.GLan(blessing.name), Utils.GLan(blessing.description));

    /// <summary>Called by its clip.</summary>
    public void OnComplete() => Object.Destroy();

    /// <summary>Two given at once float one below the other.</summary>
    private static void Float(string name, string description)
    {
        var template = World.Resources.Load<Template>(ResPath.UI_PREFAB + "Item/TipsTextItem");
        if (template?.Instantiate() is not { } tip) return;
        var top = GamesManager.uiMgr.m_UIRoot.Child("Tips/Top");
        int floating = top.Children.Count;
        tip.AttachTo(top);
        tip.LocalPosition = new Vector3(0, -floating * Spacing, 0);
        tip.SetText("lbText", $"{name}\n{description}");
    }
}
