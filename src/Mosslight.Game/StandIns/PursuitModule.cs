/*
 * Identifies itself to BaseModule as PURSUIT and adds nothing else.
 */
namespace Mosslight.Game.Chapter;

public sealed class PursuitModule() : BaseModule(ModuleType.PURSUIT);
