/*
 * Holds the numbers that describe a buff: its behaviour, how its effect is shown, how it runs out,
 * and which columns of the SkillAction, Buff and Skill tables it may overwrite. The three sets of
 * column ids are numbered separately, so an id means something only together with its table.
 * Everything is a plain int, and the compiler does not notice a value taken from the wrong class.
 */
namespace Mosslight.Config;

/// <summary>Buff behaviours; the Buff table lists their parameters.</summary>
public static class BuffType
{
    /// <summary>
    /// Behaviours run from 1001 to 1034 without a gap. The range overlaps the keys in
    /// AnimationType, where 1001 is STAND, so a bare number does not show which of the two it
    /// belongs to.
    /// </summary>
    public const int BULLETBUFF = 1001;
    public const int TARGETBUFF = 1002;
    public const int BORNBUFF = 1003;
    public const int TRIGGERBUFF = 1004;
    public const int ATACKCHANGE = 1005;
    public const int ADDATRACK = 1006;
    public const int SKOOTSKILL = 1007;
    public const int DOT = 1008;
    public const int DISABLE = 1009;
    public const int ATTR = 1010;
    public const int REVIVE = 1011;
    public const int WILD = 1012;
    public const int SUCK = 1013;
    public const int BALLS = 1014;
    public const int SHIELD = 1015;
    public const int IGNORE = 1016;
    public const int THROUGH = 1017;
    public const int BACK = 1018;
    public const int CALLPET = 1019;
    public const int BULLETSPEED = 1020;
    public const int INVINCIBLE = 1021;
    public const int CHANGE = 1022;
    public const int EDITBUFFPARAM = 1023;
    public const int EDITACTIONPARAM = 1024;
    public const int RANDOMBUFF = 1025;
    public const int DOUBLEACTION = 1026;
    public const int SHIELDFORWARD = 1027;
    public const int FARTARGET = 1028;
    public const int DIVIDE = 1029;
    public const int IGNOREAI = 1030;
    public const int EDITSKILLPARAM = 1031;
    public const int SWORDS = 1032;
    public const int KILLSELF = 1033;
    public const int BOUNCE = 1034;

    /// <summary>
    /// Comes to 34, the number of behaviours; the ids themselves start at 1001, so it is no limit
    /// for them.
    /// </summary>
    public static readonly int count = ConstantClass.Count(typeof(BuffType));
}

/// <summary>Whether a buff's effect plays once or loops.</summary>
public static class BuffEffectcontinueType
{
    public const int ONCE = 1;
    public const int CIRCLE = 2;

    public static readonly int count = ConstantClass.Count(typeof(BuffEffectcontinueType));
}

/// <summary>How a buff runs out.</summary>
public static class BuffHottypeType
{
    public const int LASTING = 1;
    public const int IMMEDIATELY = 2;
    /// <summary>
    /// The value 3 is not defined, so the ids from here on are one higher than their position in
    /// the list.
    /// </summary>
    public const int TIME = 4;
    public const int STAGECLEAR = 5;
    public const int KILL = 6;
    public const int HIT = 7;
    public const int TRIGGER = 8;
    public const int STAND = 9;

    /// <summary>
    /// Comes to 8 while the last id is 9: a loop from 1 up to count would meet the undefined 3 and
    /// miss STAND.
    /// </summary>
    public static readonly int count = ConstantClass.Count(typeof(BuffHottypeType));
}

/// <summary>Where a buff's effect sits.</summary>
public static class BuffShoweffectType
{
    public const int BODY = 1;
    public const int GROUND = 2;
    public const int PEER = 3;

    public static readonly int count = ConstantClass.Count(typeof(BuffShoweffectType));
}

/// <summary>The list of the pause screen in which a buff stands.</summary>
public static class BuffShowupType
{
    public const int BUFF = 1;
    public const int EQUIP = 2;

    public static readonly int count = ConstantClass.Count(typeof(BuffShowupType));
}

