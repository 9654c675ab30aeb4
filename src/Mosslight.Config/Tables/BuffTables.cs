namespace Mosslight.Config;

/// <summary>A buff or debuff.</summary>
public sealed class BuffConfig : Table<BuffConfig>
{
    public int id;
    [LanguageId] public int name;
    /// <summary>1: listed on the pause screen.</summary>
    public int isshow;
    /// <summary>A BuffShowupType. The EQUIP list takes its icon from "image/icon/".</summary>
    public int showup;
    /// <summary>Shown on the owner.</summary>
    [Refers<EffectConfig>] public int effectID;
    /// <summary>A BuffEffectcontinueType: for the effect's own duration, or for as long as the buff.</summary>
    public int effectcontinue;
    /// <summary>A BuffShoweffectType: at the chest, at the feet, or following without turning.</summary>
    public int showeffect;
    [SpriteIn("image/buffs/", "image/icon/")] public string skillicon = "";
    [LanguageId] public int description;
    /// <summary>1: harmful, so invincibility refuses and suspends it.</summary>
    public int isbuff;
    /// <summary>
    /// A BuffType. Its parameters, from <c>param1</c> on, with shares and chances per mille:
    /// <code>
    /// BULLETBUFF: effects on each shot; buffs for whoever is hit.
    /// TARGETBUFF: 0 all monsters or 1 some; how many; buffs for them.
    /// BORNBUFF: -; -; buffs for each new monster.
    /// TRIGGERBUFF: a SkillTriggerType; its numbers; chance; buffs for the owner.
    /// ATACKCHANGE, ADDATRACK: a skill for each stack, whose shots replace or join the weapon's.
    /// SKOOTSKILL: AvatarType to aim at; range; skill; 1 to carry bullet buffs.
    /// DOT: element; damage a tick; milliseconds between ticks, 0 for one hit.
    /// DISABLE, IGNOREAI: AI states barred to the owner, or to all monsters.
    /// ATTR: an AttributeType; share added; amount added.
    /// REVIVE: relives. SUCK: share of damage healed. BULLETSPEED: factor, rounded to a whole multiple.
    /// WILD: share gained for each percent of health missing; its cap.
    /// BALLS, SWORDS: element; orbit speed; damage; buffs for whoever is touched. SHIELD: -; orbit speed.
    /// IGNORE: factor of the navigation area that the owner may now cross.
    /// THROUGH, BACK, BOUNCE: how often; damage lost each time; for BOUNCE, range.
    /// CALLPET: pet; share of attack; 1 to get the hero's buffs; 1 to copy its shots.
    /// CHANGE: card; level.
    /// EDITBUFFPARAM, EDITACTIONPARAM: 0 by id or 1 by type; those ids or types; column code; new value.
    /// EDITSKILLPARAM: -; skills; column code; new value.
    /// RANDOMBUFF: buffs; their weights; how many are drawn.
    /// DOUBLEACTION: milliseconds between volleys; damage lost by a repeat.
    /// SHIELDFORWARD: share of total health; health added.
    /// FARTARGET: share gained a unit; [from, to] distance; its cap.
    /// DIVIDE: monster; count; radius.
    /// </code>
    /// </summary>
    public int bufftype;
    /// <summary>A BuffHottypeType. TIME buffs are not saved with a run.</summary>
    public int hottype;
    /// <summary>Milliseconds for IMMEDIATELY and TIME; for the others, how many such events it lasts.</summary>
    public int timeparam;
    /// <summary>When added again: 0 stacks, each running by itself; 1 refreshes; 2 stacks and restarts.</summary>
    public int superpose;
    /// <summary>The stack cap.</summary>
    public int superposeparam;
    /// <summary>See <see cref="bufftype"/>.</summary>
    public int[] param1 = [];
    public int[] param2 = [];
    public int[] param3 = [];
    public int[] param4 = [];
    public int[] param5 = []; // Not used by the client.
    public int[] param6 = [];
    public int[] param7 = [];
    public int[] param8 = [];
}

/// <summary>A visual effect.</summary>
public sealed class EffectConfig : Table<EffectConfig>
{
    public int id;
    public string name = ""; // Not used by the client.
    [TemplateIn("prefabs/effect/")] public string res = "";
    /// <summary>Milliseconds; -1 stays until it is removed.</summary>
    public float duration;
    /// <summary>Shown where a trajectory with this body ends.</summary>
    [Refers<EffectConfig>] public int effectid;
    public int spin; // Not used by the client.
    /// <summary>1: its particles scale with the avatar that shows it.</summary>
    public int zoombool;
    /// <summary>Played when it is a skill's cast effect.</summary>
    [Refers<SoundConfig>] public int soundid;
}
