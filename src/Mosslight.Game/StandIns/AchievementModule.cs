/*
 * Identifies itself to BaseModule as ACHIEVEMENT; its red point method does nothing.
 */
namespace Mosslight.Game.Meta;

public sealed class AchievementModule() : BaseModule(ModuleType.ACHIEVEMENT)
{
    public void ShowRedPoint() { }
}
