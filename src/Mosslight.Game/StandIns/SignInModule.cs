/*
 * Identifies itself to BaseModule as SIGNIN; its red point method does nothing.
 */
namespace Mosslight.Game.Meta;

public sealed class SignInModule() : BaseModule(ModuleType.SIGNIN)
{
    public void ShowRedPoint() { }
}
