namespace Mosslight.Game.Meta;

/// <summary>The week of gifts, and how far the player is in it.</summary>
public sealed class CSignNotify : Message
{
    public CSignData signData = new();

    /// <summary>Today's day of the week, and its <see cref="SignStatus"/>.</summary>
    public CPair status = new();
}

public sealed class CSignData : Message
{
    public List<CSignDayData> signDayDatas = [];
}

public sealed class CSignDayData : Message
{
    /// <summary>1 to 7.</summary>
    public int day;
    public List<CPair> items = [];

    /// <summary>What a video adds.</summary>
    public List<CPair> adItems = [];
}
