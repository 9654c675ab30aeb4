/*
 * Identifies itself to BaseModule as MAIL; its red point method does nothing.
 */
namespace Mosslight.Game.Meta;

public sealed class MailModule() : BaseModule(ModuleType.MAIL)
{
    public void ShowRedPoint() { }
}
