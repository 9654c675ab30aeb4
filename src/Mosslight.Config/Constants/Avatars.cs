namespace Mosslight.Config;

/// <summary>
/// Kinds of avatar. An <c>ORGAN</c> is a trap, a <c>GUARD</c> an escort, a <c>DIVIDE</c> a split monster.
/// </summary>
public static class AvatarType
{
    public const int PLAYER = 1;
    public const int PET = 2;
    public const int MONSTER = 3;
    public const int NPC = 4;
    public const int ORGAN = 5;
    public const int CALLPET = 6;
    public const int DIVIDE = 7;
    public const int GUARD = 8;

    public static readonly int count = ConstantClass.Count(typeof(AvatarType));
}

/// <summary>The sides of a fight.</summary>
public static class CampType
{
    public const int NEUTRAL = 0;
    public const int SELF = 1;
    public const int ENEMY = 2;

    public static readonly int count = ConstantClass.Count(typeof(CampType));
}

/// <summary>How a monster moves and fights; the air kinds cross water and tilt when knocked back.</summary>
public static class MonsterType
{
    public const int NONE = 0;
    public const int GROUND_NEAR = 1;
    public const int GROUND_FAR = 2;
    public const int AIR_NEAR = 3;
    public const int AIR_FAR = 4;

    public static readonly int count = ConstantClass.Count(typeof(MonsterType));
}

/// <summary>Attribute ids: general ones from 0, element parameters from 101. <c>count</c> is not a bound.</summary>
public static class AttributeType
{
    public const int HP_MAX = 0;
    public const int LEVEL = 1;
    public const int HP = 2;
    public const int ATTACK = 3;
    public const int DEFENCE = 4;
    public const int CURE_ADDITION = 5;
    public const int FREE_HARM = 6;
    public const int ATTACK_SPEED = 7;
    public const int DODGE_PR = 8;
    public const int CRIT_PR = 9;
    public const int CRIT_HARM_PCT = 10;
    public const int MOVE_SPEED = 11;
    public const int MOVE_SPEED_ADD_PCT = 12;
    public const int RECOVER_HP_PCT = 13;
    public const int EQUIP_UP_PCT = 14;
    public const int FISTSKILL = 15;
    public const int WEAPON_1_HARM_ADDITION = 16;
    public const int WEAPON_2_HARM_ADDITION = 17;
    public const int WEAPON_3_HARM_ADDITION = 18;
    public const int COLLISION_HARM_SUB = 19;
    public const int COLLISION_HARM_SUB_PCT = 20;
    public const int LONG_RANGE_HARM_SUB = 21;
    public const int LONG_RANGE_HARM_SUB_PCT = 22;
    public const int PET_ATTACK = 23;
    public const int TRANSFORM_ATTACK = 24;
    public const int TRANSFORM_HP = 25;
    public const int CONVERT = 26;
    public const int MAXPOWER = 27;
    public const int GETEXPPCT = 28;
    public const int POWERFUL = 29;
    public const int ICEPARAM1 = 101;
    public const int FIREPARAM1 = 102;
    public const int ELECTRICPARAM1 = 103;
    public const int POISONPARAM1 = 104;
    public const int ICEPARAM2 = 105;
    public const int FIREPARAM2 = 106;
    public const int ELECTRICPARAM2 = 107;
    public const int POISONPARAM2 = 108;
    public const int ICPARAM3 = 109;
    public const int FIREPARAM3 = 110;
    public const int ELECTRICPARAM3 = 111;
    public const int POISONPARAM3 = 112;
    public const int ICPARAM4 = 113;
    public const int FIREPARAM4 = 114;
    public const int ELECTRICPARAM4 = 115;
    public const int POISONPARAM4 = 116;
    public const int SHOES = 117;

    public static readonly int count = ConstantClass.Count(typeof(AttributeType));
}

/// <summary>Keys of the Animation table. <c>QIANDI</c> dives underground and <c>QIANXING</c> burrows along.</summary>
public static class AnimationType
{
    public const int STAND = 1001;
    public const int RUN = 1002;
    public const int DIE = 1003;
    public const int SKILL01 = 1004;
    public const int SKILL02 = 1005;
    public const int SKILL03 = 1006;
    public const int SKILL04 = 1007;
    public const int BIRTH = 1008;
    public const int SKILL06 = 1009;
    public const int SKILL07 = 1010;
    public const int JUMP = 1020;
    public const int DOWN = 1021;
    public const int JUMPING = 1022;
    public const int QIANDI = 1023;
    public const int QIANXING = 1024;

    public static readonly int count = ConstantClass.Count(typeof(AnimationType));
}

/// <summary>Kinds of clip. An avatar does not restart a clip of the kind that it is already playing.</summary>
public static class AnimationTypeType
{
    public const int STAND = 1;
    public const int RUN = 2;
    public const int DIE = 3;
    public const int ATTACK = 100;
    public const int WARN = 101;
    public const int BIRTH = 7;
    public const int JUMP = 10;
    public const int DOWN = 11;
    public const int JUMPING = 12;
    public const int QIANDI = 13;
    public const int QIANXING = 14;

    public static readonly int count = ConstantClass.Count(typeof(AnimationTypeType));
}

/// <summary>Where effects hang on an avatar: its three markers, or the bones that its Model row names.</summary>
public static class ModelpointType
{
    public const int FOOTPOINT = 0;
    public const int CHESTPOINT = 1;
    public const int HEADPOINT = 2;
    public const int BONESFOOTPOINT = 3;
    public const int BONESCHESTPOINT = 4;
    public const int BONESHEADPOINT = 5;

    public static readonly int count = ConstantClass.Count(typeof(ModelpointType));
}
