namespace Mosslight.Protocol;

/// <summary>One extra attribute line of a piece.</summary>
public sealed class AddiData : WireMessage
{
    public const int msgCode = 1601;

    /// <summary>Names the line within its piece.</summary>
    public int addiId;
    public int entryId;
    public int attrValue;
}

/// <summary>One owned piece.</summary>
public sealed class EquiData : WireMessage
{
    public const int msgCode = 1602;

    public int dbId;
    /// <summary>Its Item row.</summary>
    public int equiId;
    public int level;
    /// <summary>The main attribute and its amount.</summary>
    public Pair attr = new();
    public bool loaded;
    public bool isLevelUp;
    public bool isSynthetize;
    public List<AddiData> additions = [];
    /// <summary>Re-rolled lines that wait to be kept or dropped.</summary>
    public List<AddiData> washingAdditions = [];
}

/// <summary>All pieces.</summary>
public sealed class EquiNotify : WireMessage
{
    public const int msgCode = 1603;

    public List<EquiData> equis = [];
}

/// <summary>Pieces gained.</summary>
public sealed class UpdataeEquiNotify : WireMessage
{
    public const int msgCode = 1604;

    public List<EquiData> equis = [];
}

/// <summary>Wears a piece.</summary>
public sealed class LoadEquiReq() : Request(LoadEquiResp.msgCode)
{
    public const int msgCode = 1605;

    public int dbId;
}

/// <summary>The piece now worn and the one it replaced, or 0.</summary>
public sealed class LoadEquiResp : WireMessage
{
    public const int msgCode = 1606;

    public int loadDbId;
    public int unloadDbId;
}

/// <summary>Takes a piece off.</summary>
public sealed class UnloadEquiReq() : Request(UnloadEquiResp.msgCode)
{
    public const int msgCode = 1607;

    public int dbId;
}

/// <summary>The piece taken off.</summary>
public sealed class UnloadEquiResp : WireMessage
{
    public const int msgCode = 1608;

    public int dbId;
}

/// <summary>Raises a piece by a level.</summary>
public sealed class EquiLevelUpReq() : Request(EquiLevelUpResp.msgCode)
{
    public const int msgCode = 1609;

    public int dbId;
}

/// <summary>The piece at its new level.</summary>
public sealed class EquiLevelUpResp : WireMessage
{
    public const int msgCode = 1610;

    public int dbId;
    public int level;
    public Pair attr = new();
    public bool isLevelUp;
}

/// <summary>Composes pieces into a better one.</summary>
public sealed class EquiSynthetizeReq() : Request(EquiSynthetizeResp.msgCode)
{
    public const int msgCode = 1611;

    public List<int> dbIds = [];
}

/// <summary>The pieces used up and the one that grew.</summary>
public sealed class EquiSynthetizeResp : WireMessage
{
    public const int msgCode = 1612;

    public List<int> delDbIds = [];
    public EquiData equi = new();
}

/// <summary>Re-rolls a piece's lines.</summary>
public sealed class EquiAttributeWashingReq() : Request(EquiAttributeWashingResp.msgCode)
{
    public const int msgCode = 1613;

    public int dbId;
    /// <summary>The <c>addiId</c> of each line to spare.</summary>
    public List<int> locks = [];
}

/// <summary>The re-rolled lines on offer.</summary>
public sealed class EquiAttributeWashingResp : WireMessage
{
    public const int msgCode = 1614;

    public int dbId;
    public List<int> locks = [];
    public List<AddiData> washingAdditions = [];
}

/// <summary>Keeps or drops the re-rolled lines.</summary>
public sealed class EquiAttributeWashingChoiceReq() : Request(EquiAttributeWashingChoiceResp.msgCode)
{
    public const int msgCode = 1615;

    public int dbId;
    public bool save;
}

/// <summary>The piece after the choice.</summary>
public sealed class EquiAttributeWashingChoiceResp : WireMessage
{
    public const int msgCode = 1616;

    public EquiData equi = new();
}
