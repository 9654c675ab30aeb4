/*
 * Holds the primitives that turn single values into wire bytes and back; FieldCodec's table ties
 * them to field types. BinaryReader and BinaryWriter are little-endian on every machine, so each
 * integer is byte-reversed on its way through. Floats and doubles travel as the integers with the
 * same bits. Texts and lists all go through ReadCount and WriteCount, which keep the rules for
 * counts in one place.
 */
using System.Buffers.Binary;
using System.Text;

namespace Mosslight.Protocol;

// The field codec. Numbers are big-endian; texts and lists start with a 16-bit count, and a count below 1 is empty.
public partial class Message
{
    /// <summary>
    /// The bytes 01 02 arrive from the reader as 0x0201 and are reversed to 0x0102, which is 258.
    /// </summary>
    public static short readShort(BinaryReader reader) => BinaryPrimitives.ReverseEndianness(reader.ReadInt16());

    /// <summary>
    /// The value must fit in 16 bits, as the cast would cut off the rest; WriteCount checks this
    /// before it calls.
    /// </summary>
    public static void writeShort(BinaryWriter writer, int value) =>
        writer.Write(BinaryPrimitives.ReverseEndianness((short)value));

    public static int readInt(BinaryReader reader) => BinaryPrimitives.ReverseEndianness(reader.ReadInt32());

    public static void writeInt(BinaryWriter writer, int value) =>
        writer.Write(BinaryPrimitives.ReverseEndianness(value));

    public static float readFloat(BinaryReader reader) => BitConverter.Int32BitsToSingle(readInt(reader));

    /// <summary>
    /// 1.0 has the bits 0x3F800000 and goes out as 3F 80 00 00.
    /// </summary>
    public static void writeFloat(BinaryWriter writer, float value) =>
        writeInt(writer, BitConverter.SingleToInt32Bits(value));

    public static double readDouble(BinaryReader reader) =>
        BitConverter.Int64BitsToDouble(BinaryPrimitives.ReverseEndianness(reader.ReadInt64()));

    public static void writeDouble(BinaryWriter writer, double value) =>
        writer.Write(BinaryPrimitives.ReverseEndianness(BitConverter.DoubleToInt64Bits(value)));

    /// <summary>Two bytes, true only at exactly 1.</summary>
    public static bool readBoolean(BinaryReader reader) => readShort(reader) == 1;

    public static void writeBoolean(BinaryWriter writer, bool value) => writeShort(writer, value ? 1 : 0);

    /// <summary>UTF-8; broken sequences become replacement characters.</summary>
    public static string readString(BinaryReader reader)
    {
        var length = ReadCount(reader);
        // ReadBytes returns a shorter array at the end of the stream instead of throwing, so
        // without this check a truncated text would pass as a whole one.
        RequireBytes(reader, length);
        return Encoding.UTF8.GetString(reader.ReadBytes(length));
    }

    public static void writeString(BinaryWriter writer, string? value)
    {
        var bytes = Encoding.UTF8.GetBytes(value ?? "");
        // Counts UTF-8 bytes, not characters: "é" counts as 2, so texts beyond ASCII reach the
        // limit with fewer characters.
        WriteCount(writer, bytes.Length);
        writer.Write(bytes);
    }

    public static List<int> readIntArray(BinaryReader reader) => ReadNumbers(reader, readInt);

    public static void writeIntArray(BinaryWriter writer, List<int>? values) => WriteNumbers(writer, values, writeInt);

    public static List<float> readFloatArray(BinaryReader reader) => ReadNumbers(reader, readFloat);

    public static void writeFloatArray(BinaryWriter writer, List<float>? values) =>
        WriteNumbers(writer, values, writeFloat);

    /// <summary>
    /// FF FF reads as -1 and becomes 0, so callers can loop or allocate without checking for a
    /// negative count.
    /// </summary>
    internal static int ReadCount(BinaryReader reader) => Math.Max(0, (int)readShort(reader));

    /// <summary>Refuses a count that 16 bits would cut, since every later field would then be misread.</summary>
    internal static void WriteCount(BinaryWriter writer, int count)
    {
        if (count > short.MaxValue)
            throw new InvalidDataPackageException($"a text or list of {count} exceeds the limit of {short.MaxValue}");
        writeShort(writer, count);
    }

    private static void RequireBytes(BinaryReader reader, int count)
    {
        // Needs a stream that knows its length, such as the MemoryStream that ReadFrom opens.
        var left = reader.BaseStream.Length - reader.BaseStream.Position;
        if (count > left) throw new EndOfStreamException($"{count} bytes are announced but {left} are left.");
    }

    private static List<T> ReadNumbers<T>(BinaryReader reader, Func<BinaryReader, T> read)
    {
        var values = new List<T>();
        // The count is not used to reserve memory. If it promises too much, the read past the end
        // throws EndOfStreamException.
        for (var left = ReadCount(reader); left > 0; left--) values.Add(read(reader));
        return values;
    }

    private static void WriteNumbers<T>(BinaryWriter writer, List<T>? values, Action<BinaryWriter, T> write)
    {
        // A null list is written as a count of 0 and so comes back as an empty list, not as null.
        WriteCount(writer, values?.Count ?? 0);
        foreach (var value in values ?? []) write(writer, value);
    }
}
