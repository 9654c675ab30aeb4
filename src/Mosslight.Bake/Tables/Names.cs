/*
 * Turns written names into whole numbers for table cells and keys. Declare collects the labels of
 * rows, and Int follows them to a number, a boolean or a constant; Expand does the same for names
 * embedded in text. Labels must be declared before Int is asked for them, as an undeclared one is
 * reported as unknown.
 */
using System.Globalization;
using System.Reflection;
using System.Text.RegularExpressions;
using Mosslight.Config;

namespace Mosslight.Bake;

/// <summary>What may stand for a whole number: constants (BuffType.DOT) and labels (Buff.TwinSpark).</summary>
public sealed partial class Names
{
    /// <summary>
    /// Built once by reflection from the public int constants, under the type's short name, so two
    /// types of one name sharing a constant name would throw here.
    /// </summary>
    private static readonly Dictionary<string, int> constants = typeof(BuffType).Assembly.GetExportedTypes()
        .SelectMany(type => type.GetFields(BindingFlags.Public | BindingFlags.Static))
        .Where(field => field.IsLiteral && field.FieldType == typeof(int))
        .ToDictionary(field => $"{field.DeclaringType!.Name}.{field.Name}", field => (int)field.GetValue(null)!);

    /// <summary>
    /// Keys are kept as written, because a key may name a label that is declared later.
    /// </summary>
    private readonly Dictionary<string, (Source Where, Yaml Key)> labels = [];

    public void Declare(TableLayout table, Yaml label, Yaml key)
    {
        string name = $"{table.Name}.{label.Text}";
        if (labels.TryAdd(name, (label.Where, key))) return;

        // A row that takes over another with '<<' sees that row's label too, which stays with its first owner.
        var first = labels[name].Where;
        if (first != label.Where) throw label.Error($"{name} is already the label at {first}; rename one");
    }

    public int Int(Yaml value)
    {
        var end = value;
        // A label's key may be another label, so the chain is followed to its end. Without a
        // circle each label is passed at most once: three labels allow three hops, and a count
        // beyond that proves a circle.
        for (int hops = 0; labels.TryGetValue(end.Text, out var label); hops++)
        {
            if (hops > labels.Count) throw value.Error($"{value.Text} is defined by itself; give its row a number");
            end = label.Key;
        }
        if (int.TryParse(end.Text, CultureInfo.InvariantCulture, out int number)) return number;
        if (end.Text is "true" or "false") return end.Bool ? BoolType.ISTRUE : BoolType.ISFALSE;
        return constants.TryGetValue(end.Text, out number) ? number : throw end.Error(Explain(end.Text));
    }

    /// <summary>The text with each ${Name} replaced by its number, for columns that keep ids in text.</summary>
    public string Expand(Yaml value) =>
        Embedded().Replace(value.Text, match => $"{Int(new Yaml(value.Where, match.Groups[1].Value))}");

    /// <summary>
    /// Runs only once a lookup has failed. An owner that is a table gets advice about labels, one
    /// that has constants gets their list, and anything else the general message.
    /// </summary>
    private string Explain(string name)
    {
        if (name.Split('.') is [var owner, var member])
        {
            if (TableLayout.Named(owner) != null)
            {
                var members = labels.Keys
                    .Where(key => key.StartsWith(owner + ".", StringComparison.Ordinal)).Select(key => key[(owner.Length + 1)..]);
                string hint = Spelling.Nearest(member, members) is { } meant ? $" (did you mean '{owner}.{meant}'?)" : "";
                return $"there is no {name}{hint}; give a {owner} row 'as: {member}'";
            }
            string[] known = [.. constants.Keys.Where(key => key.StartsWith(owner + ".", StringComparison.Ordinal))];
            if (known.Length > 0) return $"there is no {name}; use one of: {string.Join(", ", known)}";
        }
        return $"'{name}' is not a whole number, a constant (BuffType.DOT) or a label (Buff.TwinSpark)";
    }

    [GeneratedRegex(@"\$\{([A-Za-z]\w*\.\w+)\}")]
    private static partial Regex Embedded();
}
