/*
 * Accepts a skill use without acting on it or recording it, which leaves clearSkills nothing to
 * clear.
 */
namespace Mosslight.Game.Combat;

public sealed class SkillManager : BaseManager
{
    public void useSkill(
        string attackGUID, string targetGUID, SkillConfig skillCfg, List<SkillActionConfig> actions,
        AvatarBase initPosAvatar, string noAtGuid, BuffConfig? buffConfig)
    { }

    public void clearSkills() { }
}
