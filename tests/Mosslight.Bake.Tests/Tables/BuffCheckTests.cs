/*
 * Tests the rules for buffs and for the pool they are drawn from. Both tests go through Finds,
 * which writes the given tables, bakes them, runs one check and looks for a fragment of the
 * complaint. Other faults are ignored, so the rows need only be complete enough for the rule in
 * question.
 */
namespace Mosslight.Bake.Tests;

public sealed class BuffCheckTests
{
    /// <summary>
    /// Buff 2 picks buff 5, the row that a case adds. A trigger buff 5 that gives buff 2 thus ends
    /// up giving itself, although neither row names its own id.
    /// </summary>
    private const string Buffs = """
        - { id: 1, name: 1, description: 1, skillicon: star, hottype: BuffHottypeType.LASTING, superpose: 1 }
        - { id: 2, hottype: BuffHottypeType.LASTING, bufftype: BuffType.RANDOMBUFF, param1: 5, param2: 1 }
        """;

    [Theory]
    [InlineData("hottype: 4, bufftype: BuffType.ATTR, param1: 3, superpose: ", "0", "2", "one application")]
    [InlineData("hottype: BuffHottypeType.KILL, effectID: 1, effectcontinue: ", "1", "2", "looping effect")]
    [InlineData("hottype: 1, bufftype: BuffType.TRIGGERBUFF, param4: ", "1", "2", "gives itself")]
    [InlineData("hottype: 1, bufftype: BuffType.BULLETBUFF, param2: ", "1", "9", "does not exist")]
    [InlineData("hottype: 1, bufftype: ", "BuffType.INVINCIBLE", "BuffType.REVIVE", "starting buffs")]
    public void A_buff_that_would_go_wrong_in_a_run_is_refused(string row, string sound, string broken, string fault)
    {
        // Comparing both results at once also catches a check that refuses the sound value.
        Assert.Equal((false, true), (IsRefused(sound), IsRefused(broken)));

        bool IsRefused(string value) =>
            Finds(new BuffCheck(), fault, ("Buff", $"{Buffs}\n- {{ id: 5, {row}{value} }}"));
    }

    /// <summary>
    /// Chapter -1 is the prologue. Twelve rows open from there are just enough and eleven are not;
    /// twelve that open in chapter 1 leave the prologue with nothing.
    /// </summary>
    [Theory]
    [InlineData(12, -1, false)]
    [InlineData(11, -1, true)]
    [InlineData(12, 1, true)]
    public void The_pool_must_last_through_the_prologue(int rows, int firstChapter, bool isRefused)
    {
        var pool = Enumerable.Range(1, rows)
            .Select(id => $"- {{ id: {id}, buffId: 1, weight: 1, chapterLimit: [{firstChapter}, 9] }}");

        Assert.Equal(isRefused, Finds(new SkillPoolCheck(), "run dry",
            ("Buff", Buffs), ("Stagechapter", "- { id: -1 }"), ("SkillPool", string.Join('\n', pool))));
    }

    private static bool Finds(IContentCheck rule, string fault, params (string Table, string Rows)[] tables)
    {
        using var content = new ContentFolder();
        foreach (var (table, rows) in tables) content.Add($"tables/{table}.yaml", rows);
        var check = new CheckContext(content.Bake(new TableBake()));
        rule.Run(check);
        return check.Bake.Faults.Any(found => found.Message.Contains(fault));
    }
}
