namespace Mosslight.Engine;

/// <summary>Gives the children one size and places them row by row.</summary>
public sealed class GridLayout : ChildLayout
{
    public Vector2 CellSize { get; set; } = new(100);
    public Vector2 Gap { get; set; }

    /// <summary>Cells in a row; 0 for as many as fit.</summary>
    public int Columns { get; set; }

    private Vector2 Pitch => CellSize + Gap;
    private int PerRow => Columns > 0 ? Columns : Math.Max(1, (int)((Room.X + Gap.X + TextLayout.Slack) / Pitch.X));

    protected override Vector2 Measure(List<UiRect> children)
    {
        if (children.Count == 0) return Vector2.Zero;
        int rows = (children.Count + PerRow - 1) / PerRow;
        return new Vector2(Math.Min(PerRow, children.Count), rows) * Pitch - Gap;
    }

    protected override bool Arrange(List<UiRect> children)
    {
        var first = (Room - Measure(children)) * Alignment.Lead();
        bool changed = false;
        for (int i = 0, perRow = PerRow; i < children.Count; i++)
        {
            changed |= Resize(children[i], CellSize);
            Place(children[i], first + new Vector2(i % perRow, i / perRow) * Pitch);
        }
        return changed;
    }
}
