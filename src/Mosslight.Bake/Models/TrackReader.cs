/*
 * Turns one line of a clip into tracks. Read splits the heading into a target, a property and an
 * optional axis, and Moments and Key turn the value into timed keys. Targets then finds the nodes
 * that the target stands for, and each gets a track of its own once RequireProperty accepts it.
 * Read is lazy, so its faults surface only as the tracks are enumerated. Targets are looked up in
 * the node's tree, so bones and parts must have been added before.
 */
using Mosslight.Engine;

namespace Mosslight.Bake;

/// <summary>Reads the lines of one clip, each of the form "target property: keys".</summary>
internal sealed class TrackReader(TemplateNode node, float length, Yaml? usualEase)
{
    private static readonly string[] ObjectProperties = [Track.Position, Track.Angles, Track.Scale, Track.Active];

    public IEnumerable<Track> Read(string heading, Yaml written)
    {
        // The last space ends the target: "lower arm Foo.Bar.y" gives target "lower arm", property
        // "Foo.Bar" and axis 1. Without a space the index is -1, so the target is empty and the
        // whole heading is the property.
        int space = heading.LastIndexOf(' ');
        string target = heading[..Math.Max(0, space)];
        var (property, axis) = heading[(space + 1)..] switch
        {
            [.. var whole, '.', >= 'x' and <= 'z' and var letter] => (whole, letter - 'x'),
            var whole => (whole, (int?)null),
        };
        // Read before the targets are looked up, so a bad value is a fault even where the target
        // is missing.
        TrackKey[] keys = [.. Moments(written).Select(key => Key(property, axis, key.Time, key.Ease, key.Value))];
        if (keys.Length == 0) throw written.Error("a track needs at least one value");
        foreach (var (moved, isLeft) in Targets(target, written))
        {
            RequireProperty(moved, property, written);
            // Paths in a track are relative to the animated node, whose own path becomes empty.
            string path = moved.Path[node.Path.Length..].TrimStart('/');
            yield return new Track(path, property, isLeft ? [.. keys.Select(key => Mirrored(key, property))] : keys);
        }
    }

    /// <summary>Times are written as fractions of the clip, so that its length can change alone.</summary>
    public float TimeOf(string fraction, Yaml place) =>
        new Yaml(place.Where, fraction).Float is >= 0 and <= 1 and var share
        ? share * length
        : throw place.Error($"'{fraction}' is not a time; write a fraction of the clip, from 0 to 1");

    private IEnumerable<(float Time, Ease Ease, Yaml Value)> Moments(Yaml written)
    {
        var usual = usualEase == null ? Ease.InOut : EaseOf(usualEase.Text, usualEase);
        if (written.IsScalar) return [(0, usual, written)];
        if (written.IsList)
        {
            // Three values in a clip of length 2 fall at 0, 1 and 2. The minimum of 1 keeps a lone
            // value at time 0 instead of dividing by zero. The outer list always means moments, so
            // a single vector needs a list around it.
            int steps = Math.Max(1, written.Items.Count - 1);
            return written.Items.Select((value, i) => (length * i / steps, usual, value));
        }
        // A key such as "0.5 InOut" holds a time and, if wanted, an ease. Entries may be written
        // in any order, as they are sorted by time here.
        return written.Entries
            .Select(entry => (Words: entry.Key.Split(' '), entry.Value))
            .Select(key => (
                Time: TimeOf(key.Words[0], key.Value),
                key.Words is [_, var ease] ? EaseOf(ease, key.Value) : usual,
                key.Value))
            .OrderBy(key => key.Time);
    }

    private static Ease EaseOf(string name, Yaml place) => Enum.TryParse(name, ignoreCase: true, out Ease ease)
        ? ease
        : throw place.Error($"'{name}' is not an ease; use one of: {string.Join(", ", Enum.GetNames<Ease>())}");

