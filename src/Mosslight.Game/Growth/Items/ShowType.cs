namespace Mosslight.Game.Growth;

/// <summary>What the tooltip is about. It comes first among its arguments, and decides what follows.</summary>
public enum ShowType
{
    NONE = 0,

    /// <summary>The item id; and, to open at the pointer, the object that was tapped.</summary>
    ITEM = 1,

    /// <summary>The pet's id, its guid and its state.</summary>
    PET = 2,

    /// <summary>The id of an item in the bag.</summary>
    DESCRIBE = 3,

    /// <summary>The item id and the guid of an owned piece of gear.</summary>
    BAGEQUIP = 4,
    EQUIP = 5,
    CONVERT = 6,

    /// <summary>The id and the guid of a pet, on the dispatch screen.</summary>
    DISPATCH = 7,

    /// <summary>A buff's id, and the object that was tapped.</summary>
    TEXTDESC = 8,
}
