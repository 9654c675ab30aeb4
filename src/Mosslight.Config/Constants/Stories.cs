/*
 * Names the integers that describe stories and achievements: when an event starts, its condition
 * and outcome, the steps of a dialogue and what an achievement counts. Nearly every class starts
 * at 100, so their ranges overlap and a bare number says nothing without its class. Names recur as
 * well, with values that need not agree, so a constant has to be taken from the class that matches
 * the field being tested.
 */
namespace Mosslight.Config;

/// <summary>The side on which a story's speaker stands.</summary>
public static class LeftRightType
{
    public const int LEFT = 100;
    public const int RIGHT = 101;

    public static readonly int count = ConstantClass.Count(typeof(LeftRightType));
}

/// <summary>When a story event starts.</summary>
public static class StoryEvTypeType
{
    public const int RANDOMSTAGESTART = 100;
    public const int RANDOMSTAGEEND = 101;
    /// <summary>
    /// Sits between the two start and end pairs, 100 with 101 and 103 with 104, so starts and ends
    /// cannot be told apart by range; name each value.
    /// </summary>
    public const int FINISH = 102;
    public const int LEVELIDSTART = 103;
    public const int LEVELIDEND = 104;

    public static readonly int count = ConstantClass.Count(typeof(StoryEvTypeType));
}

/// <summary>The client's condition for a story event.</summary>
public static class StoryEvClientTypeType
{
    /// <summary>
    /// The absence of a condition is 100 here, not 0, so a test against 0 does not find it.
    /// </summary>
    public const int NONE = 100;
    public const int BUFF = 101;
    public const int BRANCHSELECTION = 102;

    public static readonly int count = ConstantClass.Count(typeof(StoryEvClientTypeType));
}

/// <summary>When a story event's outcome is saved.</summary>
public static class StoryEvSaveTypeType
{
    /// <summary>
    /// Counts from 1, unlike its neighbours that start at 100.
    /// </summary>
    public const int STAGESAVE = 1;
    public const int COMPLETESAVE = 2;

    public static readonly int count = ConstantClass.Count(typeof(StoryEvSaveTypeType));
}

/// <summary>What a story event brings.</summary>
public static class StoryErRewardTypeType
{
    public const int RANDOMNPC = 100;
    public const int RANDOMBRANCH = 101;
    /// <summary>
    /// StoryBrRewardTypeType gives RANDOMSHOP the value 105, while 102 there is RANDOMGOON; passing
    /// this constant to code that expects the other class would pick the wrong outcome.
    /// </summary>
    public const int RANDOMSHOP = 102;
    public const int RANDOMSTAGE = 103;

    public static readonly int count = ConstantClass.Count(typeof(StoryErRewardTypeType));
}

/// <summary>Kinds of dialogue step.</summary>
public static class StoryBrTypeType
{
    public const int TEXT = 100;
    public const int OPTIONLIST = 101;

    public static readonly int count = ConstantClass.Count(typeof(StoryBrTypeType));
}

/// <summary>What follows a dialogue step, or what an NPC does when reached.</summary>
public static class StoryBrRewardTypeType
{
    public const int NONE = 100;
    public const int GOON = 101;
    public const int RANDOMGOON = 102;
    public const int ITEM = 103;
    public const int BUFF = 104;
    public const int RANDOMSHOP = 105;
    public const int RANDOMSTAGE = 106;
    public const int HEALER = 107;
    public const int DEMONTRADE = 108;
    public const int MASTER = 109;
    public const int FLOP = 110;

    public static readonly int count = ConstantClass.Count(typeof(StoryBrRewardTypeType));
}

/// <summary>Tabs of the achievement screen.</summary>
public static class StoryAcTypeType
{
    public const int PLOT = 100;
    public const int HARVEST = 101;
    public const int CAVERN = 102;

    public static readonly int count = ConstantClass.Count(typeof(StoryAcTypeType));
}

/// <summary>What an achievement counts.</summary>
public static class StoryAcRewardTypeType
{
    /// <summary>
    /// Many names below also occur in PursuitTypeType with other numbers: EQUIPLEVELUP is 103 here
    /// and 102 there, GETITEM 114 here and 105 there. PETSKILLPOOL is 108 in both, so a test with
    /// that value alone would not reveal a mix-up.
    /// </summary>
    public const int BRANCHCOMPLETE = 100;
    public const int GETNUMITEM = 101;
    public const int PLAYERLEVEL = 102;
    public const int EQUIPLEVELUP = 103;
    public const int PETLEVELUP = 104;
    public const int EQUIPNEXT = 105;
    public const int EQUIPRANDOM = 106;
    public const int PETRANDOM = 107;
    public const int PETSKILLPOOL = 108;
    public const int SPIRITUNLOCKLEVEL = 109;
    public const int SPIRITUNLOCK = 110;
    public const int SPIRITLEVELUP = 111;
    public const int STAGEBATTLE = 112;
    public const int ADNUM = 113;
    public const int GETITEM = 114;
    public const int CONSUMEITEM = 115;
    public const int OPENLEVEL1BOX = 116;
    public const int OPENLEVEL2BOX = 117;
    public const int ACTIVITYREWARD = 118;
    public const int PETCAMPAIGN = 119;
    public const int SIGNIN = 120;
    public const int ALLEQUIPQUALITY = 121;
    public const int STAGEBUFFGET = 122;

    public static readonly int count = ConstantClass.Count(typeof(StoryAcRewardTypeType));
}
