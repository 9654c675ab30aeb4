namespace Mosslight.Config;

/// <summary>A species of pet at one quality.</summary>
public sealed class PetConfig : Table<PetConfig>
{
    public int id;
    [LanguageId] public int name;
    [SpriteIn("image/icon/")] public string icon = "";
    /// <summary>A QualityType. Quality 0 cannot be washed.</summary>
    public int quality;
    [Refers<ModelConfig>] public int modelId;
    /// <summary>[scale, y] on the pet page; empty is [400, -50].</summary>
    public float[] petRenderParam = [];
    /// <summary>[x, y] in the first dispatch slot; the second mirrors x.</summary>
    public float[] dispatchRenderParam = [];
    public int actionId; // Not used by the client.
    [Refers<AioptionConfig>] public int aiId;
    /// <summary>Its attack.</summary>
    [Refers<SkillConfig>] public int skillId;
    /// <summary>The pet that composing gives; -1 at the end of the line.</summary>
    [Refers<PetConfig>] public int nextId;
    /// <summary>Thousandths of a unit a second.</summary>
    public int speed;
    /// <summary>Not 0: it returns to the hero when it has no target.</summary>
    public int follow;
    public int attackSpeed; // Not used by the client.
    public int crit; // Not used by the client.
    /// <summary>
    /// An innate skill, the id of both a Buff and a PetSkillPool row; -1 for none. Likewise the next three.
    /// </summary>
    public int addSkill1;
    public int addSkill2;
    public int addSkill3;
    public int addSkill4;
}

/// <summary>A pet level, the same for all species.</summary>
public sealed class PetLevelUpConfig : Table<PetLevelUpConfig>
{
    public int id;
    /// <summary>Attack at this level.</summary>
    public int attr;
    /// <summary>The price of the next level: [item, count, 1, gold].</summary>
    [Refers<ItemConfig>(Stride = 2)] public int[] consume = [];
}

/// <summary>A step of a pet's eating slot. A slot's rows, in order, are its chain.</summary>
public sealed class PetskillConfig : Table<PetskillConfig>
{
    public int id;
    /// <summary>1 to 6; each needs at least one row.</summary>
    public int slot;
    /// <summary>The step's bonus.</summary>
    [Refers<EntryConfig>] public int entryID;
    /// <summary>Food eaten to reach this step.</summary>
    public int exp;
}

/// <summary>A pet skill.</summary>
public sealed class PetSkillPoolConfig : Table<PetSkillPoolConfig>
{
    public int id;

    /// <summary>What the hero gains while a pet that rolled this skill is in battle.</summary>
    [Refers<EntryConfig>] public int petskill;
    [LanguageId] public int name;
    public bool repeat; // Not used by the client.
    public int actionID; // Not used by the client.
    public int buffId; // Not used by the client.
    public int icon; // Not used by the client.

    /// <summary>Its weight when skills are rolled; 0 for an innate skill.</summary>
    public int weight;
    public int preId; // Not used by the client.
    public int poolID; // Not used by the client.
}

/// <summary>A mission for a dispatched pet. The client does not read it.</summary>
public sealed class PetcampaignConfig : Table<PetcampaignConfig>
{
    public int id;

    /// <summary>The [least, most] quality and level of the pets that take it; empty admits all.</summary>
    public int[] quality = [];
    public int[] level = [];

    /// <summary>Its length in seconds.</summary>
    public int waittime;

    /// <summary>Seconds that a video takes off.</summary>
    public int reducetime;

    /// <summary>Its loot list.</summary>
    [Refers<DropConfig>] public int dropId;

    /// <summary>Draws from that list.</summary>
    public int dropnum;

    /// <summary>The kills shown afterwards, [least, most].</summary>
    public int[] victorynum = [];
}
