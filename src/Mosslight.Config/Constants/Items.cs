namespace Mosslight.Config;

/// <summary>
/// Kinds of item. A <c>REEL</c> is any bag item, <c>BLOOD</c> a healing pick-up, <c>PETSKILL</c> pet food.
/// </summary>
public static class ItemTypeType
{
    public const int CONSUME = 0;
    public const int REEL = 1;
    public const int EQUIP = 2;
    public const int BLOOD = 3;
    public const int CONVERT = 4;
    public const int PET = 5;
    public const int PETSKILL = 6;

    public static readonly int count = ConstantClass.Count(typeof(ItemTypeType));
}

/// <summary>Item qualities, each with its own frame; <c>CAILIAO</c> is for materials.</summary>
public static class QualityType
{
    public const int DEFAULT = 0;
    public const int GREEN = 1;
    public const int BLUE = 2;
    public const int PURPLE = 3;
    public const int ORANGE = 4;
    public const int ORANGE2 = 5;
    public const int RED = 6;
    public const int GOLD = 10;
    public const int CAILIAO = 11;

    public static readonly int count = ConstantClass.Count(typeof(QualityType));
}

/// <summary>What a pursuit asks for.</summary>
public static class PursuitTypeType
{
    public const int WEAREQUIP = 100;
    public const int COMPLETESTAGE = 101;
    public const int EQUIPLEVELUP = 102;
    public const int SPIRITUNLOCK = 103;
    public const int SPIRITLEVELUP = 104;
    public const int GETITEM = 105;
    public const int PETLEVELUP = 106;
    public const int PETCAMPAIGN = 107;
    public const int PETSKILLPOOL = 108;
    public const int OPENLEVEL1BOX = 109;
    public const int OPENLEVEL2BOX = 110;
    public const int ACTIVITYREWARD = 111;

    public static readonly int count = ConstantClass.Count(typeof(PursuitTypeType));
}
