/*
 * Keeps no skill actions, so clearActions has nothing to do.
 */
namespace Mosslight.Game.Combat;

public sealed class SkillActionManager : BaseManager
{
    public void clearActions() { }
}
