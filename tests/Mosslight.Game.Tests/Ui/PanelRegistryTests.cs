/*
 * Checks the rule that each panel type has exactly one panel class, apart from types declared to
 * have none. UIRegistered.Faults compares a table of types with a list of classes and returns one
 * message per breach. The first test feeds it the real game; the second feeds it small made-up
 * sets, each breaking one rule.
 */
namespace Mosslight.Game.Tests;

public sealed class PanelRegistryTests
{
    private static readonly Dictionary<string, int> Types = new() { ["ONE"] = 1, ["TWO"] = 2, ["SPARE"] = 3 };

    [Fact]
    public void Every_panel_type_of_the_game_has_exactly_one_panel_class()
    {
        var faults = UIRegistered.Faults(UIRegistered.PanelTypes(), UIRegistered.WithoutPanel, typeof(BaseUIPanel).Assembly.GetTypes());
        Assert.True(faults.Count == 0, string.Join("\n", faults));
        Assert.Contains((PanelType.MAIL, typeof(MailPanel)), UIRegistered.Declared);
    }

    [Theory]
    [InlineData(new[] { typeof(OnePanel), typeof(TwoPanel) }, null)]
    [InlineData(new[] { typeof(OnePanel) }, "PanelType.TWO (2) has no panel: put [Panel(PanelType.TWO)] on its panel class.")]
    [InlineData(new[] { typeof(OnePanel), typeof(TwoPanel), typeof(OtherTwoPanel) }, "PanelType.TWO (2) is claimed by")]
    [InlineData(new[] { typeof(OnePanel), typeof(TwoPanel), typeof(SparePanel) }, "PanelType.SPARE (3) is declared to have no panel")]
    [InlineData(new[] { typeof(OnePanel), typeof(TwoPanel), typeof(StrayPanel) }, "StrayPanel claims panel type 7")]
    [InlineData(new[] { typeof(OnePanel), typeof(TwoPanel), typeof(BarePanel) }, "BarePanel is a panel class without [Panel(…)]")]
    public void A_panel_type_without_its_one_class_is_refused(Type[] classes, string? fault)
    {
        // Type 3 is the one declared to have no panel, and typeof(string) shows that classes which
        // aren't panels are passed over.
        var faults = UIRegistered.Faults(Types, new HashSet<int> { 3 }, [.. classes, typeof(string)]);

        if (fault == null) Assert.Empty(faults);
        else Assert.StartsWith(fault, Assert.Single(faults));
    }

    /// <summary>
    /// These sample classes stay out of the first test, which scans only the assembly of
    /// BaseUIPanel.
    /// </summary>
    [Panel(1)] private sealed class OnePanel : BaseUIPanel;
    [Panel(2)] private sealed class TwoPanel : BaseUIPanel;
    [Panel(2)] private sealed class OtherTwoPanel : BaseUIPanel;
    [Panel(3)] private sealed class SparePanel : BaseUIPanel;
    [Panel(7)] private sealed class StrayPanel : BaseUIPanel;
    private sealed class BarePanel : BaseUIPanel;
}
