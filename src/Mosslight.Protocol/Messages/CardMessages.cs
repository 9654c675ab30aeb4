namespace Mosslight.Protocol;

/// <summary>One owned transformation card.</summary>
public sealed class CardData : WireMessage
{
    public const int msgCode = 1801;

    public int dbId;
    /// <summary>Its Item row.</summary>
    public int cardId;
    public int quality;
    public int level;
    public bool loaded;
    public bool isLevelUp;
    public bool isSynthetize;
}

/// <summary>All cards.</summary>
public sealed class CardNotify : WireMessage
{
    public const int msgCode = 1802;

    public List<CardData> cards = [];
}

/// <summary>Cards gained.</summary>
public sealed class UpdateCardNotify : WireMessage
{
    public const int msgCode = 1803;

    public List<CardData> cards = [];
}

/// <summary>Wears a card.</summary>
public sealed class LoadCardReq() : Request(LoadCardResp.msgCode)
{
    public const int msgCode = 1804;

    public int loadDbId;
}

/// <summary>The card now worn and the one it replaced, or 0.</summary>
public sealed class LoadCardResp : WireMessage
{
    public const int msgCode = 1805;

    public int loadDbId;
    public int unloadDbId;
}

/// <summary>Takes the worn card off.</summary>
public sealed class UnloadCardReq() : Request(UnloadCardResp.msgCode)
{
    public const int msgCode = 1806;
}

/// <summary>The card taken off.</summary>
public sealed class UnloadCardResp : WireMessage
{
    public const int msgCode = 1807;

    public int dbId;
}

/// <summary>Raises a card by a level.</summary>
public sealed class CardLevelUpReq() : Request(CardLevelUpResp.msgCode)
{
    public const int msgCode = 1808;

    public int dbId;
}

/// <summary>The card's new level.</summary>
public sealed class CardLevelUpResp : WireMessage
{
    public const int msgCode = 1809;

    public int dbId;
    public int level;
    public bool isLevelUp;
}

/// <summary>Composes cards into a better one.</summary>
public sealed class CardSynthetizeReq() : Request(CardSynthetizeResp.msgCode)
{
    public const int msgCode = 1810;

    public List<int> dbIds = [];
}

/// <summary>The cards used up and the one that grew.</summary>
public sealed class CardSynthetizeResp : WireMessage
{
    public const int msgCode = 1811;

    public List<int> delDbIds = [];
    public CardData card = new();
}
