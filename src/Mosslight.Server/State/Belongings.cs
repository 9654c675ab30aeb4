namespace Mosslight.Server;

/// <summary>Something that requests name by its id within the account.</summary>
internal abstract class Owned
{
    public int DbId { get; set; }
}

/// <summary>Something that is levelled up, and composed from three of its kind.</summary>
internal abstract class Growing : Owned
{
    /// <summary>Its Item row; a pet's Pet row has the same id.</summary>
    public int ItemId { get; set; }

    public int Level { get; set; } = 1;
}

/// <summary>A piece of gear.</summary>
internal sealed class Piece : Growing
{
    public bool Worn { get; set; }
    public List<Line> Lines { get; set; } = [];

    /// <summary>The result of a wash, until it is kept or dropped.</summary>
    public List<Line> Washed { get; set; } = [];
}

/// <summary>A piece's bonus line: an Entry row and the value rolled for it.</summary>
internal sealed record Line(int EntryId, int Value);

/// <summary>A pet.</summary>
internal sealed class Pet : Growing
{
    /// <summary>1 or 2 in battle, otherwise 0.</summary>
    public int Slot { get; set; }

    /// <summary>PetSkillPool rows.</summary>
    public List<int> Skills { get; set; } = [];

    /// <summary>The result of a wash, until it is kept or dropped.</summary>
    public List<int> Washed { get; set; } = [];

    /// <summary>Meals eaten, by feeding slot.</summary>
    public Dictionary<int, int> Meals { get; set; } = [];
}

/// <summary>A transformation card.</summary>
internal sealed class Card : Growing
{
    public bool Worn { get; set; }
}

/// <summary>A pet's time away.</summary>
internal sealed class Mission
{
    public int Slot { get; set; }
    public int PetDbId { get; set; }

    /// <summary>Null once the pet is home.</summary>
    public long? EndsAt { get; set; }

    public int SpeedUps { get; set; }
    public int Kills { get; set; }
    public List<Amount> Rewards { get; set; } = [];
}
