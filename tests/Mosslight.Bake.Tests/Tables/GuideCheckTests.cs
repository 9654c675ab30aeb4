/*
 * Tests the rules for the steps of the player's guide: their numbering, their grouping and whether
 * the panel of a step can be reached. Rows are written with the marks "$hub" and "$step", which
 * are replaced by common columns before the bake, so that a case shows little besides what is
 * wrong with it. Finds looks for one complaint, while the test of a valid guide demands no faults
 * at all.
 */
namespace Mosslight.Bake.Tests;

public sealed class GuideCheckTests
{
    /// <summary>
    /// Leaves out "type", so a case that needs a forced step adds it itself.
    /// </summary>
    private const string Step = "pointType: 1, bOffset: [0, 0], desPos: 1";
    private const string Hub = "panelId: PanelType.MAIN, btnName: BottomNode/Menu0";

    [Theory]
    [InlineData("- { Id: 1, guideId: 1, $hub, $step }\n- { Id: 3, guideId: 1, $hub, $step }", "without a gap")]
    [InlineData("- { Id: 1, guideId: 2, $hub, $step }\n- { Id: 2, guideId: 1, $hub, $step }", "comes back")]
    [InlineData("- { Id: 1, guideId: 1, $hub, $step, refreshBagType: [1] }", "one alone")]
    [InlineData("- { Id: 1, guideId: 1, $hub, pointType: 1, desPos: 1, bOffset: [0] }", "speech box")]
    [InlineData(
        "- { Id: 1, guideId: 1, panelId: 3, btnName: BottomNode/Menu1, type: 1, $step }\n- { Id: 2, guideId: 1, panelId: 9, $step }",
        "does not open")]
    public void A_step_that_the_game_would_not_reach_or_that_would_hold_the_player_is_refused(string rows, string fault)
    {
        Assert.True(Finds(rows.Replace("$step", Step).Replace("$hub", Hub), fault));
    }

    [Fact]
    public void A_forced_step_may_lead_through_its_target_to_another_panel()
    {
        // Steps 1 to 3 go from the main panel to the role panel and on to the tips, through the
        // button of the step before. Step 4 belongs to another guide and may start from the main
        // panel again. The pair in refreshBagType is accepted here, where a single value is
        // refused above.
        const string Rows = """
            - { Id: 1, guideId: 1, $hub, $step, type: 1 }
            - { Id: 2, guideId: 1, panelId: PanelType.ROLE, btnName: Viewport/Content/EquipBag/, $step, type: 1 }
            - { Id: 3, guideId: 1, panelId: PanelType.TIPS, $step, refreshBagType: [1, 0] }
            - { Id: 4, guideId: 2, $hub, $step, type: 1 }
            """;
        using var content = new ContentFolder();
        content.Add("tables/Guide.yaml", Rows.Replace("$step", Step).Replace("$hub", Hub));
        var check = new CheckContext(content.Bake(new TableBake()));
        new GuideCheck().Run(check);
        Assert.Empty(check.Bake.Faults);
    }

    private static bool Finds(string rows, string fault)
    {
        using var content = new ContentFolder();
        content.Add("tables/Guide.yaml", rows);
        var check = new CheckContext(content.Bake(new TableBake()));
        new GuideCheck().Run(check);
        return check.Bake.Faults.Any(found => found.Message.Contains(fault));
    }
}
