/*
 * Identifies itself to BaseModule as PASSLEVELREWARDS; its red point method does nothing.
 */
namespace Mosslight.Game.Chapter;

public sealed class PassLevelRewardsModule() : BaseModule(ModuleType.PASSLEVELREWARDS)
{
    public void ShowRedPoint() { }
}
