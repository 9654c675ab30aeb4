namespace Mosslight.Protocol;

/// <summary>
/// A record that can be sent or saved. Its layout is its public instance fields in the order declared, less those
/// marked <see cref="TransientAttribute"/>; reading, writing and copying all follow from that.
/// </summary>
public partial class Message : BaseData
{
    /// <summary>The id of the reply that a request waits for; -1 in other wire records, 0 in client copies.</summary>
    public int respCode;

    /// <summary>Reads the fields. Nested records are filled in place and lists of records are appended to.</summary>
    /// <exception cref="EndOfStreamException">The bytes end before the last field.</exception>
    public virtual void parse(BinaryReader reader) => Layout.Of(GetType()).Read(this, reader);

    public virtual void array(BinaryWriter writer) => Layout.Of(GetType()).Write(this, writer);

    /// <summary>What <see cref="array"/> writes: a frame's body, or a saved record before it is enciphered.</summary>
    public byte[] ToBytes()
    {
        using var bytes = new MemoryStream();
        using var writer = new BinaryWriter(bytes);
        array(writer);
        return bytes.ToArray();
    }

    /// <summary>Parses the record from the start of <paramref name="bytes"/>; what is left over is ignored.</summary>
    public void ReadFrom(byte[] bytes)
    {
        using var reader = new BinaryReader(new MemoryStream(bytes, writable: false));
        parse(reader);
    }

    /// <summary>
    /// A deep copy as another class, matching fields by name at every depth: a wire record becomes its client copy
    /// (<c>mail.CopyAs&lt;CMailData&gt;()</c>) and back. Fields without a namesake keep their defaults.
    /// </summary>
    public T CopyAs<T>() where T : Message, new()
    {
        var copy = new T();
        copy.CopyFrom(this);
        return copy;
    }

    /// <summary>Replaces each field that has a namesake in <paramref name="source"/> by a deep copy of it.</summary>
    public void CopyFrom(Message source) => Layout.Of(GetType()).Copy(source, this);
}

/// <summary>Marks a field of a <see cref="Message"/> that is neither written, read nor copied.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class TransientAttribute : Attribute;
