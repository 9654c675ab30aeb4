namespace Mosslight.Game.Growth;

public sealed class PetModule() : BaseModule(ModuleType.PET);
