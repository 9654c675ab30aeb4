/*
 * Tests that SkillCheck refuses movements that would not end properly, using a single SkillAction
 * row with id 5.
 */
namespace Mosslight.Bake.Tests;

public sealed class SkillCheckTests
{
    /// <summary>
    /// Which end is allowed depends on the kind of action: endtype 1 together with iswall passes
    /// for 1002 but is refused for 1001. In param6 a zero inside a list is refused, and the second
    /// number of param1 may be 40 but not 60.
    /// </summary>
    [Theory]
    [InlineData("endtype", "actiontype: 1002, param1: 9, endtype: 1, iswall: 1",
        "actiontype: 1002, param1: 9, endtype: 1")]
    [InlineData("endtype", "actiontype: 1001, endtype: 2", "actiontype: 1001, endtype: 1, iswall: 1")]
    [InlineData("param6", "actiontype: 1006, param6: 15", "actiontype: 1006, param6: [0, 5]")]
    [InlineData("param1", "actiontype: 1002, param1: [9, 40]", "actiontype: 1002, param1: [9, 60]")]
    [InlineData("endparam", "endtype: 3, endparam: 5", "endtype: 3, endparam: [5, 6]")]
    public void A_trajectory_that_never_ends_or_skips_walls_is_refused(string column, string sound, string broken)
    {
        Assert.Equal((false, true), (IsRefused(sound), IsRefused(broken)));

        bool IsRefused(string columns)
        {
            using var content = new ContentFolder().Add("tables/SkillAction.yaml", $"- {{ id: 5, {columns} }}");
            var check = new CheckContext(content.Bake(new TableBake()));

            new SkillCheck().Run(check);

            // The column is part of the match, so a complaint about another column of the same row
            // does not count.
            return check.Bake.Faults.Any(fault => fault.Message.StartsWith($"SkillAction 5, {column}:"));
        }
    }
}
