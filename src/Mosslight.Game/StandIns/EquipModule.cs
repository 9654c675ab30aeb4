namespace Mosslight.Game.Growth;

public sealed class EquipModule() : BaseModule(ModuleType.EQUIP);
