namespace Mosslight.Config;

/// <summary>A cast: its warning, clip and cool-down, and the trajectories that it releases.</summary>
public sealed class SkillConfig : Table<SkillConfig>
{
    public int id;
    public string name = ""; // Not used by the client.
    public int alarm; // Not used by the client.
    /// <summary>Knock-back strength; see <see cref="MonsterConfig.economy"/>.</summary>
    public int powerful;
    /// <summary>A SkillRepellingMethodType.</summary>
    public int explosiveRepulse;
    /// <summary>Played during the warning.</summary>
    [Refers<AnimationConfig>] public int alarmreAction;
    /// <summary>Length of the warning before the cast, in milliseconds; 0 for none.</summary>
    public int alarmreTime;
    /// <summary>Milliseconds for which a warning line keeps turning to the target.</summary>
    public int alarmreTrackTime;
    /// <summary>The point of the cast clip, 0 to 1, at which the trajectories leave.</summary>
    public float actionPos;
    public int soundID; // Not used by the client.
    /// <summary>Put on the caster as the cast starts; its sound plays too.</summary>
    [Refers<EffectConfig>] public int castEffect;
    /// <summary>The cast clip. 0: the trajectories leave at once and the cast ends.</summary>
    [Refers<AnimationConfig>] public int castAction;
    /// <summary>The longest a cast lasts, in milliseconds.</summary>
    public int continueTime;
    /// <summary>0: the cast ends with its clip; otherwise with its cool-down.</summary>
    public int cdEndRun;
    /// <summary>What the cast releases.</summary>
    [Refers<SkillActionConfig>] public int[] actionId = [];
    /// <summary>A ShootpointType. CHESTBONE needs the model's <c>actpoint</c>.</summary>
    public int shootpoint;
    /// <summary>Cool-down in milliseconds, on top of the clip's length; attack speed shortens both.</summary>
    public int cd;
    /// <summary>
    /// 0: timing, clips and knock-back come from the caster's weapon skill, if any. 1: from this row.
    /// </summary>
    public int replacementWeaponSkill;
}

