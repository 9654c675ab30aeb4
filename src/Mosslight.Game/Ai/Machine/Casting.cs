namespace Mosslight.Game.Ai;

/// <summary>How an avatar's AI asks for a skill.</summary>
internal static class Casting
{
    /// <summary>
    /// The rows of a skill's own trajectories, in a list of the cast's own. A cast only reads them: each of its styles
    /// flies with a copy of its own.
    /// </summary>
    public static List<SkillActionConfig> ActionsOf(SkillConfig skill)
    {
        var actions = new List<SkillActionConfig>(skill.actionId.Length);
        foreach (int id in skill.actionId)
        {
            if (id > 0 && SkillActionConfig.Find(id) is { } row) actions.Add(row);
        }
        return actions;
    }

    /// <param name="actions">A list made for this cast, which empties it at its end.</param>
    public static void Cast(
        AvatarBase caster, AvatarBase? target, SkillConfig skill, List<SkillActionConfig> actions) =>
        GamesManager.skillMgr.useSkill(caster.info.guid, target?.info.guid ?? "", skill, actions, caster, "", null);
}
