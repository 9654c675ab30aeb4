namespace Mosslight.Game.Ai;

/// <summary>How an avatar's AI asks for a skill.</summary>
internal static class Casting
{
    /// <summary>Fresh copies of a skill's own trajectories.</summary>
    public static List<SkillActionConfig> ActionsOf(SkillConfig skill) =>
        [.. skill.actionId.Where(id => id > 0).Select(SkillActionConfig.getInfo).OfType<SkillActionConfig>()];

    /// <param name="actions">A list made for this cast, which empties it at its end.</param>
    public static void Cast(
        AvatarBase caster, AvatarBase? target, SkillConfig skill, List<SkillActionConfig> actions) =>
        GamesManager.skillMgr.useSkill(caster.info.guid, target?.info.guid ?? "", skill, actions, caster, "", null);
}
