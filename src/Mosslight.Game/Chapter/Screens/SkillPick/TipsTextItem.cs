namespace Mosslight.Game.Chapter;

/// <summary>The name and effect of the skill just picked, floating over the fight.</summary>
public sealed class TipsTextItem : Behaviour
{
    public static void Announce(SkillPoolConfig skill)
    {
        if (BuffConfig.Find(skill.buffId) is not { } buff) return;
        var tip = World.Resources.Load<Template>(ResPath.UI_PREFAB + "Item/TipsTextItem")?.Instantiate();
        tip?.AttachTo(GamesManager.uiMgr.m_UIRoot.Child("Tips/Top"));
        tip?.SetText("lbText", $"{Utils.GLan(skill.name)}\n{Utils.GLan(buff.description)}");
    }

    /// <summary>Called by its clip.</summary>
    public void OnComplete() => Object.Destroy();
}
