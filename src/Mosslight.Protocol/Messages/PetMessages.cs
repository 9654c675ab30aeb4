namespace Mosslight.Protocol;

/// <summary>One owned pet.</summary>
public sealed class PetData : WireMessage
{
    public const int msgCode = 1701;

    public int dbId;
    public int petId;
    public int level;
    /// <summary>Its battle slot, 1 or 2, or 0 when it rests.</summary>
    public int posi;
    public bool isLevelUp;
    public bool isSynthetize;
    /// <summary>Extra skills: key and value both name a PetSkillPool row.</summary>
    public List<Pair> additions = [];
    public List<PetEatingData> eatings = [];
}

/// <summary>One of a pet's feeding slots.</summary>
public sealed class PetEatingData : WireMessage
{
    public const int msgCode = 1702;

    public int posi;
    public int petSkillId;
    public int nextPetSkillId;
    public int level;
    public bool isLevelUp;
}

/// <summary>All pets.</summary>
public sealed class PetNotify : WireMessage
{
    public const int msgCode = 1703;

    public List<PetData> pets = [];
}

/// <summary>Pets gained.</summary>
public sealed class UpdatePetNotify : WireMessage
{
    public const int msgCode = 1704;

    public List<PetData> pets = [];
}

/// <summary>Puts a pet into a battle slot.</summary>
public sealed class LoadPetReq() : Request(LoadPetResp.msgCode)
{
    public const int msgCode = 1705;

    public int posi;
    public int dbId;
}

/// <summary>The pet now in the slot and the one it displaced, or 0.</summary>
public sealed class LoadPetResp : WireMessage
{
    public const int msgCode = 1706;

    public int loadDbId;
    public int unloadDbId;
}

/// <summary>Takes a pet out of battle.</summary>
public sealed class UnloadPetReq() : Request(UnloadPetResp.msgCode)
{
    public const int msgCode = 1707;

    public int dbId;
}

/// <summary>The pet taken out.</summary>
public sealed class UnloadPetResp : WireMessage
{
    public const int msgCode = 1708;

    public int dbId;
}

/// <summary>Raises a pet by a level.</summary>
public sealed class PetLevelUpReq() : Request(PetLevelUpResp.msgCode)
{
    public const int msgCode = 1709;

    public int dbId;
}

/// <summary>The pet's new level.</summary>
public sealed class PetLevelUpResp : WireMessage
{
    public const int msgCode = 1710;

    public int dbId;
    public int level;
    public bool isLevelUp;
}

/// <summary>Composes pets into a better one.</summary>
public sealed class PetSynthetizeReq() : Request(PetSynthetizeResp.msgCode)
{
    public const int msgCode = 1711;

    public List<int> dbIds = [];
}

/// <summary>The pets used up and the one that grew.</summary>
public sealed class PetSynthetizeResp : WireMessage
{
    public const int msgCode = 1712;

    public List<int> delDbIds = [];
    public PetData pet = new();
}

/// <summary>Re-rolls a pet's extra skills.</summary>
public sealed class PetAttributeWashingReq() : Request(PetAttributeWashingResp.msgCode)
{
    public const int msgCode = 1713;

    public int dbId;
    /// <summary>The key of each skill to spare.</summary>
    public List<int> locks = [];
}

/// <summary>The re-rolled skills on offer.</summary>
public sealed class PetAttributeWashingResp : WireMessage
{
    public const int msgCode = 1714;

    public int dbId;
    public List<int> locks = [];
    public List<Pair> skills = [];
}

/// <summary>Keeps or drops the re-rolled skills.</summary>
public sealed class PetAttributeWashingChoiceReq() : Request(PetAttributeWashingChoiceResp.msgCode)
{
    public const int msgCode = 1715;

    public int dbId;
    public bool save;
}

/// <summary>The pet after the choice.</summary>
public sealed class PetAttributeWashingChoiceResp : WireMessage
{
    public const int msgCode = 1716;

    public PetData pet = new();
}

/// <summary>Feeds one of a pet's slots.</summary>
public sealed class PetEatingReq() : Request(PetEatingResp.msgCode)
{
    public const int msgCode = 1717;

    public int dbId;
    public int posi;
}

/// <summary>The slot after the meal.</summary>
public sealed class PetEatingResp : WireMessage
{
    public const int msgCode = 1718;

    public int dbId;
    public PetEatingData eatingData = new();
}
