using Mosslight.Engine;

namespace Mosslight.Bake;

/// <summary>Gives a widget its rectangle. Every node of a screen is a widget, unless it has a "position".</summary>
internal sealed class PlacementShorthand : IShorthand
{
    private const string Fill = "fill";

    /// <summary>Of a text without a size, as a multiple of its font size.</summary>
    private const float LineHeight = 1.4f;

    private static readonly OrderedDictionary<string, Vector2> Points = new()
    {
        ["top-left"] = new(0, 1),
        ["top"] = new(0.5f, 1),
        ["top-right"] = new(1, 1),
        ["left"] = new(0, 0.5f),
        ["centre"] = new(0.5f, 0.5f),
        ["right"] = new(1, 0.5f),
        ["bottom-left"] = new(0, 0),
        ["bottom"] = new(0.5f, 0),
        ["bottom-right"] = new(1, 0),
    };

    public IReadOnlyList<string> Keys { get; } = ["anchor", "pivot", "at", "size", "margin"];

    /// <summary>A point of a rectangle, by name or as fractions from its bottom left.</summary>
    public static Vector2 PointOf(Yaml value)
    {
        if (value.IsList) return new Vector2(value.Floats(2));
        return Points.TryGetValue(value.Text, out var point)
            ? point
            : throw value.Error($"'{value.Text}' is not one of: {string.Join(", ", Points.Keys)}");
    }

    public static Alignment? AlignmentOf(Yaml? value)
    {
        if (value == null) return null;
        var cell = Vector2.Round(2 * Vector2.Clamp(PointOf(value), Vector2.Zero, Vector2.One));
        return (Alignment)(cell.X + 3 * (2 - cell.Y));
    }

    /// <summary>
    /// Left, bottom, right and top, from one number, [sides, top and bottom] or [left, top, right, bottom].
    /// </summary>
    public static Vector4 EdgesOf(Yaml? value)
    {
        if (value == null) return Vector4.Zero;
        float[] n = value.Floats(value is { IsList: true, Items.Count: 2 } ? 2 : 4);
        return n.Length == 2 ? new Vector4(n[0], n[1], n[0], n[1]) : new Vector4(n[0], n[3], n[2], n[1]);
    }

    public bool AppliesTo(TemplateNode node) =>
        Keys.Any(key => node[key] != null) || (IsOfScreen(node) && node["position"] == null);

    public void Apply(TemplateNode node)
    {
        var anchor = node["anchor"] is { } name ? PointOf(name) : Points["centre"];
        var pivot = node["pivot"] is { } point ? PointOf(point) : anchor;
        var offset = node["at"] is { } at ? new Vector2(at.Floats(2)) : Vector2.Zero;
        var margin = EdgesOf(node["margin"]);
        float?[] size = SizeOf(node);
        Vector2 min = anchor, max = anchor, extent = default;
        for (int axis = 0; axis < 2; axis++)
        {
            float low = margin[axis], high = margin[axis + 2];
            extent[axis] = size[axis] ?? 0 - low - high;
            if (size[axis] != null) continue;
            (min[axis], max[axis]) = (0, 1);
            offset[axis] += float.Lerp(low, -high, pivot[axis]);
        }

        // A line of text that is only moved aside still ends at its parent's edge.
        if (node["text"] != null && (node["size"] ?? node["margin"]) == null)
        {
            extent.X = 0 - MathF.Abs(offset.X) / MathF.Max(pivot.X, 1 - pivot.X);
        }
        node.Set<UiRect>(nameof(UiRect.AnchorMin), min);
        node.Set<UiRect>(nameof(UiRect.AnchorMax), max);
        node.Set<UiRect>(nameof(UiRect.Pivot), pivot);
        node.Set<UiRect>(nameof(UiRect.Extent), extent);
        node.Set<UiRect>(nameof(UiRect.Offset), offset);
    }

    /// <summary>A model or effect that a screen uses keeps its own nodes free of rectangles.</summary>
    private static bool IsOfScreen(TemplateNode node) =>
        node.Source.Where.File.StartsWith("content/ui/", StringComparison.Ordinal)
        && !node.Components.ContainsKey(nameof(UiRect));

    /// <summary>Width and height; null along an axis on which the node fills its parent.</summary>
    private static float?[] SizeOf(TemplateNode node)
    {
        if (node["size"] is { } size)
        {
            if (size is { IsList: true, Items.Count: not 2 }) throw size.Error("expected [width, height]");
            var sides = size.IsList ? size.Items : [size, size];
            return [.. sides.Select(side => side.Text == Fill ? (float?)null : side.Float)];
        }
        if (node["margin"] != null) return [null, null];
        if (GraphicShorthand.SpriteOf(node) is { } path && node.Bake.Shared<SpriteCatalog>().Find(path) is { } sprite)
        {
            return [sprite.Size.X, sprite.Size.Y];
        }
        if ((node["at"] ?? node["anchor"]) == null) return [null, null];
        return node["text"] == null ? [0, 0] : [null, MathF.Ceiling(LineHeight * GraphicShorthand.FontSizeOf(node))];
    }
}
