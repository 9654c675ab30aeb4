/*
 * Replaces variables in YAML and expands repeated or conditional children before a node is
 * compiled. FillNode sends "children" to FillChildren, which asks ScopesOf for one set of
 * variables per copy, drops the copies that Admits refuses, and calls FillNode again with the set
 * of each one left; all other values go through Fill. A set never changes: With makes a new one,
 * so copies cannot disturb each other, and an inner $i hides the outer one only below its own
 * child.
 */
using System.Collections.Immutable;
using System.Data;
using System.Globalization;
using System.Text.RegularExpressions;

namespace Mosslight.Bake;

/// <summary>
/// Fills "$name" and "$(arithmetic)" into a node and all below it, and settles the keys that decide which children
/// there are: "repeat", "if" and "unless".
/// </summary>
internal sealed partial class Variables(ImmutableDictionary<string, Yaml> values)
{
    public static readonly Variables None = new([]);

    public Variables With(string name, Yaml value) => new(values.SetItem(name, value));

    public Yaml FillNode(Yaml node)
    {
        if (node.IsScalar) return Fill(node);
        return new Yaml(node.Where, node.Entries.Select(entry => KeyValuePair.Create(
            entry.Key, entry.Key == "children" ? FillChildren(entry.Value) : Fill(entry.Value))));
    }

    public Yaml Fill(Yaml value)
    {
        if (value.IsList) return new Yaml(value.Where, value.Items.Select(Fill));
        if (value.IsMap)
        {
            return new Yaml(value.Where, value.Entries.Select(
                entry => KeyValuePair.Create(FillText(entry.Key, entry.Value), Fill(entry.Value))));
        }
        if (!value.Text.Contains('$')) return value;
        var first = Mention().Match(value.Text);
        // Text that is nothing but one $name returns the argument itself, so a list or map passes
        // through whole. With anything around it, as in "icon-$name", only the argument's text is
        // put in.
        var argument = first.Groups["name"].Success ? Get(first.Groups["name"].Value, value) : null;
        if (argument != null && first.Length == value.Text.Length) return argument;

        // A fault in the filled text most likely lies in the argument, so it takes that line.
        return new Yaml((argument ?? value).Where, FillText(value.Text, value));
    }

    private Yaml FillChildren(Yaml children)
    {
        if (children.IsScalar) return Fill(children);
        var filled = new OrderedDictionary<string, Yaml>();
        foreach (var (pattern, child) in children.Entries)
        {
            foreach (var (index, scope) in ScopesOf(child).Index())
            {
                // Asked once per copy, after "repeat", so a condition may use $i, $n or the values
                // of the item.
                if (!scope.Admits(child)) continue;
                string name = scope.FillText(pattern, child);
                // Copies with equal names get their index: "slot" repeated three times gives slot,
                // slot#1 and slot#2, and the compiler cuts off the '#' part. The index also counts
                // copies that were refused.
                filled[filled.ContainsKey(name) ? $"{name}#{index}" : name] =
                    scope.FillNode(child.IsMap ? child.Without("repeat", "if", "unless") : child);
            }
        }
        return new Yaml(children.Where, filled);
    }

    /// <summary>
    /// The variables of each copy of a child: $i counts from 0, $n from 1, and a list supplies the rest.
    /// </summary>
    private IEnumerable<Variables> ScopesOf(Yaml child)
    {
        if (!child.IsMap || child["repeat"] is not { } written) return [this];
        var repeat = Fill(written);
        // A count below zero gives no copies, like zero.
        if (repeat.IsScalar) return Enumerable.Range(0, Math.Max(0, repeat.Int)).Select(Counted);
        // The entries of a map become variables on top of the counters; any other item is reached
        // as $item.
        return repeat.Items.Select((item, i) => item.IsMap
            ? item.Entries.Aggregate(Counted(i), (scope, entry) => scope.With(entry.Key, entry.Value))
            : Counted(i).With("item", item));

        Variables Counted(int i) =>
            With("i", new Yaml(child.Where, $"{i}")).With("n", new Yaml(child.Where, $"{i + 1}"));
    }

    private bool Admits(Yaml child) =>
        !child.IsMap
        || ((child["if"] is not { } needed || Holds(needed)) && (child["unless"] is not { } barred || !Holds(barred)));

    /// <summary>
    /// Only nothing and the text "false" fail; 0 holds.
    /// </summary>
    private bool Holds(Yaml condition) =>
        Fill(condition) is not ({ IsNone: true } or { IsScalar: true, Text: "false" });

    private string FillText(string text, Yaml place) => Mention().Replace(text, match => match.Groups["name"].Success
        ? Get(match.Groups["name"].Value, place).Text
        : Compute(match.Groups["sum"].Value, place));

    private string Compute(string sum, Yaml place)
    {
        // Lets $(name) stand right before letters or digits: "$(n)b" reads n, where "$nb" would
        // look for nb. The value may then be any text, not just a number.
        if (values.TryGetValue(sum, out var single)) return single.Text;
        // Each lower-case word is a parameter here, with or without its '$'. The brackets keep a
        // value together: with gap at -3, "5 - gap" becomes "5 - (-3)".
        string numbers = Word().Replace(sum, word => $"({Get(word.Value.TrimStart('$'), place).Text})");
        try
        {
            using var calculator = new DataTable();
            object result = calculator.Compute(numbers, null);
            // The invariant culture keeps the decimal point the same on every machine.
            return result is bool flag
                ? flag ? "true" : "false"
                : Convert.ToSingle(result, CultureInfo.InvariantCulture).ToString(CultureInfo.InvariantCulture);
        }
        catch (Exception error) when (error is DataException or InvalidCastException or ArithmeticException)
        {
            throw place.Error($"cannot work out '{numbers}'; use numbers, + - * / %, comparisons and brackets");
        }
    }

    private Yaml Get(string name, Yaml place) => values.GetValueOrDefault(name)
        ?? throw place.Error(
            $"unknown parameter '${name}'; declare it under 'params'{Spelling.Hint(name, values.Keys)}");

    /// <summary>
    /// The "open" group counts brackets, so a sum ends at the bracket that closes it: "$((n + 1) *
    /// 2)" yields "(n + 1) * 2". A '$' before a digit or capital is left alone.
    /// </summary>
    [GeneratedRegex(@"\$(?<name>[a-z][A-Za-z0-9]*)|\$\((?<sum>(?:[^()]|(?<open>\()|(?<-open>\)))+)\)")]
    private static partial Regex Mention();

    [GeneratedRegex(@"\$?[a-z][A-Za-z0-9]*")]
    private static partial Regex Word();
}
