namespace Mosslight.Config;

/// <summary>Kinds of skill.</summary>
public static class SkillType
{
    public const int TIGERHP = 1;
    public const int SWOOPSTYLE = 2;

    public static readonly int count = ConstantClass.Count(typeof(SkillType));
}

/// <summary>Where a skill is released: at the caster, at its skill point or under the middle of the screen.</summary>
public static class ShootpointType
{
    public const int COORDINATE = 1;
    public const int CHESTBONE = 2;
    public const int SCREEN = 3;

    public static readonly int count = ConstantClass.Count(typeof(ShootpointType));
}

/// <summary>Other names for the values of <see cref="ShootpointType"/>.</summary>
public static class SkillShootpointtypeType
{
    public const int SELF = 1;
    public const int BONEPOINT = 2;
    public const int SCREEN = 3;

    public static readonly int count = ConstantClass.Count(typeof(SkillShootpointtypeType));
}

/// <summary>How a hit knocks back: a blast pushes away from the hit, the others along the shot.</summary>
public static class SkillRepellingMethodType
{
    public const int LINEAR = 1;
    public const int BLAST = 2;
    public const int FAN = 3;

    public static readonly int count = ConstantClass.Count(typeof(SkillRepellingMethodType));
}

/// <summary>What sets a trigger buff off.</summary>
public static class SkillTriggerType
{
    public const int ATTACK = 1001;
    public const int DEAD = 1002;
    public const int KNOCK = 1003;
    public const int AROUNDENEMIES = 1004;
    public const int ONHIT = 1005;
    public const int SPECIALWEAPON = 1006;
    public const int DODGE = 1007;
    public const int CRIT = 1008;
    public const int CLOCK = 1009;
    public const int KILLCOUNT = 1010;
    public const int STAGECLEAR = 1011;
    public const int HPPERCENT = 1012;
    public const int STAY = 1014;
    public const int DISTANCE = 1015;
    public const int ADD = 1016;
    public const int KILL = 1017;
    public const int TARGETHIT = 1018;
    public const int TRIGGERON = 1019;

    public static readonly int count = ConstantClass.Count(typeof(SkillTriggerType));
}

/// <summary>Kinds of trajectory.</summary>
public static class SkillActionType
{
    public const int STAY = 1001;
    public const int SHOOT = 1002;
    public const int PARASHOOT = 1003;
    public const int S_SHOOT = 1004;
    public const int FANPARAS = 1005;
    public const int FANSHOOT = 1006;
    public const int CIRCLE = 1007;
    public const int TRACE = 1008;
    public const int IMMEDIATE = 1009;
    public const int RING = 1010;
    public const int FLEWIT = 1011;
    public const int BLAZEAWAY = 1012;
    public const int RANDOM = 1013;

    public static readonly int count = ConstantClass.Count(typeof(SkillActionType));
}

/// <summary>Whether the caster travels with a trajectory or shoots it.</summary>
public static class SkillActionClassType
{
    public const int SELF = 1;
    public const int SHOOT = 2;

    public static readonly int count = ConstantClass.Count(typeof(SkillActionClassType));
}

/// <summary>How a trajectory finds its direction.</summary>
public static class SkillActionCoordinateType
{
    public const int SELF = 1;
    public const int TARGET = 2;
    public const int SCREEN = 3;
    public const int INHERIT = 4;
    public const int WHIRL = 5;

    public static readonly int count = ConstantClass.Count(typeof(SkillActionCoordinateType));
}

/// <summary>Who is credited with a trajectory's damage.</summary>
public static class SkillActionCastertypeType
{
    public const int PLAYER = 1;
    public const int PET = 2;
    public const int CASTER = 3;

    public static readonly int count = ConstantClass.Count(typeof(SkillActionCastertypeType));
}

/// <summary>Whether damage is ranged or close.</summary>
public static class SkillActionDamagetypeType
{
    public const int FAR = 1;
    public const int NEAR = 2;

    public static readonly int count = ConstantClass.Count(typeof(SkillActionDamagetypeType));
}

/// <summary>What a spawned trajectory takes of its parent's damage.</summary>
public static class SkillActionDamageInheritanceType
{
    public const int SELF = 1;
    public const int PARENTINHERIT = 2;
    public const int PARENTPRODUCT = 3;

    public static readonly int count = ConstantClass.Count(typeof(SkillActionDamageInheritanceType));
}

/// <summary>Elements of damage.</summary>
public static class SkillActionElementtypeType
{
    public const int NONE = 0;
    public const int ICE = 1;
    public const int FIRE = 2;
    public const int POISON = 3;
    public const int ELECTRIC = 4;

    public static readonly int count = ConstantClass.Count(typeof(SkillActionElementtypeType));
}

/// <summary>Where a trajectory's lifetime comes from.</summary>
public static class SkillActionEndtimetypeType
{
    public const int SKILLTIME = 1;
    public const int SETTIME = 2;

    public static readonly int count = ConstantClass.Count(typeof(SkillActionEndtimetypeType));
}

/// <summary>What a trajectory does when its life ends.</summary>
public static class SkillActionEndtypeType
{
    public const int NONE = 1;
    public const int DEAD = 2;
    public const int DEADNEWSHOOT = 3;
    public const int NONENEWSHOOT = 4;
    public const int TURN = 5;
    public const int SUMMONMONSTER = 6;

    public static readonly int count = ConstantClass.Count(typeof(SkillActionEndtypeType));
}

/// <summary>What a trajectory does at a wall.</summary>
public static class SkillActionObstacleType
{
    public const int ACTIONCONTINUE = 0;
    public const int ACTIONDISAPPEAR = 1;
    public const int ACTIONEND = 2;

    public static readonly int count = ConstantClass.Count(typeof(SkillActionObstacleType));
}

/// <summary>What a trajectory does when it hits an avatar.</summary>
public static class SkillActionOnhittypeType
{
    public const int NONE = 1;
    public const int DEAD = 2;
    public const int DEADNEWSHOOT = 3;
    public const int NONENEWSHOOT = 4;
    public const int TURN = 5;

    public static readonly int count = ConstantClass.Count(typeof(SkillActionOnhittypeType));
}