    private TrackKey Key(string property, int? axis, float time, Ease ease, Yaml value)
    {
        if (property.EndsWith("." + nameof(Sprite), StringComparison.OrdinalIgnoreCase))
        {
            node.Bake.Shared<AssetMentions>().Add(typeof(Sprite), value);
            return new TrackKey(time, Vector4.Zero, ease, value.Text);
        }
        // Numbers left unwritten keep these defaults, so a scale of 2 on y alone gives (1, 2, 1,
        // 1) and does not flatten the other axes.
        var numbers = property == Track.Scale ? Vector4.One : Vector4.Zero;
        if (axis is int only) numbers[only] = value.Float;
        else if (!value.IsList) numbers = Single(value);
        else if (value.Items.Count > 4) throw value.Error("a value has at most four numbers");
        else for (int i = 0; i < value.Items.Count; i++) numbers[i] = value.Items[i].Float;
        return new TrackKey(time, numbers, ease);
    }

    private Vector4 Single(Yaml value)
    {
        // Must come before the colour test, which would take these words for colours because they
        // start with a small letter.
        if (value.Text is "true" or "false") return value.Bool ? Vector4.One : Vector4.Zero;
        // A lone number fills all four places, so one number scales evenly.
        if (value.Text is not ['#' or (>= 'a' and <= 'z'), ..]) return new Vector4(value.Float);
        var color = Palette.Read(node.Bake, value);
        return new Vector4(color.R, color.G, color.B, color.A);
    }

    /// <summary>A path, a name anywhere below, or a pair of bones. A kit's clips may name what a model lacks.</summary>
    private (TemplateNode Node, bool IsLeft)[] Targets(string target, Yaml place)
    {
        // A match outside this node's path is passed over, because Read cuts that path off the
        // front.
        if ((node.Find(target) ?? Named(target)) is { } found
            && found.Path.StartsWith(node.Path, StringComparison.Ordinal))
        {
            return [(found, false)];
        }
        // "arm" moves armR and armL together, but only if both exist. Writing "armL" matches above
        // instead, and its keys are then not mirrored.
        if ((Named(target + "R"), Named(target + "L")) is ({ } right, { } left)) return [(right, false), (left, true)];
        return place.Where.File.Contains("/kit/")
            ? []
            : throw place.Error(
                $"there is no '{target}' below '{node.Name}'"
                + Spelling.Hint(target, node.Tree().Select(each => each.Name)));
    }

    private TemplateNode? Named(string name) => node.Tree().Skip(1).FirstOrDefault(each => each.Name == name);

    private static void RequireProperty(TemplateNode target, string property, Yaml place)
    {
        if (ObjectProperties.Contains(property)) return;
        if (property.Split('.') is not [var component, var member])
        {
            throw place.Error(
                $"'{property}' cannot be animated; use {string.Join(", ", ObjectProperties)} or Component.Member");
        }
        // An unknown component type passes here and is left to the next check.
        if (ComponentTypes.Find(component) is { } type && TemplateMember.Find(type, member) == null)
        {
            throw place.Error($"{component} has no member '{member}'");
        }
        // A component also answers to the name of a base type.
        if (!target.Components.Keys.Any(name => name == component || IsKindOf(name, component)))
        {
            throw place.Error($"'{target.Name}' has no {component}; add one there");
        }
    }

    private static bool IsKindOf(string component, string kind)
    {
        var type = ComponentTypes.Find(component);
        while (type != null && type.Name != kind) type = type.BaseType;
        return type != null;
    }

    /// <summary>
    /// Matches the flip of x that makes a left bone: position changes sign on x, while angles keep
    /// x and change sign on y and z.
    /// </summary>
    private static TrackKey Mirrored(TrackKey key, string property) => property switch
    {
        Track.Position => key with { Value = key.Value * new Vector4(-1, 1, 1, 1) },
        Track.Angles => key with { Value = key.Value * new Vector4(1, -1, -1, 1) },
        _ => key,
    };
}
