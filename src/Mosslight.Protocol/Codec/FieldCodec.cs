/*
 * Chooses, for the type of a field, the delegates that read, write and copy its boxed value. A
 * fixed table serves numbers, texts and number lists, while codecs for records and lists of
 * records are built on demand. Layout asks for a codec once per field and keeps it. Record codecs
 * only call the record's own parse, array and CopyFrom when they run, so building one never needs
 * the nested class's layout, and a record class may hold a list of itself.
 */
using System.Collections;

namespace Mosslight.Protocol;

/// <summary>How the values of one field type are read, written and copied.</summary>
/// <param name="Read">Takes the field's present value, which records and their lists are read into.</param>
/// <param name="Copy">Takes the value of a namesake in another record.</param>
internal sealed record FieldCodec(
    Func<BinaryReader, object?, object?> Read,
    Action<BinaryWriter, object?> Write,
    Func<object, object?> Copy)
{
    /// <summary>
    /// The copy delegates of the numbers convert, so namesakes may differ in numeric type: a short
    /// 7 fits an int field, but an int 40000 copied into a short field throws OverflowException.
    /// Texts, booleans and number lists must match exactly, and lists are copied into new ones.
    /// </summary>
    private static readonly Dictionary<Type, FieldCodec> Plain = new()
    {
        [typeof(int)] = Value(Message.readInt, Message.writeInt, value => Convert.ToInt32(value)),
        [typeof(short)] = Value(Message.readShort, (to, value) => Message.writeShort(to, value), Convert.ToInt16),
        [typeof(float)] = Value(Message.readFloat, Message.writeFloat, Convert.ToSingle),
        [typeof(double)] = Value(Message.readDouble, Message.writeDouble, Convert.ToDouble),
        [typeof(bool)] = Value(Message.readBoolean, Message.writeBoolean, value => (bool)value),
        [typeof(string)] = Value(Message.readString, Message.writeString, value => (string)value),
        [typeof(List<int>)] = Value(Message.readIntArray, Message.writeIntArray, list => [.. (List<int>)list]),
        [typeof(List<float>)] = Value(Message.readFloatArray, Message.writeFloatArray, list => [.. (List<float>)list]),
    };

    /// <summary>Null for a type that has no wire form.</summary>
    public static FieldCodec? For(Type type)
    {
        if (Plain.TryGetValue(type, out var codec)) return codec;
        // IsSubclassOf is false for Message itself, so a field declared as plain Message gets
        // null, which Layout turns into an exception.
        if (type.IsSubclassOf(typeof(Message))) return Record(type);
        var isList = type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>);
        return isList && type.GenericTypeArguments[0].IsSubclassOf(typeof(Message)) ? RecordList(type) : null;
    }

    /// <summary>
    /// Drops the present value, so a read replaces a number list, whereas a list of records is
    /// appended to.
    /// </summary>
    private static FieldCodec Value<T>(
        Func<BinaryReader, T> read, Action<BinaryWriter, T> write, Func<object, T> copy) =>
        new((reader, _) => read(reader), (writer, value) => write(writer, (T)value!), value => copy(value));

    private static FieldCodec Record(Type type)
    {
        // The wire has no mark for null, and the reader expects all the fields, so a null record
        // goes out as a new one with its defaults.
        return new(Read, (writer, record) => OrEmpty(record).array(writer), Copy);

        Message OrEmpty(object? record) => (Message)(record ?? Activator.CreateInstance(type)!);

        object Read(BinaryReader reader, object? present)
        {
            var record = OrEmpty(present);
            record.parse(reader);
            return record;
        }

        object Copy(object source)
        {
            // Starts from a new record so that source and copy share no nested object; the source
            // may be of another class, since CopyFrom matches by name.
            var record = OrEmpty(null);
            record.CopyFrom((Message)source);
            return record;
        }
    }

    private static FieldCodec RecordList(Type type)
    {
        var entry = Record(type.GenericTypeArguments[0]);
        return new(Read, Write, Copy);

        IList OrEmpty(object? list) => (IList)(list ?? Activator.CreateInstance(type)!);

        // The list grows entry by entry, so a lying count costs no more than the bytes that really came.
        object Read(BinaryReader reader, object? present)
        {
            var list = OrEmpty(present);
            // Passing null makes a new record for each entry. A list that already holds 2 records
            // and reads a count of 3 ends with 5.
            for (var left = Message.ReadCount(reader); left > 0; left--) list.Add(entry.Read(reader, null));
            return list;
        }

        void Write(BinaryWriter writer, object? value)
        {
            var list = OrEmpty(value);
            Message.WriteCount(writer, list.Count);
            // A null entry is still written, as a default record, which keeps the entries in step
            // with the count.
            foreach (var record in list) entry.Write(writer, record);
        }

        object Copy(object source)
        {
            var list = OrEmpty(null);
            // Goes through IList because the source's entries may be of another class than this
            // list's.
            foreach (var record in (IList)source) list.Add(entry.Copy(record));
            return list;
        }
    }
}
