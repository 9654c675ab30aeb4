using System.Reflection;
using System.Text.RegularExpressions;
using Mosslight.Config;

namespace Mosslight.Bake;

/// <summary>Lets a template write a constant or a row by its name: LayerType.MONSTER, Sound.Blast.</summary>
internal static partial class ConstantNames
{
    /// <summary>The constant's value or the row's key; any other text as it stands.</summary>
    public static string Resolve(BakeContext bake, Yaml value)
    {
        if (Qualified().Match(value.Text) is not { Success: true, Groups: [_, var owner, var name] }) return value.Text;
        if (TableLayout.Named(owner.Value) != null) return $"{bake.Shared<TableSources>().Names.Int(value)}";
        var type = typeof(LayerType).Assembly.GetType($"{typeof(LayerType).Namespace}.{owner}");
        if (type == null) return value.Text;
        var fields = type.GetFields(BindingFlags.Public | BindingFlags.Static);
        return Array.Find(fields, field => field.Name == name.Value)?.GetValue(null)?.ToString()
            ?? throw value.Error(
                $"{owner} has no '{name}'{Spelling.Hint(name.Value, fields.Select(field => field.Name))}");
    }

    [GeneratedRegex(@"^([A-Z]\w+)\.(\w+)$")]
    private static partial Regex Qualified();
}
