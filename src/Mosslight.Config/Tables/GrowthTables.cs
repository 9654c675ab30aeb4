namespace Mosslight.Config;

/// <summary>A transformation card, named by its item's <c>itemdata</c>.</summary>
public sealed class ConvertConfig : Table<ConvertConfig>
{
    public int id;
    public string name = ""; // Not used by the client.
    /// <summary>The hero's shape while transformed.</summary>
    [Refers<ModelConfig>] public int model;
    /// <summary>The hero's attack while transformed.</summary>
    [Refers<SkillConfig>] public int skillid;
    public int convert; // Not used by the client.

    /// <summary>What composing gives; -1 at the highest quality.</summary>
    [Refers<ConvertConfig>] public int nextId;
    [SpriteIn("image/icon/")] public string cardimage = "";
    /// <summary>1 to 5; picks the columns of Convertlevelup.</summary>
    public int quality;
    public int maxquality; // Not used by the client.
    public int time; // Not used by the client.
    /// <summary>Held while transformed.</summary>
    [Refers<BuffConfig>] public int buffID;
    public int heavyBlow; // Not used by the client.
    public int[] Actions = []; // Not used by the client.
}

/// <summary>A card level, with the health and attack that it adds at each quality.</summary>
public sealed class ConvertlevelupConfig : Table<ConvertlevelupConfig>
{
    public int id;
    /// <summary>The material for levelling.</summary>
    [Refers<ItemConfig>] public int itemId;
    /// <summary>How much of it.</summary>
    public int cost;
    public int hp1;
    public int attack1;
    public int hp2;
    public int attack2;
    public int hp3;
    public int attack3;
    public int hp4;
    public int attack4;
    public int hp5;
    public int attack5;
}

/// <summary>A hero.</summary>
public sealed class RoleConfig : Table<RoleConfig>
{
    public int Id;
    [Refers<ModelConfig>] public int modelid;
    public int skillid; // Not used by the client.
    public int type; // Not used by the client.

    /// <summary>The attributes before any growth, as "attribute,value;attribute,value".</summary>
    public string attr = "";
    public string _desc = ""; // A note for authors.

    /// <summary>The weapon that a new account wears.</summary>
    [Refers<ItemConfig>] public int initEqiup;
    public int[] Actions = []; // Not used by the client.
}

/// <summary>What an account level grants.</summary>
public sealed class PlayerlevelConfig : Table<PlayerlevelConfig>
{
    public int id;
    /// <summary>1 grants attributes, 2 buffs.</summary>
    public int type;
    /// <summary>Pairs (AttributeType, amount).</summary>
    public int[] attr = [];
    [Refers<BuffConfig>] public int[] buffID = [];
}

/// <summary>A node of the evolution board.</summary>
public sealed class SpiritConfig : Table<SpiritConfig>
{
    /// <summary>The screen shows the player's stock of the two items that node 1 costs.</summary>
    public int id;
    [LanguageId] public int name;
    /// <summary>[item, count] to activate it.</summary>
    [Refers<ItemConfig>(Stride = 2)] public int[] unlock = [];
    [SpriteIn("image/icon/")] public string icon = "";
    /// <summary>Its effect at each level.</summary>
    [Refers<EntryConfig>] public int[] entryID = [];
    /// <summary>What levelling it spends.</summary>
    [Refers<ItemConfig>] public int cost;
    /// <summary>How much, from level 1 on.</summary>
    public int[] costparam = [];
    /// <summary>[branch 1 to 3, step 1 to 5].</summary>
    public int[] position = [];
}
