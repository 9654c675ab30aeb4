namespace Mosslight.Config;

/// <summary>A piece of gear, named by its item's <c>itemdata</c>.</summary>
public sealed class EquipConfig : Table<EquipConfig>
{
    public int id;
    public int name; // Not used by the client.
    /// <summary>A weapon's look.</summary>
    [Refers<ModelConfig>] public int modelId;
    /// <summary>A weapon's attack.</summary>
    [Refers<SkillConfig>] public int weapSkill;

    /// <summary>Buffs that its wearer starts a run with.</summary>
    [Refers<BuffConfig>] public int[] addbuffs = [];
    /// <summary>What composing gives; -1 at the highest quality.</summary>
    public int nextId;
    /// <summary>The main attribute, an AttributeType.</summary>
    public int addAttri1type;
    /// <summary>Its value at level 1.</summary>
    public int addAttri1;
    /// <summary>Added for each further level.</summary>
    public float addAttri1plus;

    /// <summary>What its first bonus line is drawn from, by the weights below. Likewise the next three.</summary>
    [Refers<EntryConfig>] public int[] entryID1 = [];
    public int[] weight1 = [];
    [Refers<EntryConfig>] public int[] entryID2 = [];
    public int[] weight2 = [];
    [Refers<EntryConfig>] public int[] entryID3 = [];
    public int[] weight3 = [];
    [Refers<EntryConfig>] public int[] entryID4 = [];
    public int[] weight4 = [];
}

/// <summary>A gear level.</summary>
public sealed class EquiplevelupConfig : Table<EquiplevelupConfig>
{
    public int id;
    /// <summary>
    /// The price of the next level for position 1, as "item,count;item,count". Likewise the next five.
    /// </summary>
    public string cost1 = "";
    public string cost2 = "";
    public string cost3 = "";
    public string cost4 = "";
    public string cost5 = "";
    public string cost6 = "";
    public float addAttri1; // Not used by the client.
    public float addAttri2; // Not used by the client.
    public float addAttri3; // Not used by the client.
    public float addAttri4; // Not used by the client.
    public float addAttri5; // Not used by the client.
    public float addAttri6; // Not used by the client.
}

/// <summary>A bonus line of washed gear, an eating step or an evolution node.</summary>
public sealed class EntryConfig : Table<EntryConfig>
{
    public int id;
    [LanguageId] public int description;
    /// <summary>1 raises an attribute, 2 gives buffs.</summary>
    public int type;
    public int inrandom; // Not used by the client.
    /// <summary>The AttributeType that it raises.</summary>
    public int attrID;
    public int quality; // Not used by the client.
    /// <summary>[amount], or the buffs.</summary>
    public int[] array1 = [];
    public int[] array2 = []; // Not used by the client.
    public int[] array3 = []; // Not used by the client.
    public int[] array4 = []; // Not used by the client.
    public int[] array5 = []; // Not used by the client.
    public int[] weight = []; // Not used by the client.
}
