namespace Mosslight.Config;

/// <summary>A day of the sign-in week. The client does not read it.</summary>
public sealed class SigninConfig : Table<SigninConfig>
{
    public int id;
    public int[] reward1 = [];
    public int[] reward2 = [];
}

/// <summary>The prizes of an activity. The client does not read it.</summary>
public sealed class ActivityrewardConfig : Table<ActivityrewardConfig>
{
    public int id;
    public int name;
    public int adConut;
    public int[] prob = [];
    public bool key;
    public int[] rewards = [];
    public int drop1;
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
