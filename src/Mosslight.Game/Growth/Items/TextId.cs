namespace Mosslight.Game.Core;

// The texts of the tooltip and the reward preview.
public static partial class TextId
{
    /// <summary>{0}: the level.</summary>
    public const int TipLevel = 39;

    /// <summary>{0}: where it is worn.</summary>
    public const int TipSlot = 40;

    /// <summary>Takes gear off, and a pet off its mission.</summary>
    public const int TakeOff = 84;
    public const int SpeedUpMission = 85;
    public const int SendOnMission = 86;
    public const int DeployPet = 88;
    public const int SwapPetIn = 89;
    public const int StrengthenPet = 90;
    public const int Wear = 91;
    public const int StrengthenGear = 92;
    public const int BaseAttribute = 100089;
    public const int BonusAttributes = 100090;
    public const int LevelUpPrice = 100091;
    public const int TipStrengthen = 100092;
    public const int TipVideo = 100093;
    public const int TipCompose = 100094;
    public const int TipFeed = 100095;
    public const int TipWash = 100096;
    public const int TapToCollect = 100108;
}
