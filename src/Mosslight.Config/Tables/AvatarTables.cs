namespace Mosslight.Config;

/// <summary>An enemy, trap, story character or escort.</summary>
public sealed class MonsterConfig : Table<MonsterConfig>
{
    /// <summary>Monster 110006 dies at once, without clip or fade.</summary>
    public int id;
    public string name = ""; // Not used by the client.
    [Refers<ModelConfig>] public int modelid;
    /// <summary>An AvatarType: MONSTER, NPC, ORGAN (a trap) or GUARD (an escort).</summary>
    public int type;
    /// <summary>A MonsterType.</summary>
    public int type2;
    [Refers<AioptionConfig>] public int aiId;
    /// <summary>Thousandths of a unit a second.</summary>
    public int runspeed;
    /// <summary>
    /// Weight, above 0: a hit pushes the monster back by the skill's <c>powerful</c> / this, in units.
    /// </summary>
    public int economy;
    /// <summary>Added to the stage's base health, per ten thousand: 0 is the base, -5000 half, 10000 double.</summary>
    public int HP;
    /// <summary>The same for attack.</summary>
    public int AP;
    /// <summary>The same for defence.</summary>
    public int DP;
    /// <summary>1: touching it hurts the hero and escorts.</summary>
    public int touchDamage;
    /// <summary>The touch's SkillActionDamagetypeType.</summary>
    public int damagetype;
    /// <summary>The touch's SkillActionElementtypeType.</summary>
    public int elementtype;
    /// <summary>The touch's damage, per mille of attack.</summary>
    public int damageparam;
    /// <summary>Given to whoever it touches.</summary>
    [Refers<BuffConfig>] public int[] buffs = [];
    /// <summary>What a story character does when reached, a StoryBrRewardTypeType.</summary>
    public int storyBrRewardType;
    /// <summary>For GOON and RANDOMGOON dialogue steps, for ITEM pairs (item, count), for BUFF one buff.</summary>
    public int[] itemIdNum = [];
    /// <summary>Given to it when it is created.</summary>
    [Refers<BuffConfig>] public int[] bornbuff = [];
    /// <summary>Comma-separated pairs of a Drop id and a chance per ten thousand; below 100 never drops.</summary>
    public string dropID = "";
    public int clearDrop; // Not used by the client.
}

/// <summary>The look of an avatar or weapon. Bone paths start below the root ("body/..."); empty is none.</summary>
public sealed class ModelConfig : Table<ModelConfig>
{
    public int id;
    /// <summary>The speaker's name in dialogues.</summary>
    [LanguageId] public int name;
    [TemplateIn("prefabs/model/", "prefabs/organ/")] public string res = "";
    public string headPic = ""; // Not used by the client.
    public int headInfoHeight; // Not used by the client.
    /// <summary>Scales the avatar, its radius and the effects on it.</summary>
    public float scale;
    public string deadSound = ""; // Not used by the client.
    /// <summary>How long birth lasts after the delay and the birth effect, in milliseconds.</summary>
    public int acttime;
    /// <summary>Shown at the feet; birth waits for its duration.</summary>
    [Refers<EffectConfig>] public int birtheffect;
    /// <summary>
    /// Milliseconds hidden before birth. -1: none, and the hero holds fire until it stands in wave 1.
    /// </summary>
    public int delaytime;
    [Refers<SoundConfig>] public int hitsound;
    public string nameBoardIcon = ""; // Not used by the client.
    public string bossTitle = ""; // Not used by the client.
    public string bossDes = ""; // Not used by the client.
    public string headpoint = "";
    public string chestpoint = "";
    public string footpoint = "";
    /// <summary>The bone that holds right-hand weapons.</summary>
    public string rightpoint = "";
    /// <summary>The bone that holds other weapons.</summary>
    public string leftpoint = "";
    /// <summary>The bone from which skills leave.</summary>
    public string actpoint = "";
    public string _desc = ""; // A note for authors.
    /// <summary>Degrees by which a flyer tilts when knocked back.</summary>
    public float repelTilt;
    /// <summary>Shown when knocked back.</summary>
    [Refers<EffectConfig>] public int repelEffect;
    /// <summary>A ModelpointType.</summary>
    public int repelEffectActpoint;
    /// <summary>Shown on any damage.</summary>
    [Refers<EffectConfig>] public int InjuredEffect;
    /// <summary>A ModelpointType.</summary>
    public int InjuredEffectActpoint;
    [Refers<EffectConfig>] public int deadEffect;
    /// <summary>A ModelpointType.</summary>
    public int deadEffectActpoint;
}

/// <summary>An attribute, keyed by <see cref="AttributeType"/>.</summary>
public sealed class AttributeConfig : Table<AttributeConfig>
{
    public int id;
    [LanguageId] public int name;
    /// <summary>Fight score for each point of the attribute.</summary>
    public float value;
}

/// <summary>An animation, keyed by <see cref="AnimationType"/>.</summary>
public sealed class AnimationConfig : Table<AnimationConfig>
{
    public int id;
    /// <summary>An AnimationTypeType. Playing the type that is already playing does nothing.</summary>
    public int type;
    /// <summary>The name of both the animator state and its clip.</summary>
    public string name = "";
}
