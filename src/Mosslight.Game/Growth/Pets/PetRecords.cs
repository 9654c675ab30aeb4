namespace Mosslight.Game.Growth;

/// <summary>The places beside the hero in battle.</summary>
public static class PetPosition
{
    public const int None = 0;
    public const int Left = 1;
    public const int Right = 2;
    public const int Count = 2;
}

/// <summary>What the tooltip's wear button means for a pet.</summary>
public enum PetState
{
    /// <summary>No pet is deployed.</summary>
    None = 0,

    /// <summary>One other pet is.</summary>
    Battle = 1,

    /// <summary>This pet is.</summary>
    Upgrade = 2,

    /// <summary>Two others are.</summary>
    Replace = 3,
}

/// <summary>One of a pet's feeding slots. Each has its own food, and climbs a chain of Petskill rows.</summary>
public sealed class CPetEatingData : Message
{
    public const int Slots = 6;

    /// <summary>The slot, from 1.</summary>
    public int posi;

    /// <summary>The step reached; 0 before the first meal.</summary>
    public int petSkillId;

    /// <summary>The step that the next meal reaches; 0 after the last.</summary>
    public int nextPetSkillId;
    public int level;
    public bool isLevelUp;
}

/// <summary>One owned pet.</summary>
public sealed class CPetData : Message
{
    /// <summary>The server's id of this pet: its guid.</summary>
    public int dbId;

    /// <summary>Its Pet row.</summary>
    public int petId;
    public int level;

    /// <summary>A <see cref="PetPosition"/>.</summary>
    public int posi;
    public bool isLevelUp;
    public bool isSynthetize;

    // Two places in the saved record that nothing fills.
    public int state;
    public int battleDir;

    /// <summary>The attack bonus gathered in the current run. The server knows nothing of it.</summary>
    public int upValue;

    /// <summary>Its added skills: the id of each line, with its PetSkillPool row.</summary>
    public List<CPair> additions = [];
    public List<CPetEatingData> eatings = [];

    public PetConfig? Row => PetConfig.Find(petId);

    public int Quality => Row?.quality ?? -1;

    public bool IsDeployed => posi is PetPosition.Left or PetPosition.Right;

    /// <summary>Becomes what a compose or a wash has made of it. Neither touches its meals.</summary>
    public void Take(PetData pet)
    {
        List<CPetEatingData> meals = [.. eatings];
        CopyFrom(pet);
        eatings = meals;
    }
}

/// <summary>All owned pets.</summary>
public sealed class CPetNotify : Message
{
    public List<CPetData> pets = [];
}

/// <summary>One dispatch slot, and the mission in it.</summary>
public sealed class CPetFightingData : Message
{
    public int posi;

    /// <summary>The guid of the pet that is away; 0 for an empty slot.</summary>
    public int dbId;
    public int petId;

    /// <summary>Milliseconds since 1970, in decimal; empty once the mission is over.</summary>
    public string endTime = "";

    /// <summary>The videos that may still speed it up.</summary>
    public short adCount;
    public List<CPair> rewards = [];
    public short kills;

    public bool HasMission => dbId > 0;

    /// <summary>Takes the state of a mission that the server reports by its pet; the slot keeps its pet.</summary>
    public void TakeProgress(PetFightingData mission)
    {
        (endTime, adCount, posi, kills) = (mission.endTime, mission.adCount, mission.posi, mission.kills);
        rewards = mission.rewards.ConvertAll(reward => reward.CopyAs<CPair>());
    }

    /// <summary>Milliseconds; 0 or less when it is over.</summary>
    public long TimeLeftAt(long now) => long.TryParse(endTime, out long end) ? end - now : 0;
}

/// <summary>All dispatch slots.</summary>
public sealed class CPetFightingLoginNotify : Message
{
    public List<CPetFightingData> petFightingDatas = [];
}