/// <summary>A trajectory: a shot, an area or a rush.</summary>
public sealed class SkillActionConfig : Table<SkillActionConfig>
{
    public int id;
    /// <summary>
    /// A SkillActionType, which gives <c>param1</c> to <c>param6</c> their meaning. There, [a, b] is a random whole
    /// number from a to b, and the straight kinds are SHOOT, S_SHOOT, FANSHOOT, FLEWIT and BLAZEAWAY. Only SHOOT shows
    /// a warning; STAY has no parameters; RANDOM creates nothing.
    /// </summary>
    public int actiontype;
    /// <summary>A SkillActionClassType: SELF carries the caster along, SHOOT is a projectile.</summary>
    public int actionclass;
    public string icon = ""; // Not used by the client.
    /// <summary>The trajectory's body.</summary>
    [Refers<EffectConfig>] public int modeltxt;
    public string description = ""; // Not used by the client.
    /// <summary>Shown during the skill's warning.</summary>
    [Refers<EffectConfig>] public int alarmresource;
    /// <summary>Width of the warning line, in units.</summary>
    public float alarmreWidth;
    /// <summary>Shown on each avatar hit.</summary>
    [Refers<EffectConfig>] public int hiteffect;
    /// <summary>Milliseconds from release to creation, taken off the lifetime.</summary>
    public int delaytime;
    /// <summary>1: moves along with its caster.</summary>
    public int followReleaser;
    /// <summary>Start offset [right, up, forward] in units; any other length is none.</summary>
    public float[] turnangle = [];
    /// <summary>
    /// A SkillActionCoordinateType: SELF as cast, TARGET at the target, SCREEN the nearest axis, INHERIT as its parent,
    /// WHIRL back at the caster.
    /// </summary>
    public int coordinate;
    /// <summary>Degrees added to the direction.</summary>
    public int castangle;
    /// <summary>1: the caster turns to face the same way.</summary>
    public int isturn;
    /// <summary>Spin about [x, y, z] in degrees a second; the first that is not 0 counts.</summary>
    public int[] bulletturning = [];
    /// <summary>
    /// Straight kinds, parabolas, TRACE: speed [a, b] in units a second. CIRCLE: degrees a second. IMMEDIATE:
    /// milliseconds until it lands. RING: growth [a, b] in tenths of scale a second.
    /// </summary>
    public int[] param1 = [];
    /// <summary>
    /// Straight kinds, parabolas: 1 adds the target's distance to <c>param3</c>, 0 does not. CIRCLE: signed sweep in
    /// degrees. TRACE: most degrees a correction. RING: largest scale.
    /// </summary>
    public int[] param2 = [];
    /// <summary>
    /// Straight kinds, parabolas: distance [a, b]. TRACE: milliseconds between corrections. RING: [x, y, z], above 0
    /// for each axis that grows.
    /// </summary>
    public int[] param3 = [];
    /// <summary>S_SHOOT: the Scurve row. Parabolas: arc height.</summary>
    public int[] param4 = [];
    /// <summary>
    /// Fans: width in degrees, giving width / step + 1 shots. BLAZEAWAY: a delay in milliseconds for each shot.
    /// </summary>
    public int[] param5 = [];
    /// <summary>
    /// Fans: [step above 0, random spread] in degrees. BLAZEAWAY: [a, b] degrees added to each later shot.
    /// </summary>
    public int[] param6 = [];
    /// <summary>A SkillActionEndtimetypeType: the rest of the cast, or <c>endtimetypeparam</c>.</summary>
    public int endtimetype;
    /// <summary>Lifetime in milliseconds.</summary>
    public int endtimetypeparam;
    /// <summary>A SkillActionObstacleType: pass obstacles, vanish (or rebound), or end by <c>endtype</c>.</summary>
    public int iswall;
    /// <summary>For one that passes obstacles, at an outer wall: 1 vanishes, 2 ends, 0 flies on.</summary>
    public int wallDestory;
    /// <summary>1: never rebounds.</summary>
    public int noWallCatapult;
    /// <summary>1: never pierces.</summary>
    public int nothrough;
    /// <summary>1: never bounces to another avatar.</summary>
    public int nobounce;
    /// <summary>1: ends when its caster dies.</summary>
    public int deadRemove;
    /// <summary>Milliseconds between spawns of <c>activeaction</c>.</summary>
    public int space;
    /// <summary>Spawned along the way.</summary>
    [Refers<SkillActionConfig>] public int[] activeaction = [];
    /// <summary>A SkillActionOnhittypeType, with the meanings of <see cref="endtype"/>.</summary>
    public int onhittype;
    /// <summary>As <see cref="endparam"/>.</summary>
    public int[] onhitparam = [];
    /// <summary>
    /// A SkillActionEndtypeType: NONE goes on, DEAD ends, DEADNEWSHOOT ends and spawns, NONENEWSHOOT goes on and
    /// spawns, TURN becomes another trajectory, SUMMONMONSTER ends and summons.
    /// </summary>
    public int endtype;
    /// <summary>The trajectories to spawn or become; to summon, [monster, count, radius].</summary>
    public int[] endparam = [];
    /// <summary>1: takes look and behaviour from the weapon's first trajectory, and multiplies its damage.</summary>
    public int replacementWeaponSkill;
    /// <summary>A SkillActionDamagetypeType.</summary>
    public int damagetype;
    /// <summary>A SkillActionElementtypeType.</summary>
    public int elementtype;
    /// <summary>A SkillActionCastertypeType. With PET nobody is credited and the hit does no damage.</summary>
    public int castertype;
    /// <summary>Damage, per mille of attack.</summary>
    public int damageparam;
    /// <summary>Given to each avatar hit.</summary>
    [Refers<BuffConfig>] public int[] buffs = [];
    /// <summary>When spawned by another trajectory, a SkillActionDamageInheritanceType.</summary>
    public int damageInheritance;
}

/// <summary>A choice of the in-run skill pick.</summary>
public sealed class SkillPoolConfig : Table<SkillPoolConfig>
{
    public int id;
    [LanguageId] public int name;
    /// <summary>Whether it is offered again once held, up to the buff's stack cap.</summary>
    public bool repeat;
    public int actionID; // Not used by the client.
    /// <summary>What taking it gives.</summary>
    [Refers<BuffConfig>] public int buffId;
    /// <summary>Relative chance of being offered.</summary>
    public int weight;
    /// <summary>A choice that must be held first.</summary>
    [Refers<SkillPoolConfig>] public int preId;
    /// <summary>[first, last] chapter id in which it is offered.</summary>
    public int[] chapterLimit = [];
}

/// <summary>A trigger with its chance. The client does not read it.</summary>
public sealed class SkillTriggerConfig : Table<SkillTriggerConfig>
{
    public int id;
    public int type;
    public int prob;
    public int param1;
    public int param2;
}

/// <summary>The sideways curve of an S_SHOOT trajectory.</summary>
public sealed class ScurveConfig : Table<ScurveConfig>
{
    public int id;
    /// <summary>Seconds into the curve at which the shot starts.</summary>
    public float starttime;
    /// <summary>Seconds after which the curve starts again from 0.</summary>
    public float endtime;
    /// <summary>Keys of four numbers: time, offset in units, out tangent, out weight.</summary>
    public float[] param = [];
}
