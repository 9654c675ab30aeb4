/*
 * Names the integers for the stage flow, trigger areas, drops and floating numbers. The first
 * three classes reserve 0 for NONE, so a default int means nothing is set.
 */
namespace Mosslight.Config;

/// <summary>States of the stage flow.</summary>
public static class FightStateType
{
    public const int NONE = 0;
    public const int LOADSTART = 1;
    public const int LOADEND = 2;
    public const int FIGHT = 3;

    public static readonly int count = ConstantClass.Count(typeof(FightStateType));
}

/// <summary>Kinds of trigger area in a level.</summary>
public static class TriggerAreaType
{
    public const int NONE = 0;
    public const int MONSTER = 1;
    public const int DOOR = 2;
    public const int REWARD = 3;

    public static readonly int count = ConstantClass.Count(typeof(TriggerAreaType));
}

/// <summary>Kinds of drop.</summary>
public static class DropActionType
{
    public const int NONE = 0;
    public const int BLOODPAGE = 1;
    public const int PROPS = 2;

    public static readonly int count = ConstantClass.Count(typeof(DropActionType));
}

/// <summary>Kinds of floating number.</summary>
public static class HudType
{
    /// <summary>
    /// Starts at 1 with no NONE, so 0 is no kind of number here, and this class offers no count.
    /// </summary>
    public const int NORMAL = 1;
    public const int CRIT = 2;
}
