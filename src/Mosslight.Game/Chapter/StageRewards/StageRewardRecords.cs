namespace Mosslight.Game.Chapter;

/// <summary>The rewards for passing stages, by difficulty.</summary>
public sealed class CStageRewardLoginNotify : Message
{
    public List<CStageRewardVolumeData> volumes = [];
}

/// <summary>The rewards of one difficulty.</summary>
public sealed class CStageRewardVolumeData : Message
{
    public int degree;
    public List<CStageRewardData> stagerewards = [];
}

/// <summary>A row of the Stagereward table, as it stands for this player.</summary>
public sealed class CStageRewardData : Message
{
    public int id;

    /// <summary>A <see cref="ClaimStatus"/>.</summary>
    public int status;
}

/// <summary>A line of the list of rewards.</summary>
public sealed class LevelRewardsItemData : BaseData
{
    public int stageRewardId;
}
