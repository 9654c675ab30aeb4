using System.IO.Compression;

namespace Mosslight.Config;

/// <summary>The wrapping of the table blob and of level files.</summary>
public static class Gzip
{
    public static byte[] Pack(Action<BinaryWriter> write)
    {
        var packed = new MemoryStream();
        using (var writer = new BinaryWriter(new BufferedStream(new GZipStream(packed, CompressionLevel.Optimal))))
        {
            write(writer);
        }
        return packed.ToArray();
    }

    /// <summary>A reader over the unpacked bytes.</summary>
    /// <exception cref="InvalidDataException">The bytes are not gzip data.</exception>
    public static BinaryReader Open(byte[] packed)
    {
        using var reader = new BinaryReader(new GZipStream(new MemoryStream(packed), CompressionMode.Decompress));
        return reader.Seekable();
    }
}
