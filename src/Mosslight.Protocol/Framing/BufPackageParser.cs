using System.Buffers.Binary;

namespace Mosslight.Protocol;

/// <summary>Frames messages and cuts a byte stream back into them: int32 total length, int16 id, body.</summary>
/// <param name="create">Makes an empty record for an id; frames whose id gives null are skipped.</param>
/// <param name="logException">Hears of every frame that was dropped for being malformed.</param>
/// <param name="log">Hears when a delivery ends in the middle of a frame.</param>
public sealed class BufPackageParser(
    Func<int, Message?> create,
    Action<Exception>? logException = null,
    Action<string>? log = null)
{
    /// <summary>The sender holds the body to this length, the receiver the whole frame.</summary>
    public const int MAX_PKG_LENGTH = 65535;

    /// <summary>The header alone.</summary>
    public const int MIN_PKG_LENGTH = 6;

    private const int LengthSize = sizeof(int);

    /// <summary>Room for an all but complete frame and one more read of the socket.</summary>
    private readonly DataPackage package = new(131072);

    public static byte[] encode(int msgCode, Message data)
    {
        var body = encodebuf(msgCode, data);
        if (body.Length > MAX_PKG_LENGTH) throw InvalidLength(body.Length);

        var frame = new byte[MIN_PKG_LENGTH + body.Length];
        BinaryPrimitives.WriteInt32BigEndian(frame, frame.Length);
        BinaryPrimitives.WriteInt16BigEndian(frame.AsSpan(LengthSize), (short)msgCode);
        body.CopyTo(frame, MIN_PKG_LENGTH);
        return frame;
    }

    /// <summary>The body alone, which does not depend on the id.</summary>
    public static byte[] encodebuf(int code, Message data) => data.ToBytes();

    /// <summary>
    /// Takes the next bytes of the stream and appends every message that they complete. Never throws.
    /// </summary>
    public void decode(byte[] data, List<NetMessage> outList)
    {
        try
        {
            package.WriteBytes(data);
            while (TakeFrame() is { } frame)
            {
                Parse(frame, outList);
                if (package.ReadableBytes <= LengthSize) break;
            }
            if (package.ReadableBytes is > 0 and var unread) log?.Invoke($"------>>>>>>>>>>还剩余[{unread}]字节未处理");
        }
        catch (Exception error)
        {
            // Nothing marks the start of a frame, so all that is buffered is lost with the bad one.
            package.Clear();
            logException?.Invoke(error);
        }
    }

    public void clearDataPackage() => package.Clear();

    private static InvalidDataPackageException InvalidLength(int length) => new($"invalid data length:{length}");

    /// <summary>The id and body of the next frame, or null until all of it has arrived.</summary>
    private byte[]? TakeFrame()
    {
        if (package.ReadableBytes < LengthSize) return null;
        package.MarkReaderIndex();
        var length = BinaryPrimitives.ReverseEndianness(package.ReadInt32());
        if (length is < MIN_PKG_LENGTH or > MAX_PKG_LENGTH) throw InvalidLength(length);
        if (package.ReadableBytes >= length - LengthSize) return package.ReadBytes(length - LengthSize);

        package.ResetReaderIndex();
        return null;
    }

    private void Parse(byte[] frame, List<NetMessage> outList)
    {
        try
        {
            var code = BinaryPrimitives.ReadInt16BigEndian(frame);
            if (create(code) is not { } message) return;
            message.ReadFrom(frame[sizeof(short)..]);
            outList.Add(new NetMessage(code, message));
        }
        catch (Exception error)
        {
            logException?.Invoke(error);
        }
    }
}
