/*
 * Translates row, column, grid and hug into members of the engine's layout components. Apply first
 * refuses a node with more than one layout; then Line and Grid have Frame set the padding and
 * alignment they share before adding their own members. Values go in through TemplateNode.Set, so
 * a member already written under the component stays as it is.
 */
using Mosslight.Engine;

namespace Mosslight.Bake;

/// <summary>Lines the children up as a row, a column or a grid, and lets a node hug what it holds.</summary>
internal sealed class LayoutShorthand : IShorthand
{
    public IReadOnlyList<string> Keys { get; } = ["row", "column", "grid", "hug"];

    public void Apply(TemplateNode node)
    {
        // OfType drops the absent keys, so the pattern matches from two layouts up. The error
        // falls on the second in the order row, column, grid, whatever order they were written in.
        if (new[] { node["row"], node["column"], node["grid"] }.OfType<Yaml>().ToArray() is [_, var second, ..])
        {
            throw second.Error("a node has one of row, column and grid; remove the other with '~'");
        }
        if (node["row"] is { } row) Line<RowLayout>(node, row, Alignment.Center);
        if (node["column"] is { } column) Line<ColumnLayout>(node, column, Alignment.Top);
        if (node["grid"] is { } grid) Grid(node, grid);
        if (node["hug"] is { } hug) Hug(node, hug);
    }

    private static void Line<T>(TemplateNode node, Yaml line, Alignment usual) where T : LineLayout
    {
        Frame<T>(node, line.Allow("gap", "padding", "align", "stretch"), usual);
        node.Set<T>(nameof(LineLayout.Gap), line["gap"]);
        node.Set<T>(nameof(LineLayout.Stretches), line["stretch"]);
    }

    private static void Grid(TemplateNode node, Yaml grid)
    {
        Frame<GridLayout>(node, grid.Allow("cell", "columns", "gap", "padding", "align"), Alignment.Top);
        node.Set<GridLayout>(nameof(GridLayout.CellSize), grid.Required("cell"));
        node.Set<GridLayout>(nameof(GridLayout.Columns), grid["columns"]);
        node.Set<GridLayout>(nameof(GridLayout.Gap), grid["gap"]);
    }

    private static void Frame<T>(TemplateNode node, Yaml layout, Alignment usual) where T : ChildLayout
    {
        // Without a padding key this still sets zero edges, whereas a missing gap only leaves the
        // member unset.
        node.Set<T>(nameof(ChildLayout.Padding), PlacementShorthand.EdgesOf(layout["padding"]));
        node.Set<T>(nameof(ChildLayout.Alignment), PlacementShorthand.AlignmentOf(layout["align"]) ?? usual);
    }

    private static void Hug(TemplateNode node, Yaml axes)
    {
        if (axes.Text is not ("width" or "height" or "both")) throw axes.Error("write hug: width, height or both");
        // Both axes get a value: "width" makes Width true and Height false.
        node.Set<SizeToContent>(nameof(SizeToContent.Width), axes.Text != "height");
        node.Set<SizeToContent>(nameof(SizeToContent.Height), axes.Text != "width");
    }
}
