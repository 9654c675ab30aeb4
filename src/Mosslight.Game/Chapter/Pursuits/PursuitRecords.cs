namespace Mosslight.Game.Chapter;

/// <summary>The pursuits that the server has told of.</summary>
public sealed class CPursuitNotify : Message
{
    public List<CPursuitData> Pursuits = [];
}

/// <summary>A goal, and how far the player has come with it.</summary>
public sealed class CPursuitData : Message
{
    public int pursuitId;
    public int num;

    /// <summary>A <see cref="ClaimStatus"/>.</summary>
    public int status;
    public List<CPair> rewards = [];
}
