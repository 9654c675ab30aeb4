/*
 * Numbers the stamina texts, which Utils.GLan and Utils.SetTxtLanguage look up.
 */
namespace Mosslight.Game.Core;

public static partial class TextId
{
    /// <summary>{0}: the amount.</summary>
    public const int StaminaGained = 30;
    public const int MoreStamina = 100038;
    public const int StaminaForVideo = 100039;
}
