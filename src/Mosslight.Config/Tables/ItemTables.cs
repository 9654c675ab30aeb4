namespace Mosslight.Config;

/// <summary>What a monster's own drop gives, or one row of a loot list.</summary>
public sealed class DropConfig : Table<DropConfig>
{
    public int id;

    /// <summary>The server's loot list that the row belongs to; 0 for none.</summary>
    public int dropID;
    [Refers<ItemConfig>] public int itemID;

    /// <summary>Its weight in that list.</summary>
    public int time;

    /// <summary>The least count; in a row without an item, the list to draw from instead.</summary>
    public int param1;

    /// <summary>The most count.</summary>
    public int param2;
}

/// <summary>Anything that can be owned or won.</summary>
public sealed class ItemConfig : Table<ItemConfig>
{
    /// <summary>1 is gold, 2 diamonds, 3 experience and 5 stamina.</summary>
    public int id;
    [LanguageId] public int name;
    [SpriteIn("image/icon/")] public string icon = "";
    /// <summary>An ItemTypeType.</summary>
    public int type;
    /// <summary>Gear: its position, 1 to 6. A card: its kind. Pet food: the slot that it feeds, 1 to 6.</summary>
    public int type1;
    /// <summary>A QualityType.</summary>
    public int quality;
    /// <summary>Gear: the Equip id. A card: the Convert id. A healing pick-up: per mille of total health.</summary>
    public string itemdata = "";
    /// <summary>Its look on the ground; without one it cannot drop.</summary>
    [Refers<EffectConfig>] public int modelid;
    /// <summary>For no description give an empty text, since 0 would show as "0".</summary>
    [LanguageId] public int desc;
    /// <summary>Where it is found; likewise.</summary>
    [LanguageId] public int source;
}

/// <summary>A bundle of rewards. The client does not read it.</summary>
public sealed class RewardConfig : Table<RewardConfig>
{
    public int id;
    public int[] name = [];
    public int[] icon = [];
}
