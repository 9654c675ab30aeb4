/*
 * Reports 0 of an item, whatever id is asked for.
 */
namespace Mosslight.Game.Growth;

public sealed class BagModule() : BaseModule(ModuleType.BAG)
{
    public int GetItemNum(int itemId) => 0;
}
