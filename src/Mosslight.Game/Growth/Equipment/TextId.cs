/*
 * Holds the numbers by which the gear code picks its texts, as when EquipModule hands GearUpgraded
 * to Utils.ALan; being constants, they are compiled into their users, which must be rebuilt when
 * one changes.
 */
namespace Mosslight.Game.Core;

// The texts of the gear pages.
public static partial class TextId
{
    public const int NothingToWash = 22;
    public const int ComposeNeedsThreeAlike = 26;
    public const int AlreadyChosen = 27;
    public const int QualitiesDiffer = 33;
    public const int GearUpgraded = 34;
    public const int GearComposed = 35;
    public const int GearWashed = 36;

    /// <summary>{0}: the level.</summary>
    public const int ShortLevel = 47;
    public const int HighestQuality = 48;
    public const int InUse = 62;
    public const int BetterThanInUse = 64;
    public const int ComposeSlotsFull = 67;
    public const int Chosen = 70;
    public const int ComposeButton = 100136;
}
