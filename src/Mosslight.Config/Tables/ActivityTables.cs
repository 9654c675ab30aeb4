namespace Mosslight.Config;

/// <summary>A day of the sign-in week. The client does not read it.</summary>
public sealed class SigninConfig : Table<SigninConfig>
{
    public int id;

    /// <summary>Pairs (item, count).</summary>
    [Refers<ItemConfig>(Stride = 2)] public int[] reward1 = [];

    /// <summary>The extra for a video.</summary>
    [Refers<ItemConfig>(Stride = 2)] public int[] reward2 = [];
}

/// <summary>A board of the lucky ball. Only the server reads it.</summary>
public sealed class ActivityrewardConfig : Table<ActivityrewardConfig>
{
    public int id;
    public int name;

    /// <summary>Videos a day that give more plays.</summary>
    public int adConut;

    /// <summary>The weights of the prizes.</summary>
    public int[] prob = [];
    public bool key;

    /// <summary>The prizes, as pairs (item, count).</summary>
    [Refers<ItemConfig>(Stride = 2)] public int[] rewards = [];

    /// <summary>Plays a day.</summary>
    public int drop1;

    /// <summary>Plays for each video.</summary>
    public int drop2;
    public int runDays;
}

/// <summary>When an activity is open. The client does not read it.</summary>
public sealed class TimeConfig : Table<TimeConfig>
{
    public int id;
    public string name = "";
    public string startdate = "";
    public string enddate = "";
    public int[] week = [];
    public int[] day = [];
    public string starttime = "";
    public string endtime = "";
    public int activitytype;
}
