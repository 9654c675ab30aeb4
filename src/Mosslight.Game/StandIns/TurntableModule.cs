/*
 * Identifies itself to BaseModule as TURNTABLE; its red point method does nothing.
 */
namespace Mosslight.Game.Meta;

public sealed class TurntableModule() : BaseModule(ModuleType.TURNTABLE)
{
    public void ShowRedPoint() { }
}
