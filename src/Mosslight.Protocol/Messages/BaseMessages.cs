namespace Mosslight.Protocol;

/// <summary>Keeps an idle connection alive; never answered.</summary>
public sealed class HeartBeat : WireMessage
{
    public const int msgCode = 1001;
}

/// <summary>A lone double-precision number.</summary>
public sealed class DOUBLE : WireMessage
{
    public const int msgCode = 1002;

    public double value;
}

/// <summary>A lone single-precision number.</summary>
public sealed class FLOAT : WireMessage
{
    public const int msgCode = 1003;

    public float value;
}

/// <summary>A lone small number; two bytes on the wire despite its name.</summary>
public sealed class INT8 : WireMessage
{
    public const int msgCode = 1004;

    public short value;
}

/// <summary>A lone 16-bit number.</summary>
public sealed class INT16 : WireMessage
{
    public const int msgCode = 1005;

    public short value;
}

/// <summary>A lone 32-bit number.</summary>
public sealed class INT32 : WireMessage
{
    public const int msgCode = 1006;

    public int value;
}

/// <summary>Sent in place of a reply when the server refuses a request.</summary>
public sealed class ErrorCode : WireMessage
{
    public const int msgCode = 1008;

    /// <summary>The id of the reply that the client is waiting for.</summary>
    public short respId;
    /// <summary>The Language row that tells the player why.</summary>
    public int errorCode;
}
