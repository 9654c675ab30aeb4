/*
 * Puts buffs on the bench's hero, lets game time pass, and checks what is left in the attack
 * bonus, the buff records and the orbiters' angles. Rows are installed first and then given by id.
 * A removal changes the record at once but the rest only as the game runs on, so a test that wants
 * the final state steps the game before it looks.
 */
namespace Mosslight.Game.Tests;

public sealed class StackingTests : BuffBench
{
    /// <summary>Attack +10 for 1 s, capped at 3. In a script, + adds it, - removes it and . waits 0.3 s.</summary>
    [Theory]
    [InlineData(Stacking.SEPARATE, "+++++", 30, 5)]
    [InlineData(Stacking.SEPARATE, "+++++----", 30, 1)]
    [InlineData(Stacking.SEPARATE, "+++++-----.", 20, 0)]
    [InlineData(Stacking.SEPARATE, "+..+..", 10, 2)]
    [InlineData(Stacking.SEPARATE, "+..+....", 0, null)]
    [InlineData(Stacking.REFRESH, "+..+..", 10, 1)]
    [InlineData(Stacking.REFRESH, "++-.", 0, null)]
    [InlineData(Stacking.REFRESH, "+--....", 0, null)]
    [InlineData(Stacking.REFRESH, "+-+.", 10, 1)]
    [InlineData(Stacking.REAPPLY, "++++", 30, 4)]
    [InlineData(Stacking.REAPPLY, "+..+..", 10, null)]
    [InlineData(3, "+..+", 10, 1)]
    [InlineData(3, "+..+..", 0, null)]
    public void A_buff_stacks_by_its_rule(int rule, string script, int bonus, int? count)
    {
        var row = Attr(AttributeType.ATTACK, flat: 10);
        (row.superpose, row.superposeparam) = (rule, 3);
        int id = Install(row, 1000);

        // With SEPARATE, "+..+.." adds at 0 and 0.6 s and looks at 1.2 s: the first has run out at
        // 1 s and the second has 0.4 s left, so the bonus is 10.
        foreach (char step in script)
        {
            if (step == '+') Give(id);
            else if (step == '-') Buffs.removeBuffById(HeroGuid, id);
            else Wait(0.3f);
        }

        // A null count means that the record is gone, while 0 is a record that is still there.
        Assert.Equal((bonus, count), (Bonus, Buffs.getBuffById(HeroGuid, id)?.info.overlayCount));
    }

    [Theory]
    [InlineData(1)] // Its behaviour has ended.
    [InlineData(2)] // The buff has.
    [InlineData(3)] // The container is empty.
    public void A_buff_added_while_its_predecessor_awaits_the_sweep_starts_afresh(int frames)
    {
        int id = Give(Install(Attr(AttributeType.ATTACK, flat: 10), 0));
        Arena.Game.Step(frames);
        // The id stays the same, so the new buff meets the old one's remains; 1000 lets it outlast
        // the wait of 0.5 s below.
        BuffConfig.Get(id).timeparam = 1000;

        Give(id);
        Wait(0.5f);

        Assert.Equal(10, Bonus);
    }

    [Fact]
    public void Orbiters_spread_out_as_they_come_and_go()
    {
        int[] ids = [.. Enumerable.Range(0, 4).Select(_ => Give(Install(Row(BuffType.BALLS))))];
        float[][] spreads = [[0, 45, 90, 135], [0, 120, 240], [0, 90], [0]];

        foreach (var (id, spread) in ids.Zip(spreads))
        {
            // Checked before the removal, so the rows of spreads belong to 4, 3, 2 and 1 orbiters.
            Assert.Equal(spread, Buffs.getBuffsByType(HeroGuid, BuffType.BALLS)!.Select(buff => buff.angle));
            Buffs.removeBuffById(HeroGuid, id);
            Wait(0.2f);
        }
        Assert.Null(Buffs.getBuffIdsByGUID(HeroGuid));
    }

    [Theory]
    [InlineData(1, true)]
    [InlineData(0, false)]
    public void A_fallen_hero_keeps_buffs_only_with_a_relive_left(int relives, bool isKept)
    {
        Give(Tally);
        Hero.info.reliveNum = relives;

        Buffs.avatarDead([HeroGuid]);
        Arena.Game.Step();

        Assert.Equal(isKept, Buffs.getBuffById(HeroGuid, Tally) != null);
    }
}
