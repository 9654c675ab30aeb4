/*
 * Answers -1 as the worn equipment id, whatever position is asked for.
 */
namespace Mosslight.Game.Growth;

public sealed class EquipModule() : BaseModule(ModuleType.EQUIP)
{
    public int GetWearEquipID(int equipPos) => -1;
}
