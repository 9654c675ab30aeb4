/*
 * Guards two agreements about the config classes: the stored layout of each table, compared with
 * the text file layouts.txt, and the count field that some constant classes carry.
 */
using System.Text.RegularExpressions;

namespace Mosslight.Config.Tests;

public class LayoutTests
{
    /// <summary>Other programs read the blob, so moving, adding or retyping a field breaks them.</summary>
    [Fact]
    public void The_stored_layouts_are_the_published_ones()
    {
        string published = File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "layouts.txt"));

        // An indented line in the text file continues the one before. The order of tables and
        // columns counts too.
        Assert.Equal(
            Regex.Replace(published, @"\n +", " ").Trim().Split('\n'),
            TableLayout.All.Select(table => $"{table.Name} = {string.Join(' ', table.Columns.Select(Describe))}"));
    }

    [Fact]
    public void A_constant_class_counts_its_constants()
    {
        var counted = typeof(PanelType).Assembly.GetExportedTypes()
            .Where(type => type.GetField("count") != null).ToList();

        // Without this, an empty list would pass the next check.
        Assert.NotEmpty(counted);
        Assert.All(counted, type =>
            Assert.Equal(type.GetFields().Count(field => field.IsLiteral), type.GetField("count")!.GetValue(null)));
    }

    /// <summary>
    /// The type is read from the default value, and a plain int gets no mark.
    /// </summary>
    private static string Describe(TableColumn column) => column.Name + column.Default switch
    {
        int => "",
        float => ":f",
        bool => ":b",
        string => ":s",
        int[] => ":[]",
        float[] => ":f[]",
        _ => ":s[]",
    };
}
