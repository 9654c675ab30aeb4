namespace Mosslight.Config;

/// <summary>Whether a tutorial step is forced.</summary>
public static class GuideTypeType
{
    public const int NOCOMPELGUIDE = 0;
    public const int COMPELGUIDE = 1;

    public static readonly int count = ConstantClass.Count(typeof(GuideTypeType));
}

/// <summary>What starts a guide.</summary>
public static class GuideTriggerTypeType
{
    public const int LEVELUNLOCK = 1;
    public const int EQUIPCOMPOSE = 2;
    public const int CHECKBAGPROP = 3;

    public static readonly int count = ConstantClass.Count(typeof(GuideTriggerTypeType));
}

/// <summary>What a tutorial step points at.</summary>
public static class GuidePointTypeType
{
    public const int BUTTON = 1;
    public const int ITEM = 2;

    public static readonly int count = ConstantClass.Count(typeof(GuidePointTypeType));
}

/// <summary>
/// Which record's id completes the path of the list cell that a tutorial step points at (<c>itemDataType</c>). There
/// is no 5.
/// </summary>
public static class GuideItemDataType
{
    /// <summary>The first piece of gear that is not worn.</summary>
    public const int UNWORNGEAR = 1;

    /// <summary>The first worn piece that can level up; with nothing worn, the first unworn one that can.</summary>
    public const int GEARTOLEVEL = 2;

    /// <summary>The first pet; without one a toast says so.</summary>
    public const int PET = 3;

    /// <summary>The next piece that can be composed, a counter moving on at every use.</summary>
    public const int GEARTOCOMPOSE = 4;

    /// <summary>None: the step's path names the cell itself.</summary>
    public const int NAMED = 6;

    public static readonly int count = ConstantClass.Count(typeof(GuideItemDataType));
}

/// <summary>Where the tutorial's speech box sits.</summary>
public static class GuideDesPosAreaTypeType
{
    public const int LEFTUP = 1;
    public const int LEFTCENTER = 2;
    public const int LEFTDOWN = 3;
    public const int RIGHTUP = 4;
    public const int RIGHTCENTER = 5;
    public const int RIGHTDOWN = 6;

    public static readonly int count = ConstantClass.Count(typeof(GuideDesPosAreaTypeType));
}

/// <summary>Gated features, the keys of the Unlock table.</summary>
public static class UnlockIdType
{
    public const int ROLE = 1000;
    public const int PET = 1001;
    public const int EVOLUTION = 1002;
    public const int EQUIP_UP = 1003;
    public const int SUPPLY = 1004;
    public const int PET_DISPATCH_POS2 = 1005;
    public const int PET_DISPATCH_POS3 = 1006;
    public const int EQUIP_COMPOSE = 1007;
    public const int EQUIP_WASH = 1008;
    public const int SIGNIN = 1009;
    public const int ACTIVITY = 1010;
    public const int PASS_STAGE_REWARD = 1011;
    public const int ACHIEVEMENT = 1012;

    public static readonly int count = ConstantClass.Count(typeof(UnlockIdType));
}

/// <summary>What opens a gated feature.</summary>
public static class UnlockTypeType
{
    public const int FIGHT_TEAM_LEVEL = 1;
    public const int PASS_STAGE = 2;
    public const int OBTAIN_ITEM = 3;
    public const int OPEN_SERVER_DAYS = 4;
    public const int ONLINE_TIME = 5;

    public static readonly int count = ConstantClass.Count(typeof(UnlockTypeType));
}
