using Mosslight.Engine;

namespace Mosslight.Bake;

/// <summary>A square of the floor. Row 0 is the nearest, where the hero comes in.</summary>
public readonly record struct Cell(int Column, int Row)
{
    public Rect Area => new(Column * Grid.CellWidth, Row, Grid.CellWidth, 1);

    public Vector3 Centre => new(Area.Center.X, 0, Area.Center.Y);

    public Cell Step(int right, int up) => new(Column + right, Row + up);
}

/// <summary>An arena's floor as it is drawn in characters, with the door above the first line.</summary>
public sealed class Grid
{
    public const int Columns = 11;
    public const float Width = 10.2f;
    public const float CellWidth = Width / Columns;
    public const char Floor = '.', Water = '~', Start = '@', Visitor = '?';

    private const int FewestRows = 6, MostRows = 22;

    private readonly string[] rows;
    private readonly Yaml drawing;

    public Grid(Yaml drawing)
    {
        this.drawing = drawing;
        rows = [.. drawing.Text.Replace(" ", "").Split('\n', StringSplitOptions.RemoveEmptyEntries).Reverse()];
        if (Length is < FewestRows or > MostRows)
        {
            throw drawing.Error($"a map has {FewestRows} to {MostRows} lines, not {Length}");
        }
        if (Array.FindIndex(rows, row => row.Length != Columns) is var uneven and >= 0)
        {
            throw Error(new Cell(0, uneven), $"a line of a map has {Columns} cells, not {rows[uneven].Length}");
        }
    }

    /// <summary>In rows, and so in world units.</summary>
    public int Length => rows.Length;

    public string Drawing => drawing.Text;

    public Rect Area => new(0, 0, Width, Length);

    /// <summary>The floor in front of the door.</summary>
    public Cell Doorstep => new(Columns / 2, Length - 1);

    public IEnumerable<Cell> Cells =>
        Enumerable.Range(0, Length * Columns).Select(index => new Cell(index % Columns, index / Columns));

    public char this[Cell cell] => rows[cell.Row][cell.Column];

    public bool Holds(Cell cell) => cell is { Column: >= 0 and < Columns, Row: >= 0 } && cell.Row < Length;

    public bool IsWater(Cell cell) => Holds(cell) && this[cell] == Water;

    public bool IsFloor(Cell cell) =>
        Holds(cell) && (this[cell] is Floor or Start or Visitor || char.IsLetterOrDigit(this[cell]));

    /// <summary>Any sign that is neither floor nor water is an obstacle, whose look the theme chooses.</summary>
    public bool IsObstacle(Cell cell) => Holds(cell) && !IsFloor(cell) && !IsWater(cell);

    public List<Cell> Find(char sign) => [.. Cells.Where(cell => this[cell] == sign)];

    /// <summary>The floor that can be walked to from a cell.</summary>
    public HashSet<Cell> Reach(Cell start)
    {
        HashSet<Cell> reached = [start];
        var open = new Queue<Cell>(reached);
        while (open.TryDequeue(out var cell))
        {
            foreach (var next in new[] { cell.Step(1, 0), cell.Step(-1, 0), cell.Step(0, 1), cell.Step(0, -1) })
            {
                if (IsFloor(next) && reached.Add(next)) open.Enqueue(next);
            }
        }
        return reached;
    }

    /// <summary>Covers the chosen cells with few rectangles, none overlapping.</summary>
    public List<Rect> Blocks(Func<Cell, bool> chosen)
    {
        var left = Cells.Where(chosen).ToHashSet();
        var blocks = new List<Rect>();
        foreach (var corner in Cells.Where(left.Contains))
        {
            int wide = 1, deep = 1;
            while (left.Contains(corner.Step(wide, 0))) wide++;
            while (Run(corner.Step(0, deep), wide).All(left.Contains)) deep++;
            for (int row = 0; row < deep; row++) left.ExceptWith(Run(corner.Step(0, row), wide));
            blocks.Add(Rect.Between(corner.Area.Min, corner.Step(wide, deep).Area.Min));
        }
        return blocks;

        static IEnumerable<Cell> Run(Cell first, int count) => Enumerable.Range(0, count).Select(i => first.Step(i, 0));
    }

    /// <summary>A complaint about the line on which a cell is drawn.</summary>
    public ContentException Error(Cell cell, string message) =>
        new(drawing.Where with { Line = drawing.Where.Line + Length - cell.Row }, message);
}
