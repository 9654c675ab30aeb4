using System.Buffers.Binary;
using System.Text;

namespace Mosslight.Game.Core;

/// <summary>Little-endian values as level files hold them, and the turn to the wire's big-endian order.</summary>
public static class ByteUtils
{
    public static int ReadInt32(BinaryReader reader) => reader.ReadInt32();

    public static Vector3 ReadVector3(BinaryReader reader) =>
        new(reader.ReadSingle(), reader.ReadSingle(), reader.ReadSingle());

    /// <summary>A count of bytes, then that many of UTF-8.</summary>
    public static string readUTF(BinaryReader reader)
    {
        int count = reader.ReadInt32();
        byte[] bytes = reader.ReadBytes(count);
        return bytes.Length == count ? Encoding.UTF8.GetString(bytes) : throw new EndOfStreamException();
    }

    /// <summary>Only 1 is true.</summary>
    public static bool ReadBoolen(BinaryReader reader) => reader.ReadInt32() == 1;

    public static short reverseValue(short value) => BinaryPrimitives.ReverseEndianness(value);

    public static int reverseValue(int value) => BinaryPrimitives.ReverseEndianness(value);

    public static float reverseValue(float value) =>
        BitConverter.Int32BitsToSingle(reverseValue(BitConverter.SingleToInt32Bits(value)));

    public static double reverseValue(double value) =>
        BitConverter.Int64BitsToDouble(BinaryPrimitives.ReverseEndianness(BitConverter.DoubleToInt64Bits(value)));
}
