using CsCheck;

namespace Mosslight.Config.Tests;

/// <summary>Hand-written bytes, and ways to spoil them.</summary>
internal static class Bytes
{
    /// <summary>Hexadecimal digits; white space and whatever follows '#' on a line are left out.</summary>
    public static byte[] Hex(string text) => Convert.FromHexString(
        string.Concat(text.Split('\n').SelectMany(line => line.Split('#')[0]).Where(char.IsAsciiHexDigit)));

    public static BinaryReader Reader(byte[] bytes) => new(new MemoryStream(bytes));

    public static byte[] Unpacked(byte[] file) => ((MemoryStream)Gzip.Open(file).BaseStream).ToArray();

    /// <summary>Random and mutated input is either read or refused as bad data, and never costs much memory.</summary>
    public static void AssertSurvivesDamage(byte[] sound, Action<byte[]> read)
    {
        const int MostAllocated = 1 << 20;
        var mutated = Gen.Select(Gen.Int[0, sound.Length - 1], Gen.Byte).Array[1, 4].Select(changes =>
        {
            byte[] bytes = [.. sound];
            foreach (var (at, value) in changes) bytes[at] = value;
            return bytes;
        });
        Gen.OneOf(mutated, Gen.Byte.Array[0, 200]).Sample(bytes =>
        {
            long before = GC.GetAllocatedBytesForCurrentThread();
            var fault = Record.Exception(() => read(bytes));
            Assert.True(fault is null or InvalidDataException, fault?.ToString());
            Assert.InRange(GC.GetAllocatedBytesForCurrentThread() - before, 0, MostAllocated);
        }, iter: 3000, threads: 1);
    }

    public static void AssertRefusesEveryCut(byte[] whole, Action<byte[]> read)
    {
        for (int length = 0; length < whole.Length; length++)
        {
            Assert.Contains("at byte", Assert.Throws<InvalidDataException>(() => read(whole[..length])).Message);
        }
    }
}
