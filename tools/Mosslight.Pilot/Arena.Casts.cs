namespace Mosslight.Piloting;

// Casts on command, whatever the caster's own mind.
public sealed partial class Arena
{
    /// <summary>Everything that is flying, sweeping or warning, oldest first.</summary>
    public List<ActionBase> Trajectories => [.. GamesManager.skillActionMgr.Trajectories];

    /// <summary>Starts a Skill row with its own trajectories.</summary>
    public void Cast(AvatarBase caster, AvatarBase? target, int skillId)
    {
        var skill = SkillConfig.Get(skillId);
        Cast(caster, target, skill, skill.actionId.Select(SkillActionConfig.Get));
    }

    public void Cast(
        AvatarBase caster, AvatarBase? target, SkillConfig skill, params IEnumerable<SkillActionConfig> rows) =>
        GamesManager.skillMgr.useSkill(caster.info.guid, target?.info.guid ?? "", skill, [.. rows], caster, "", null);
}
