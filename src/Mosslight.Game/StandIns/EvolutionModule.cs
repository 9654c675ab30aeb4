namespace Mosslight.Game.Growth;

public sealed class EvolutionModule() : BaseModule(ModuleType.EVOLUTION);
