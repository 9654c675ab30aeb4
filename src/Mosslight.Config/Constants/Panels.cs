/*
 * Gives names to the integers that identify panels, panel states, red dots and message boxes. Each
 * id is a const, so it can stand in an attribute argument or a case label, and callers compile its
 * value in; after a renumbering they must be rebuilt. Each count is a static readonly field
 * instead, worked out at run time by handing its own class to ConstantClass.Count. All the values
 * are plain ints, so the compiler does not notice an id of one class used where another is meant.
 */
namespace Mosslight.Config;

/// <summary>
/// Panel ids, the keys of the Panel table. They run to 50 with gaps, so <c>count</c> is not a bound. A panel class
/// names its own with <c>[Panel(PanelType.…)]</c>.
/// </summary>
public static class PanelType
{
    public const int LOADING = 1;
    public const int LOGIN = 2;
    public const int MAIN = 3;
    public const int VICTORY = 4;
    public const int FIGHT = 5;
    public const int SKILL = 6;
    public const int UNLOCKSTAGE = 7;
    public const int RELIVE = 8;
    public const int ROLE = 9;
    public const int TIPS = 10;
    public const int PURSUIT = 11;
    public const int ROCKER = 12;
    public const int SIGNIN = 13;
    public const int ITEMPREVIEW = 14;
    public const int CHAPTER = 15;
    public const int SETTING = 16;
    public const int BUYPOWER = 17;
    public const int COMIC = 18;
    public const int PAUSE = 19;
    public const int COMPOSESUCCESS = 20;
    public const int STORY = 21;
    public const int BAOXIANG = 22;
    public const int YUANSHEN = 23;
    public const int ACHIEVEMENT = 24;
    public const int GM = 25;
    public const int BAOXIANGOPEN = 26;
    public const int ACTIVITY = 27;
    public const int DIALOGBOX = 28;
    public const int MAIL = 29;
    public const int MAILINFO = 30;
    public const int JUANZHOU = 31;
    public const int SHOP = 32;
    public const int PASSLEVELREWARDS = 33;
    public const int PETDISPATCH = 34;
    public const int PETDISPATCHREWARD = 35;
    public const int PETEATTIPS = 36;
    public const int STORYREWARD = 37;
    /// <summary>
    /// The sequence jumps from 37 to 39 here, the one hole in it. The 49 panels therefore end at id
    /// 50, and a loop from 1 to 49 would miss LOGOANI.
    /// </summary>
    public const int UNLOCKTIPS = 39;
    public const int PLAYERLEVEL = 40;
    public const int STAGESPLASH = 41;
    public const int RECONNECT = 42;
    public const int RENAME = 43;
    public const int TURNTABLE = 44;
    public const int RETRY = 45;
    public const int GUIDE = 46;
    public const int ERROR = 47;
    public const int FREEADDHP = 48;
    public const int LUCKYBALL = 49;
    public const int LOGOANI = 50;

    public static readonly int count = ConstantClass.Count(typeof(PanelType));
}

/// <summary>Where a panel is in its life; it is visible exactly in <c>SHOW</c>.</summary>
public static class PanelStateType
{
    /// <summary>
    /// The states begin at 1, so an int left at its default of 0 equals none of them.
    /// </summary>
    public const int NONE = 1;
    public const int SHOW = 2;
    public const int HIDE = 3;
    /// <summary>
    /// Numbered after SHOW and HIDE, so comparing states with less-than or greater-than does not
    /// tell which comes earlier in a panel's life.
    /// </summary>
    public const int LOADING = 4;

    public static readonly int count = ConstantClass.Count(typeof(PanelStateType));
}

/// <summary>Kinds of red dot.</summary>
public static class RedPointType
{
    public const int R_1 = 1;
    public const int R_2 = 2;
    public const int R_3 = 3;
    public const int R_4 = 4;

    public static readonly int count = ConstantClass.Count(typeof(RedPointType));
}

/// <summary>Message boxes, the keys of the Dialog table.</summary>
public static class DialogType
{
    /// <summary>
    /// These ids are table keys, so a value changed here has to change in the Dialog table too.
    /// </summary>
    public const int ID_1 = 1;
    public const int ID_2 = 2;
    public const int ID_3 = 3;
    public const int ID_4 = 4;

    public static readonly int count = ConstantClass.Count(typeof(DialogType));
}
