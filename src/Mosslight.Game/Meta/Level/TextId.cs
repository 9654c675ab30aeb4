/*
 * Keys of the texts that the level panel and its cells look up.
 */
namespace Mosslight.Game.Core;

public static partial class TextId
{
    public const int LevelTitleStart = 74;
    public const int LevelTitleEnd = 75;
    public const int LevelAttack = 76;
    public const int LevelHealth = 77;
    public const int LevelDefence = 78;
    public const int LevelHealing = 79;
    public const int LevelCritDamage = 80;
    public const int LevelNumber = 116;
    /// <summary>
    /// The panel adds the row, 0 to 4, so 100109 to 100113 are taken.
    /// </summary>
    public const int FirstLevelBonus = 100109;
    public const int BonusesSoFar = 100114;
    public const int ComingLevels = 100115;
}
