/*
 * Identifies itself to BaseModule as BAOXIANG, the module type to look for here, and adds nothing
 * else.
 */
namespace Mosslight.Game.Meta;

public sealed class TreasureModule() : BaseModule(ModuleType.BAOXIANG);
