using System.Text;

namespace Mosslight.Config;

/// <summary>
/// The little-endian encodings that tables and level files share. Bad input is an <see cref="InvalidDataException"/>
/// that names the byte.
/// </summary>
internal static class Values
{
    /// <summary>Every value takes at least this many bytes.</summary>
    private const int Word = 4;

    extension(BinaryReader reader)
    {
        /// <summary>A reader that knows how many bytes are left, which the checks below need.</summary>
        public BinaryReader Seekable()
        {
            if (reader.BaseStream.CanSeek) return reader;
            var copy = new MemoryStream();
            reader.BaseStream.CopyTo(copy);
            copy.Position = 0;
            return new BinaryReader(copy);
        }

        public int Int() => reader.Left() >= Word ? reader.ReadInt32() : throw reader.Fault("the data ends too soon");

        public float Float() => BitConverter.Int32BitsToSingle(reader.Int());

        public string Text() => Encoding.UTF8.GetString(reader.ReadBytes(reader.Count(1)));

        public T[] Array<T>(Func<BinaryReader, T> read)
        {
            int count = reader.Count(Word);
            T[] items = count == 0 ? [] : new T[count];
            for (int i = 0; i < count; i++) items[i] = read(reader);
            return items;
        }

        public InvalidDataException Fault(string what) => new($"{what} at byte {reader.BaseStream.Position}");

        /// <summary>A count, refused before anything is allocated if the remaining bytes cannot hold it.</summary>
        private int Count(int leastSize)
        {
            int count = reader.Int();
            bool fits = count >= 0 && count <= reader.Left() / leastSize;
            return fits ? count : throw reader.Fault($"impossible count {count}");
        }

        private long Left() => reader.BaseStream.Length - reader.BaseStream.Position;
    }

    extension(BinaryWriter writer)
    {
        public void WriteText(string text)
        {
            byte[] bytes = Encoding.UTF8.GetBytes(text);
            writer.Write(bytes.Length);
            writer.Write(bytes);
        }

        public void WriteArray<T>(IReadOnlyCollection<T> items, Action<T> write)
        {
            writer.Write(items.Count);
            foreach (var item in items) write(item);
        }
    }
}
