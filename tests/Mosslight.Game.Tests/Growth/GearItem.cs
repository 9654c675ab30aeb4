namespace Mosslight.Game.Tests;

/// <summary>
/// The items that the gear tests use. A piece's last digit is its quality, and its number of bonus lines.
/// </summary>
internal static class GearItem
{
    public const int EmberDust = 1000, StarThread = 1001;
    public const int Staff = 2010, FineStaff = 2011, RadiantStaff = 2014, Lamp = 2020, FineLamp = 2021;
    public const int Cloak = 2050, FineCloak = 2051, RareCloak = 2052, Ring = 2060, EpicRing = 2063;

    /// <summary>The owned pieces of an item, the oldest first.</summary>
    public static List<CEquipData> Owned(int itemId) =>
        [.. Modules.Equip.Equips.Where(piece => piece.equiId == itemId).OrderBy(piece => piece.dbId)];
}
