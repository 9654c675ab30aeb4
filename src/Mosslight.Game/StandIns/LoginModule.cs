/*
 * Identifies itself to BaseModule as LOGIN and adds nothing else.
 */
namespace Mosslight.Game.Platform;

public sealed class LoginModule() : BaseModule(ModuleType.LOGIN);
