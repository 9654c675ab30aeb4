using System.Collections.Concurrent;

namespace Mosslight.Protocol;

/// <summary>A record of the protocol. Each class names its id in a constant <c>msgCode</c>.</summary>
public abstract class WireMessage : Message
{
    /// <summary>The <see cref="Message.respCode"/> of whatever expects no answer.</summary>
    public const int NoReply = -1;

    private static readonly ConcurrentDictionary<Type, int> Codes = new();

    private static readonly Lazy<Dictionary<int, Type>> Catalogue = new(() => typeof(WireMessage).Assembly
        .GetExportedTypes()
        .Where(type => type.IsSubclassOf(typeof(WireMessage)) && !type.IsAbstract)
        .ToDictionary(CodeOf));

    protected WireMessage() => respCode = NoReply;

    /// <summary>Every wire class by its id.</summary>
    public static IReadOnlyDictionary<int, Type> Classes => Catalogue.Value;

    /// <summary>The <c>msgCode</c> of this record's class.</summary>
    public int Code => CodeOf(GetType());

    public static int CodeOf(Type wireClass) => Codes.GetOrAdd(wireClass, type =>
        type.GetField("msgCode")?.GetRawConstantValue() as int?
        ?? throw new ArgumentException($"{type.Name} declares no msgCode.", nameof(wireClass)));

    /// <summary>An empty record of the class with this id, or null when there is none.</summary>
    public static WireMessage? Create(int code) =>
        Classes.TryGetValue(code, out var type) ? (WireMessage?)Activator.CreateInstance(type) : null;
}

/// <summary>A record that the server answers, by the reply named here or by an <see cref="ErrorCode"/>.</summary>
public abstract class Request : WireMessage
{
    protected Request(int replyCode) => respCode = replyCode;
}
