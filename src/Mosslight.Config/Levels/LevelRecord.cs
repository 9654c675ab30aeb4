namespace Mosslight.Config;

/// <summary>A record of a level file. Positions are in world units with y up, yaws in whole degrees.</summary>
public abstract class LevelRecord
{
    /// <summary>Fills this record from the reader's position.</summary>
    public void toReadBytes(BinaryReader reader) => Fields(new LevelReader(reader));

    /// <summary>Hands the codec every stored field, in file order.</summary>
    internal abstract void Fields(LevelCodec codec);

    /// <summary>A copy that shares no record or array with this one.</summary>
    private protected T Copy<T>() where T : LevelRecord
    {
        var copy = (T)MemberwiseClone();
        foreach (var field in GetType().GetFields()) field.SetValue(copy, CopyOf(field.GetValue(this)));
        return copy;
    }

    private static object? CopyOf(object? value)
    {
        if (value is LevelRecord record) return record.Copy<LevelRecord>();
        if (value is not Array items) return value;
        var copy = (Array)items.Clone();
        for (int i = 0; i < copy.Length; i++) copy.SetValue(CopyOf(items.GetValue(i)), i);
        return copy;
    }
}