/// <summary>The SkillAction columns that a buff may overwrite.</summary>
public static class EditactionType
{
    /// <summary>
    /// The ids skip 3, 5 and 9. They are numbers of their own and cannot be worked out by counting
    /// the entries: MODELTXT is the third entry but has the id 4.
    /// </summary>
    public const int ACTIONTYPE = 1;
    public const int ACTIONCLASS = 2;
    public const int MODELTXT = 4;
    public const int ALARMRESOURCE = 6;
    public const int HITEFFECT = 7;
    public const int DELAYTIME = 8;
    public const int COORDINATE = 10;
    public const int CASTANGLE = 11;
    public const int ISTURN = 12;
    public const int BULLETTURNING = 13;
    /// <summary>
    /// The six parameters are consecutive, so parameter n has the id 13 + n: PARAM3 is 16. In
    /// EditbuffType the offset is 11, and PARAM3 is 14, which here means PARAM1.
    /// </summary>
    public const int PARAM1 = 14;
    public const int PARAM2 = 15;
    public const int PARAM3 = 16;
    public const int PARAM4 = 17;
    public const int PARAM5 = 18;
    public const int PARAM6 = 19;
    public const int ENDTIMETYPE = 20;
    public const int ENDTIMETYPEPARAM = 21;
    public const int ISWALL = 22;
    public const int SPACE = 23;
    public const int ACTIVEACTION = 24;
    public const int ONHITTYPE = 25;
    public const int ONHITPARAM = 26;
    public const int ENDTYPE = 27;
    public const int ENDPARAM = 28;
    public const int DAMAGETYPE = 29;
    public const int ELEMENTTYPE = 30;
    public const int CASTERTYPE = 31;
    public const int DAMAGEPARAM = 32;
    public const int BUFFS = 33;

    /// <summary>
    /// Comes to 30, three less than the last id, BUFFS, because of the three skipped ids.
    /// </summary>
    public static readonly int count = ConstantClass.Count(typeof(EditactionType));
}

/// <summary>The Buff columns that another buff may overwrite.</summary>
public static class EditbuffType
{
    public const int ISSHOW = 1;
    public const int SHOWUP = 2;
    public const int EFFECTID = 3;
    public const int EFFECTCONTINUE = 4;
    public const int SHOWEFFECT = 5;
    public const int ISBUFF = 6;
    public const int BUFFTYPE = 7;
    public const int HOTTYPE = 8;
    public const int TIMEPARAM = 9;
    public const int SUPERPOSE = 10;
    public const int SUPERPOSEPARAM = 11;
    /// <summary>
    /// Eight parameters follow each other here, against six in EditactionType; parameter n has the
    /// id 11 + n, up to 19 for PARAM8.
    /// </summary>
    public const int PARAM1 = 12;
    public const int PARAM2 = 13;
    public const int PARAM3 = 14;
    public const int PARAM4 = 15;
    public const int PARAM5 = 16;
    public const int PARAM6 = 17;
    public const int PARAM7 = 18;
    public const int PARAM8 = 19;

    public static readonly int count = ConstantClass.Count(typeof(EditbuffType));
}

/// <summary>The Skill columns that a buff may overwrite.</summary>
public static class EditskillType
{
    /// <summary>
    /// Ids start at 3. The same number stands for another column in each of the three sets: 7 is
    /// CASTEFFECT here, BUFFTYPE in EditbuffType and HITEFFECT in EditactionType.
    /// </summary>
    public const int POWERFUL = 3;
    public const int ALARMREACTION = 4;
    public const int ALARMRETIME = 5;
    public const int SOUNDID = 6;
    public const int CASTEFFECT = 7;
    public const int CASTACTION = 8;
    public const int CONTINUETIME = 9;
    public const int SHOOTPOINT = 10;

    /// <summary>
    /// Comes to 8, but the ids run from 3 to 10, so a check against count would turn away SOUNDID's
    /// later neighbours CONTINUETIME and SHOOTPOINT.
    /// </summary>
    public static readonly int count = ConstantClass.Count(typeof(EditskillType));
}
