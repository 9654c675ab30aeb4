/*
 * Views the samples of an in-memory wave file by skipping a fixed 44-byte header that is never
 * parsed, so a file must have the exact layout that Encode writes.
 */
using System.Runtime.InteropServices;

namespace Mosslight.Engine;

/// <summary>A sound: a plain wave file of 16-bit mono samples at <see cref="SampleRate"/>.</summary>
public sealed class SoundClip(string name, byte[] wave) : IAsset<SoundClip>
{
    public const string Ending = ".wav";
    public const int SampleRate = 44100;

    private const int HeaderBytes = 44;

    public string Name { get; } = name;
    /// <summary>
    /// Reinterprets the bytes in place, without a copy; an odd last byte is dropped, and an array
    /// shorter than the header throws.
    /// </summary>
    public ReadOnlySpan<short> Samples => MemoryMarshal.Cast<byte, short>(wave.AsSpan(HeaderBytes));
    public float Seconds => Samples.Length / (float)SampleRate;

    public static SoundClip? Load(ResourceStore store, string path) =>
        store.Files.Read(path + Ending) is { } wave ? new SoundClip(Path.GetFileName(path), wave) : null;

    public static byte[] Encode(ReadOnlySpan<short> samples)
    {
        var data = MemoryMarshal.AsBytes(samples);
        using var file = new MemoryStream();
        using var writer = new BinaryWriter(file);
        // A u8 literal goes out as bare bytes, where a string would get a length prefix.
        writer.Write("RIFF"u8);
        // Counts what follows this field, so not the tag or the field itself: 100 samples give 36
        // + 200 = 236.
        writer.Write(HeaderBytes - 8 + data.Length);
        writer.Write("WAVEfmt "u8);
        writer.Write(16); // Length of the format block.
        writer.Write((short)1); // Uncompressed.
        writer.Write((short)1); // Channels.
        writer.Write(SampleRate);
        writer.Write(SampleRate * sizeof(short));
        writer.Write((short)sizeof(short));
        writer.Write((short)16); // Bits in a sample.
        writer.Write("data"u8);
        writer.Write(data.Length);
        writer.Write(data);
        return file.ToArray();
    }
}
