/*
 * Works out by reflection which fields of a record class are stored, pairs each with its codec,
 * and runs through the pairs to read, write or copy a record. Message comes in through Of with its
 * runtime type, and the layout is then cached for that type. The wire carries no field names, so
 * reading and writing depend on both ends having the same field order; copying goes by name
 * instead.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace Mosslight.Protocol;

/// <summary>The stored fields of one record class, worked out the first time that the class is used.</summary>
internal sealed class Layout
{
    private static readonly ConcurrentDictionary<Type, Layout> Known = new();

    /// <summary>
    /// In wire order. StoredFields stops at Message, so the fields of Message and BaseData are not
    /// among them.
    /// </summary>
    private readonly (FieldInfo Field, FieldCodec Codec)[] _fields;
    private readonly Dictionary<string, FieldInfo> _byName;

    private Layout(Type type)
    {
        _fields = [.. StoredFields(type).Select(field => (field, CodecOf(field)))];
        // Throws when two stored fields share a name, so a record class cannot hide an inherited
        // stored field with one of its own.
        _byName = _fields.ToDictionary(entry => entry.Field.Name, entry => entry.Field);
    }

    /// <summary>
    /// Threads that race may build a layout twice, but GetOrAdd gives them all the one that was
    /// stored.
    /// </summary>
    public static Layout Of(Type type) => Known.GetOrAdd(type, type => new Layout(type));

    public void Read(Message record, BinaryReader reader)
    {
        foreach (var (field, codec) in _fields)
        {
            try
            {
                field.SetValue(record, codec.Read(reader, field.GetValue(record)));
            }
            catch (EndOfStreamException error)
            {
                // Each level of nesting adds its own prefix, so the message reads as a path from
                // the outside in, such as "OpenBossPokerResp.datas: BossPokerData.boxId: ...".
                throw new EndOfStreamException($"{record.GetType().Name}.{field.Name}: {error.Message}", error);
            }
        }
    }

    public void Write(Message record, BinaryWriter writer)
    {
        foreach (var (field, codec) in _fields) codec.Write(writer, field.GetValue(record));
    }

    public void Copy(Message source, Message target)
    {
        var namesakes = Of(source.GetType())._byName;
        foreach (var (field, codec) in _fields)
        {
            // A missing namesake and a null value are treated alike: the target keeps what it has.
            if (namesakes.GetValueOrDefault(field.Name)?.GetValue(source) is { } value)
                field.SetValue(target, codec.Copy(value));
        }
    }

    /// <summary>Inherited fields come first; metadata tokens rise in the order of declaration.</summary>
    private static IEnumerable<FieldInfo> StoredFields(Type type) => type == typeof(Message)
        ? []
        : StoredFields(type.BaseType!).Concat(type
            .GetFields(BindingFlags.Public | BindingFlags.Instance | BindingFlags.DeclaredOnly)
            .Where(field => !field.IsDefined(typeof(TransientAttribute)))
            .OrderBy(field => field.MetadataToken));

    private static FieldCodec CodecOf(FieldInfo field) => FieldCodec.For(field.FieldType)
        ?? throw new NotSupportedException(
            $"{field.DeclaringType!.Name}.{field.Name} has no wire form; mark it [Transient] or change its type.");
}
