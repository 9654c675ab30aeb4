/*
 * Identifies itself to BaseModule as SENSITIVE_WORD and adds nothing else.
 */
namespace Mosslight.Game.Meta;

public sealed class SensitiveWordModule() : BaseModule(ModuleType.SENSITIVE_WORD);
