namespace Mosslight.Protocol;

/// <summary>Something with daily uses. Countdowns are milliseconds in decimal.</summary>
public sealed class GoldenBoxData : WireMessage
{
    public const int msgCode = 2001;

    /// <summary>Uses left today.</summary>
    public int free;
    /// <summary>Until the next use.</summary>
    public string counting = "";
    /// <summary>Until the uses are renewed.</summary>
    public string refreshCounting = "";
}

/// <summary>The purple box.</summary>
public sealed class PurpleBoxData : WireMessage
{
    public const int msgCode = 2002;

    /// <summary>Milliseconds to the next free opening, in decimal.</summary>
    public string counting = "";
}

/// <summary>The boxes at login.</summary>
public sealed class BoxNotify : WireMessage
{
    public const int msgCode = 2003;

    public GoldenBoxData goldenBox = new();
    public PurpleBoxData purpleBox = new();
    public GoldenBoxData adGetDiamond = new();
}

/// <summary>The boxes after a change.</summary>
public sealed class UpdateBoxNotify : WireMessage
{
    public const int msgCode = 2004;

    public GoldenBoxData goldenBox = new();
    public PurpleBoxData purpleBox = new();
    public GoldenBoxData adGetDiamond = new();
}

/// <summary>Reserved: no screen offers the golden box.</summary>
public sealed class GoldenBoxReq() : Request(GoldenBoxResp.msgCode)
{
    public const int msgCode = 2005;
}

/// <summary>What the golden box held.</summary>
public sealed class GoldenBoxResp : WireMessage
{
    public const int msgCode = 2006;

    public GoldenBoxData goldenBox = new();
    public List<Pair> items = [];
}

/// <summary>Opens the purple box once.</summary>
public sealed class PurpleBoxReq() : Request(PurpleBoxResp.msgCode)
{
    public const int msgCode = 2007;
}

/// <summary>What the purple box held.</summary>
public sealed class PurpleBoxResp : WireMessage
{
    public const int msgCode = 2008;

    public PurpleBoxData purpleBox = new();
    public List<Pair> items = [];
}

/// <summary>Opens the purple box ten times.</summary>
public sealed class PurpleBoxTenReq() : Request(PurpleBoxTenResp.msgCode)
{
    public const int msgCode = 2009;
}

/// <summary>What the ten boxes held.</summary>
public sealed class PurpleBoxTenResp : WireMessage
{
    public const int msgCode = 2010;

    public List<Pair> items = [];
}

/// <summary>Claims the daily diamonds after a video.</summary>
public sealed class AdGetDiamondReq() : Request(AdGetDiamondResp.msgCode)
{
    public const int msgCode = 2011;
}

/// <summary>The daily diamonds after the claim.</summary>
public sealed class AdGetDiamondResp : WireMessage
{
    public const int msgCode = 2012;

    public GoldenBoxData adGetDiamond = new();
}

/// <summary>One way of getting stamina.</summary>
public sealed class BuyPhysicalData : WireMessage
{
    public const int msgCode = 2013;

    /// <summary>Purchases left today.</summary>
    public int count;
    /// <summary>Milliseconds until the next one.</summary>
    public int counting;
    /// <summary>Milliseconds until the purchases are renewed, in decimal.</summary>
    public string refreshCounting = "";
}

/// <summary>Stamina for diamonds and for a video, at login.</summary>
public sealed class BuyPhysicalLoginNotify : WireMessage
{
    public const int msgCode = 2014;

    public BuyPhysicalData dBPData = new();
    public BuyPhysicalData aBPData = new();
}

/// <summary>Stamina for diamonds and for a video, on a new day.</summary>
public sealed class BuyPhysicalRefreshNotify : WireMessage
{
    public const int msgCode = 2015;

    public BuyPhysicalData dBPData = new();
    public BuyPhysicalData aBPData = new();
}

/// <summary>Buys stamina with diamonds.</summary>
public sealed class BuyPhysicalReq() : Request(BuyPhysicalResp.msgCode)
{
    public const int msgCode = 2016;
}

/// <summary>The diamond offer afterwards.</summary>
public sealed class BuyPhysicalResp : WireMessage
{
    public const int msgCode = 2017;

    public BuyPhysicalData dBPData = new();
}

/// <summary>Claims stamina after a video.</summary>
public sealed class AdBuyPhysicalReq() : Request(AdBuyPhysicalResp.msgCode)
{
    public const int msgCode = 2018;
}

/// <summary>The video offer afterwards.</summary>
public sealed class AdBuyPhysicalResp : WireMessage
{
    public const int msgCode = 2019;

    public BuyPhysicalData aBPData = new();
}
