namespace Mosslight.Game.Core;

// The texts of the role screen's menu, and of the pages that gear and pets share.
public static partial class TextId
{
    public const int ChoosePetFirst = 23;
    public const int HighestLevel = 46;
    public const int ChooseGearFirst = 53;
    public const int HighestLevelOfQuality = 69;
    public const int NewPetSkill = 72;
    public const int StripHealth = 117;
    public const int StripAttack = 118;
    public const int StripDefence = 119;
    public const int ChooseWashResultFirst = 120;
    public const int WashLacksGold = 121;
    public const int WashLacksDiamonds = 122;
    public const int RaisePet = 123;
    public const int RaiseGear = 124;
    public const int RaisedPetAttribute = 126;
    public const int GearTab = 100127;
    public const int PetTab = 100128;
    public const int EvolutionTab = 100129;
    public const int MenuStrengthenGear = 100130;
    public const int MenuStrengthenPet = 100131;
    public const int MenuWash = 100132;
    public const int MenuCompose = 100133;
    public const int MenuFeed = 100134;
    public const int RaisedLevel = 100135;
    public const int RaiseGearEmpty = 900701;
    public const int RaisePetEmpty = 900702;
    public const int ReforgeEmpty = 900703;

    /// <summary>Where there is no next level: "Max" in English, and in capitals on the battle's bar and a full meal.</summary>
    public const int NoNextLevel = 900704, NoNextLevelCapitals = 900705;

    /// <summary>A buff stacked as high as it goes.</summary>
    public const int FullStack = 900706;
}
