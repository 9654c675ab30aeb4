namespace Mosslight.Game.Growth;

/// <summary>The places where gear is worn, one piece each.</summary>
public static class EquipPosition
{
    public const int Weapon = 1;
    public const int Last = 6;
}

/// <summary>One bonus line of a piece.</summary>
public sealed class CAddiData : Message
{
    /// <summary>Names the line within its piece.</summary>
    public int addiId;
    public int entryId;
    public int attrValue;

    /// <summary>The line in words; null when its Entry row is missing or of a kind that has none.</summary>
    public string? Describe() => EntryText.Of(entryId, attrValue);
}

/// <summary>One owned piece of gear.</summary>
public sealed class CEquipData : Message
{
    /// <summary>The server's id of this piece: its guid.</summary>
    public int dbId;

    /// <summary>Its Item row.</summary>
    public int equiId;
    public int level;

    /// <summary>The main attribute and its amount.</summary>
    public Pair attr = new();

    /// <summary>Whether it is worn.</summary>
    public bool loaded;
    public bool isLevelUp;
    public bool isSynthetize;
    public List<CAddiData> additions = [];

    /// <summary>The result of a wash, until the player keeps or drops it.</summary>
    public List<CAddiData> washingAdditions = [];

    /// <summary>Taken from the Item row; -1 without one.</summary>
    public int equipPos;

    public ItemConfig? Item => ItemConfig.Find(equiId);

    public int Quality => Item?.quality ?? -1;

    /// <summary>The id of its Equip row; -1 without an Item row.</summary>
    public int RowId => int.TryParse(Item?.itemdata, out int id) ? id : -1;

    public EquipConfig? Row => EquipConfig.Find(RowId);

    /// <summary>Becomes what the server says it is.</summary>
    public CEquipData Take(EquiData piece)
    {
        CopyFrom(piece);
        equipPos = Item?.type1 ?? -1;
        return this;
    }
}

/// <summary>All owned pieces.</summary>
public sealed class CEquipNotify : Message
{
    public List<CEquipData> equis = [];
}
