namespace Mosslight.Bake;

/// <summary>
/// Resolves "use": lays a node over the pieces that it names, handing each the parameters it declares.
/// </summary>
internal static class Pieces
{
    public const string Ending = ".yaml";
    private const int MostPieces = 32;

    /// <summary>
    /// A file's node with its parameters filled in; a parameter without an argument takes its default.
    /// </summary>
    public static Yaml Open(Yaml file, Yaml? arguments = null)
    {
        var variables = Variables.None;
        foreach (var (name, fallback) in file["params"]?.Entries ?? [])
        {
            variables = variables.With(name, arguments?[name] ?? variables.Fill(fallback));
        }
        return variables.FillNode(file.Without("params", "path"));
    }

    /// <summary>
    /// The node without "use". Its children stay unresolved, so that an override can still reach their parameters.
    /// </summary>
    public static Yaml Resolve(BakeContext bake, Yaml node, ICollection<string> parameters)
    {
        var waiting = new Stack<Yaml>(UsesOf(node));
        node = node.Without("use");
        for (int count = 0; waiting.TryPop(out var use); count++)
        {
            if (count == MostPieces) throw use.Error($"'{use.Text}' uses itself; break the circle");
            var file = bake.ReadYaml(Locate(bake, use));
            string[] declared = [.. file["params"]?.Entries.Select(entry => entry.Key) ?? []];
            foreach (string name in declared) parameters.Add(name);
            var piece = Open(file, node);
            foreach (var inner in UsesOf(piece)) waiting.Push(inner);
            node = Overlay(piece.Without("use"), node.Without(declared));
        }
        return node;
    }

    private static IReadOnlyList<Yaml> UsesOf(Yaml node) => node["use"] switch
    {
        null or { IsNone: true } => [],
        { IsList: true } list => list.Items,
        var single => [single],
    };

    /// <summary>Looks beside the file that names the piece, then in each folder above it.</summary>
    private static string Locate(BakeContext bake, Yaml use)
    {
        string[] folders = use.Where.File.Split('/').Skip(1).SkipLast(1).ToArray();
        var roots = Enumerable.Range(0, folders.Length + 1).Reverse()
            .Select(depth => string.Concat(folders[..depth].Select(folder => folder + "/")))
            .ToList();
        if (roots.Select(root => root + use.Text + Ending).FirstOrDefault(bake.HasContent) is { } found) return found;
        var known = roots.SelectMany(
            root => bake.Files(root, Ending).Select(file => file[root.Length..^Ending.Length]));
        throw use.Error(
            $"there is no '{use.Text}{Ending}' in this folder or one above it{Spelling.Hint(use.Text, known)}");
    }

    /// <summary>
    /// Maps merge key by key, in the order of the lower one; any other value replaces what lies beneath.
    /// </summary>
    private static Yaml Overlay(Yaml lower, Yaml upper)
    {
        if (!lower.IsMap || !upper.IsMap) return upper;
        var merged = new OrderedDictionary<string, Yaml>(lower.Entries);
        foreach (var (key, value) in upper.Entries)
        {
            merged[key] = merged.TryGetValue(key, out var beneath) ? Overlay(beneath, value) : value;
        }
        return new Yaml(upper.Where, merged);
    }
}
