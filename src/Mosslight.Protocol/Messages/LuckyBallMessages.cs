namespace Mosslight.Protocol;

/// <summary>One prize of the lucky ball, whose records keep the name of the turntable before it.</summary>
public sealed class TurntableData : WireMessage
{
    public const int msgCode = 2601;

    public int posi;
    public int itemId;
    public int num;
    /// <summary>The prize was won.</summary>
    public bool status;
}

/// <summary>The board at login.</summary>
public sealed class TurntableLoginNotify : WireMessage
{
    public const int msgCode = 2602;

    public List<TurntableData> datas = [];
    /// <summary>Plays left.</summary>
    public int count;
    public string counting = "";
    /// <summary>Video refills left.</summary>
    public int adCount;
}

/// <summary>A fresh board.</summary>
public sealed class TurntableOpenNotify : WireMessage
{
    public const int msgCode = 2603;

    public List<TurntableData> datas = [];
    public int count;
    public string counting = "";
    public int adCount;
}

/// <summary>The plays were renewed.</summary>
public sealed class TurntableRefreshNotify : WireMessage
{
    public const int msgCode = 2604;

    public int count;
    public int adCount;
}

/// <summary>Plays once.</summary>
public sealed class AdGetTurntableReq() : Request(AdGetTurntableResp.msgCode)
{
    public const int msgCode = 2605;
}

/// <summary>The prize won.</summary>
public sealed class AdGetTurntableResp : WireMessage
{
    public const int msgCode = 2606;

    public TurntableData data = new();
    public int count;
    public string counting = "";
    public int adCount;
}

/// <summary>Claims more plays after a video.</summary>
public sealed class AdAddCountReq() : Request(AdAddCountResp.msgCode)
{
    public const int msgCode = 2607;
}

/// <summary>The plays afterwards.</summary>
public sealed class AdAddCountResp : WireMessage
{
    public const int msgCode = 2608;

    public int count;
    public int adCount;
}

/// <summary>Claims bullets after a video.</summary>
public sealed class AdAddBulletReq() : Request(AdAddBulletResp.msgCode)
{
    public const int msgCode = 2609;
}

/// <summary>The client may reload.</summary>
public sealed class AdAddBulletResp : WireMessage
{
    public const int msgCode = 2610;
}
