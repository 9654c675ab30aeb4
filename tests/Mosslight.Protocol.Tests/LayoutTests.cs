using System.Reflection;
using System.Text.RegularExpressions;

namespace Mosslight.Protocol.Tests;

public sealed class LayoutTests
{
    /// <summary>
    /// The server and the client are built apart and must agree on every record, so an id, a reply or a field that
    /// moves, appears or changes its type breaks the other side, however well each side reads its own bytes.
    /// </summary>
    [Fact]
    public void The_wire_records_are_the_published_ones()
    {
        string published = File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "records.txt"));

        Assert.Equal(
            Regex.Replace(published, @"\n +", " ").Trim().Split('\n'),
            WireMessage.Classes.OrderBy(entry => entry.Key).Select(entry => Describe(entry.Key, entry.Value)));
    }

    private static string Describe(int code, Type type)
    {
        var reply = WireMessage.Create(code) is Request request ? $" > {request.respCode}" : "";
        var fields = StoredFields(type).Select(field => $" {field.Name}{Kind(field.FieldType)}");
        return $"{code} {type.Name}{reply} =" + string.Concat(fields);
    }

    /// <summary>Inherited fields first, then each class's own in the order declared.</summary>
    private static IEnumerable<FieldInfo> StoredFields(Type type) => type == typeof(Message)
        ? []
        : StoredFields(type.BaseType!).Concat(type
            .GetFields(BindingFlags.Public | BindingFlags.Instance | BindingFlags.DeclaredOnly)
            .Where(field => !field.IsDefined(typeof(TransientAttribute)))
            .OrderBy(field => field.MetadataToken));

    private static string Kind(Type type) => type switch
    {
        _ when type == typeof(int) => "",
        _ when type == typeof(short) => ":h",
        _ when type == typeof(float) => ":f",
        _ when type == typeof(double) => ":d",
        _ when type == typeof(bool) => ":b",
        _ when type == typeof(string) => ":s",
        _ when type == typeof(List<int>) => ":[]",
        _ when type == typeof(List<float>) => ":f[]",
        { IsGenericType: true } => $":[{type.GenericTypeArguments[0].Name}]",
        _ => $":{type.Name}",
    };
}
