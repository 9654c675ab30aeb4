namespace Mosslight.Game.Tests;

/// <summary>What the gear tests ask of the bag.</summary>
internal static class GearItem
{
    /// <summary>The owned pieces of an item, the oldest first.</summary>
    public static List<CEquipData> Owned(int itemId) =>
        [.. Modules.Equip.Equips.Where(piece => piece.equiId == itemId).OrderBy(piece => piece.dbId)];
}
