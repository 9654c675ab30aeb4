/*
 * Tests EconomyCheck and RunCheck on tables of one or two rows. The tests bake the rows, run the
 * checks on one CheckContext and read the collected messages, which begin with the table, the
 * row's id and the column. The Role table is supplied along with the rows under test.
 */
namespace Mosslight.Bake.Tests;

public sealed class EconomyCheckTests
{
    [Theory]
    [InlineData("PetLevelUp", "consume", "[7, 1, 1, 50]", "[7, 1, 2, 50]")]
    [InlineData("Equiplevelup", "cost3", "'1,5;7,2'", "'1,5;7,2;8,1'")]
    [InlineData("Equip", "nextId", "-1", "0")]
    [InlineData("Pet", "addSkill2", "-1", "0")]
    [InlineData("Spirit", "entryID", "[1]", "[1, 2]")]
    [InlineData("Drop", "dropID", "5", "6")]
    [InlineData("Storyevent", "probability", "1000", "10000")]
    [InlineData("Killbossreward", "probity", "[1, 1, 1]", "[1, 1]")]
    public void A_column_that_the_screens_or_the_server_would_trip_over_is_refused(
        string table, string column, string sound, string broken)
    {
        // The sound value must pass under the same conditions, so the refusal is due to the value
        // and not to the otherwise sparse row.
        Assert.Equal((false, true), (IsRefused(sound), IsRefused(broken)));

        bool IsRefused(string value)
        {
            // This table spells its key column in capitals, unlike the others listed here.
            string key = table == "Killbossreward" ? "ID" : "id";
            using var content = new ContentFolder()
                .Add("tables/Role.yaml", "- { Id: 1 }")
                .Add($"tables/{table}.yaml", $"- {{ {key}: 5, {column}: {value} }}");
            var check = new CheckContext(content.Bake(new TableBake()));

            // Both checks write to the same list of faults, so a case need not say which of them
            // owns the rule.
            new EconomyCheck().Run(check);
            new RunCheck().Run(check);

            return check.Bake.Faults.Any(fault => fault.Message.StartsWith($"{table} 5, {column}:"));
        }
    }

    /// <summary>
    /// The way in is stage 101, first in the chapter's list, and has index 0; the next stage must
    /// have 1. Numbers that start at 1 or skip one are refused.
    /// </summary>
    [Theory]
    [InlineData(0, 1, false)]
    [InlineData(1, 2, true)] // the way in numbered as if it counted, one ahead of "stages passed"
    [InlineData(0, 2, true)]
    public void A_door_reads_the_count_of_stages_after_the_way_in(int way, int next, bool isRefused)
    {
        using var content = new ContentFolder()
            .Add("tables/Role.yaml", "- { Id: 1 }")
            .Add("tables/Stagechapter.yaml", "- { id: 1, stageid: [101, 102] }")
            .Add("tables/Stage.yaml", $"- {{ id: 101, index: {way} }}\n- {{ id: 102, index: {next} }}");
        var check = new CheckContext(content.Bake(new TableBake()));
        new RunCheck().Run(check);

        Assert.Equal(isRefused, check.Bake.Faults.Any(fault => fault.Message.Contains(", index:")));
    }

    [Fact]
    public void A_pet_with_a_hero_s_id_and_a_board_without_fifteen_nodes_are_refused()
    {
        // Pet 1 shares its id with the hero in Role, while pet 2 is there to show that a free id
        // is left alone. One Spirit row is far from a full board.
        using var content = new ContentFolder()
            .Add("tables/Role.yaml", "- { Id: 1 }")
            .Add("tables/Pet.yaml", "- { id: 1 }\n- { id: 2 }")
            .Add("tables/Spirit.yaml", "- { id: 1, position: [1, 1], unlock: [1, 1], entryID: [1] }");
        var check = new CheckContext(content.Bake(new TableBake()));
        new EconomyCheck().Run(check);

        var faults = check.Bake.Faults.Select(fault => fault.Message).ToList();
        Assert.Contains(faults, fault => fault.StartsWith("Pet 1, id:"));
        Assert.DoesNotContain(faults, fault => fault.StartsWith("Pet 2, id:"));
        // The message names no row, because the number of nodes is a matter for the whole table.
        Assert.Contains(faults, fault => fault.StartsWith("Spirit.position:"));
    }
}
