using System.Numerics;

namespace Mosslight.Config;

/// <summary>Moves a record's fields from or to a level file, so that one list of fields serves both ways.</summary>
internal abstract class LevelCodec
{
    public abstract void Field(ref int value);

    public abstract void Field(ref string value);

    public abstract void Field(ref Vector3 value);

    public abstract void Field(ref Vector3[] values);

    public abstract void Field<T>(ref T[] records) where T : LevelRecord, new();

    /// <summary>Unlike a table's bool, a level's flag is true only at exactly 1.</summary>
    public void Field(ref bool flag)
    {
        int value = flag ? 1 : 0;
        Field(ref value);
        flag = value == 1;
    }
}

/// <summary>Fills fields from a level file.</summary>
internal sealed class LevelReader(BinaryReader source) : LevelCodec
{
    private readonly BinaryReader reader = source.Seekable();

    public override void Field(ref int value) => value = reader.Int();

    public override void Field(ref string value) => value = reader.Text();

    public override void Field(ref Vector3 value) => value = Vector(reader);

    public override void Field(ref Vector3[] values) => values = reader.Array(Vector);

    public override void Field<T>(ref T[] records) => records = reader.Array(_ => Record<T>());

    public T Record<T>() where T : LevelRecord, new()
    {
        var record = new T();
        record.Fields(this);
        return record;
    }

    private static Vector3 Vector(BinaryReader reader) => new(reader.Float(), reader.Float(), reader.Float());
}

/// <summary>Writes fields to a level file.</summary>
internal sealed class LevelWriter(BinaryWriter writer) : LevelCodec
{
    public override void Field(ref int value) => writer.Write(value);

    public override void Field(ref string value) => writer.WriteText(value);

    public override void Field(ref Vector3 value)
    {
        writer.Write(value.X);
        writer.Write(value.Y);
        writer.Write(value.Z);
    }

    public override void Field(ref Vector3[] values) => writer.WriteArray(values, value => Field(ref value));

    public override void Field<T>(ref T[] records) => writer.WriteArray(records, record => record.Fields(this));
}
