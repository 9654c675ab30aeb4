namespace Mosslight.Engine;

/// <summary>Lines up the children along one axis; each keeps its own length.</summary>
public abstract class LineLayout(Vector2 along) : ChildLayout
{
    private readonly Vector2 across = Vector2.One - along;

    public float Gap { get; set; }

    /// <summary>Whether the children are made as tall as a row, or as wide as a column.</summary>
    public bool Stretches { get; set; }

    protected override Vector2 Measure(List<UiRect> children)
    {
        Vector2 sum = new(Gap * Math.Max(0, children.Count - 1)), largest = Vector2.Zero;
        foreach (var child in children) (sum, largest) = (sum + child.Size, Vector2.Max(largest, child.Size));
        return sum * along + largest * across;
    }

    protected override bool Arrange(List<UiRect> children)
    {
        var lead = Alignment.Lead();
        var next = (Room - Measure(children)) * lead * along;
        bool changed = false;
        foreach (var child in children)
        {
            if (Stretches) changed |= Resize(child, child.Size * along + Room * across);
            Place(child, next + (Room - child.Size) * lead * across);
            next += (child.Size + new Vector2(Gap)) * along;
        }
        return changed;
    }
}

/// <summary>Lines up the children from left to right.</summary>
public sealed class RowLayout() : LineLayout(Vector2.UnitX);

/// <summary>Lines up the children from top to bottom.</summary>
public sealed class ColumnLayout() : LineLayout(Vector2.UnitY);
