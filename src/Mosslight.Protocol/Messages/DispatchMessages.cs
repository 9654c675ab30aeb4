namespace Mosslight.Protocol;

/// <summary>All dispatch slots.</summary>
public sealed class PetFightingLoginNotify : WireMessage
{
    public const int msgCode = 1719;

    public List<PetFightingData> petFightingDatas = [];
}

/// <summary>A pet came home.</summary>
public sealed class PetFightingFinishNotify : WireMessage
{
    public const int msgCode = 1720;

    public int dbId;
}

/// <summary>One dispatch slot and its mission.</summary>
public sealed class PetFightingData : WireMessage
{
    public const int msgCode = 1721;

    public int posi;
    /// <summary>The pet away, or 0.</summary>
    public int dbId;
    public int petId;
    /// <summary>Milliseconds since 1970 in decimal, and empty once the mission is over.</summary>
    public string endTime = "";
    /// <summary>Video speed-ups left.</summary>
    public short adCount;
    public List<Pair> rewards = [];
    public short kills;
}

/// <summary>Sends a pet on a mission.</summary>
public sealed class PetFightingReq() : Request(PetFightingResp.msgCode)
{
    public const int msgCode = 1722;

    public int dbId;
}

/// <summary>The new mission.</summary>
public sealed class PetFightingResp : WireMessage
{
    public const int msgCode = 1723;

    public PetFightingData petFightingData = new();
}

/// <summary>Calls a pet back.</summary>
public sealed class CancelPetFightingReq() : Request(CancelPetFightingResp.msgCode)
{
    public const int msgCode = 1724;

    public int dbId;
}

/// <summary>The pet called back.</summary>
public sealed class CancelPetFightingResp : WireMessage
{
    public const int msgCode = 1725;

    public int dbId;
}

/// <summary>Shortens a mission after a video.</summary>
public sealed class PetFightingAdReq() : Request(PetFightingAdResp.msgCode)
{
    public const int msgCode = 1726;

    public int dbId;
}

/// <summary>The shortened mission.</summary>
public sealed class PetFightingAdResp : WireMessage
{
    public const int msgCode = 1727;

    public PetFightingData petFightingData = new();
}

/// <summary>Collects every finished mission.</summary>
public sealed class PetFightingRewardReq() : Request(PetFightingRewardResp.msgCode)
{
    public const int msgCode = 1728;
}

/// <summary>The collected slots as they stand now.</summary>
public sealed class PetFightingRewardResp : WireMessage
{
    public const int msgCode = 1729;

    public List<PetFightingData> petFightingDatas = [];
}
