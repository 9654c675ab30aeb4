namespace Mosslight.Engine;

/// <summary>Gives the children one size and places them row by row.</summary>
public sealed class GridLayout : ChildLayout
{
    public Vector2 CellSize { get; set; } = new(100);
    public Vector2 Gap { get; set; }

    /// <summary>Cells in a row; 0 for as many as fit.</summary>
    public int Columns { get; set; }

    /// <summary>Whether a short last row is centred under the full ones, rather than set at their start.</summary>
    public bool CentresLastRow { get; set; }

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
        int perRow = PerRow, lastRow = children.Count / perRow, inLastRow = children.Count % perRow;
        float inset = CentresLastRow && lastRow > 0 && inLastRow > 0 ? (perRow - inLastRow) * Pitch.X / 2 : 0;
        for (int i = 0; i < children.Count; i++)
        {
            changed |= Resize(children[i], CellSize);
            var shift = new Vector2(i / perRow == lastRow ? inset : 0, 0);
            Place(children[i], first + shift + new Vector2(i % perRow, i / perRow) * Pitch);
        }
        return changed;
    }
}
