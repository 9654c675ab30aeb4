namespace Mosslight.Game.Combat;

/// <summary>Has the buff's source cast a skill from where the owner stands, at the nearest avatar of a type.</summary>
public sealed class LaunchSkillBuff(BuffContainer container, BuffInfo info) : BaseBuff(container, info)
{
    public override void initBuff()
    {
        if (Row is not { param1: [> 0 and var type, ..], param2: [int reach, ..], param3: [int skillId, ..] }) return;
        if (Owner is not { } owner || SkillConfig.Find(skillId) is not { } skill) return;
        if (GamesManager.avatarMgr.searchAvatarByType(owner, type, owner.navRadius + reach) is not { } target) return;

        List<SkillActionConfig> actions =
            Casting.ActionsOf(skill);
        if (actions.Count == 0) return;
        GamesManager.skillMgr.useSkill(info.aguid, target.info.guid, skill, actions, owner, container.ownerGUID, Row);
    }
}
