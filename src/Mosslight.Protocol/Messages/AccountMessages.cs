namespace Mosslight.Protocol;

/// <summary>The whole account.</summary>
public sealed class AccountNotify : WireMessage
{
    public const int msgCode = 1201;

    /// <summary>Never changes: it suffixes the keys of the local saves.</summary>
    public int uuid;
    public string username = "";
    public int level;
    public int exp;
    public int gold;
    public int diamond;
    /// <summary>Stamina.</summary>
    public int physical;
    public int physicalMax;
    /// <summary>Milliseconds to the next point of stamina.</summary>
    public int physicalCounting;
}

/// <summary>Changed account values.</summary>
public sealed class AccountUpdateNotify : WireMessage
{
    public const int msgCode = 1202;

    /// <summary>An <see cref="AccountAttr"/> and its new amount.</summary>
    public List<Pair> list = [];
}

/// <summary>Stamina came back with time.</summary>
public sealed class UpdatePhysicalNotify : WireMessage
{
    public const int msgCode = 1203;

    public int physical;
    public int physicalCounting;
}

/// <summary>Whether the next rename is free, at login.</summary>
public sealed class ChangeNameLoginNotify : WireMessage
{
    public const int msgCode = 1204;

    public bool isFree;
}

/// <summary>Whether the next rename is free, when that changes.</summary>
public sealed class ChangeNameRefreshNotify : WireMessage
{
    public const int msgCode = 1205;

    public bool isFree;
}

/// <summary>Renames the hero.</summary>
public sealed class ChangeNameReq() : Request(ChangeNameResp.msgCode)
{
    public const int msgCode = 1206;

    public string name = "";
}

/// <summary>The name now in force.</summary>
public sealed class ChangeNameResp : WireMessage
{
    public const int msgCode = 1207;

    public string name = "";
}

/// <summary>One owned hero model.</summary>
public sealed class RoleData : WireMessage
{
    public const int msgCode = 1301;

    public int roleId;
    public bool loaded;
}

/// <summary>The owned hero models.</summary>
public sealed class RoleNotify : WireMessage
{
    public const int msgCode = 1302;

    public List<RoleData> roles = [];
}

/// <summary>The whole bag, as item ids and counts.</summary>
public sealed class BagNotify : WireMessage
{
    public const int msgCode = 1401;

    public List<Pair> list = [];
}

/// <summary>Changed bag entries with their new counts; 0 removes the item.</summary>
public sealed class UpdateBagNotify : WireMessage
{
    public const int msgCode = 1402;

    public List<Pair> list = [];
}

/// <summary>The hero's attributes from all growth, at login.</summary>
public sealed class AccountAttrNotify : WireMessage
{
    public const int msgCode = 1901;

    /// <summary>An attribute id and its value.</summary>
    public List<Pair> list = [];
    /// <summary>Fight power.</summary>
    public int finghting;
}

/// <summary>The hero's attributes after a change.</summary>
public sealed class UpdateAccountAttrNotify : WireMessage
{
    public const int msgCode = 1902;

    public List<Pair> list = [];
    public int finghting;
}

/// <summary>The keys of <see cref="AccountUpdateNotify"/>.</summary>
public static class AccountAttr
{
    public const int LEVEL = 1;
    public const int EXP = 2;
    public const int GOLD = 3;
    public const int DIAMOND = 4;
    public const int PHYSICAL = 5;
    public const int PHYSICAL_MAX = 6;
}
