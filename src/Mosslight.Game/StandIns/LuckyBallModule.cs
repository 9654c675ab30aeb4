/*
 * Identifies itself to BaseModule as LUCKYBALL and adds nothing else.
 */
namespace Mosslight.Game.Meta;

public sealed class LuckyBallModule() : BaseModule(ModuleType.LUCKYBALL);
