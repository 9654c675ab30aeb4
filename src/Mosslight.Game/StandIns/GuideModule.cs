/*
 * Identifies itself to BaseModule as GUIDE and adds nothing else.
 */
namespace Mosslight.Game.Meta;

public sealed class GuideModule() : BaseModule(ModuleType.GUIDE);
