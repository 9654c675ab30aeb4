namespace Mosslight.Game.Meta;

/// <summary>What kind of box was opened last.</summary>
public enum dataType { NONE, TEN, ZI }

/// <summary>The client's copy of <see cref="GoldenBoxData"/>: something with daily uses.</summary>
public sealed class CGoldenBoxData : Message
{
    /// <summary>Uses left today.</summary>
    public int free;
    public string counting = "";
    public string refreshCounting = "";
}

/// <summary>The client's copy of <see cref="PurpleBoxData"/>.</summary>
public sealed class CPurpleBoxData : Message
{
    public string counting = "";
}

/// <summary>The client's form of <see cref="BoxNotify"/>.</summary>
public class CBoxNotify : Message
{
    public CGoldenBoxData goldenBox = new();
    public CPurpleBoxData purpleBox = new();
    public CGoldenBoxData adGetDiamond = new();
}

/// <summary>The client's form of <see cref="UpdateBoxNotify"/>.</summary>
public sealed class CUpdateBoxNotify : CBoxNotify;

/// <summary>One way of getting stamina.</summary>
public sealed class CBuyPhysicalData : Message
{
    /// <summary>Purchases left today.</summary>
    public int count;

    /// <summary>Milliseconds until the next one.</summary>
    public int counting;
    public string refreshCounting = "";
}

/// <summary>Stamina for diamonds, and for a video.</summary>
public class CBuyPhysicalLoginNotify : Message
{
    public CBuyPhysicalData dBPData = new();
    public CBuyPhysicalData aBPData = new();
}

/// <summary>The client's form of <see cref="BuyPhysicalRefreshNotify"/>.</summary>
public sealed class CBuyPhysicalRefreshNotify : CBuyPhysicalLoginNotify;
