/*
 * Identifies itself to BaseModule as CONVERT and adds nothing else.
 */
namespace Mosslight.Game.Growth;

public sealed class ConvertModule() : BaseModule(ModuleType.CONVERT);
