namespace Mosslight.Game.Meta;

/// <summary>The account as the server last reported it.</summary>
public sealed class CRoleData : Message
{
    public int guid;
    public int id;
    public string name = "";
    public int level;

    /// <summary>Within the level.</summary>
    public int exp;
    public int gold;
    public int diamond;

    /// <summary>Stamina.</summary>
    public int physical;
    public int physicalMax;

    /// <summary>Milliseconds to the next point of stamina, at the time of the report.</summary>
    public int physicalCounting;
    public int fightPower;
}

/// <summary>The hero models that the account owns, and the one in use.</summary>
public sealed class CRoleNotify : Message
{
    public List<CRoleModelData> roleDatas = [];
    public CRoleModelData curRoleModelData = new();
}

/// <summary>One hero model, by its row of the Role table.</summary>
public sealed class CRoleModelData : Message
{
    public int roleId;
    public bool isWeared;
}

/// <summary>The client's form of <see cref="AccountAttrNotify"/>.</summary>
public sealed class CAccountAttrNotify : Message
{
    public List<CPair> list = [];
    public int finghting;
}
