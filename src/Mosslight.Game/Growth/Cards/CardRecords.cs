namespace Mosslight.Game.Growth;

/// <summary>One owned transformation card.</summary>
public sealed class CConvertData : Message
{
    /// <summary>The server's id of this card: its guid.</summary>
    public int dbId;

    /// <summary>Its Item row, whose <c>itemdata</c> names its Convert row.</summary>
    public int cardId;
    public int quality;
    public int level;

    /// <summary>Whether the last list called it worn. <see cref="ConvertModule.CurWearConvert"/> is current.</summary>
    public bool loaded;
    public bool isLevelUp;
    public bool isSynthetize;

    // Marks for a screen's own use; the server knows nothing of them.
    public bool canComposite;
    public bool isShowCompositeTag;
}

/// <summary>All owned cards, in the order of their arrival.</summary>
public sealed class CConvertNotify : Message
{
    public List<CConvertData> cards = [];
}

/// <summary>A card as the server lists it, kept by the client in the same seven fields.</summary>
public sealed class CCardData : Message
{
    public int dbId;
    public int cardId;
    public int quality;
    public int level;
    public bool loaded;
    public bool isLevelUp;
    public bool isSynthetize;
}
