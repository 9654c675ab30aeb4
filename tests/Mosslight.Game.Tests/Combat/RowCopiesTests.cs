using System.Runtime.CompilerServices;
using static Mosslight.Game.Tests.ShootingRange;

namespace Mosslight.Game.Tests;

public sealed class RowCopiesTests : IDisposable
{
    private const int FireEffect = 2001;

    private readonly ShootingRange range = new();

    public void Dispose() => range.Dispose();

    [Fact]
    public void A_copy_given_back_is_made_afresh_and_never_writes_into_an_array_that_it_was_handed()
    {
        var copies = new RowCopies<SkillActionConfig>();
        var first = Shot(row => row.param2 = [1, 2]);
        var second = Shot(row => (row.param1, row.param2) = ([3, 4], [5, 6]));
        var someoneElses = new[] { 7, 8 };

        var copy = copies.Take(first);
        copy.param1[0] = 99;
        copy.param2 = someoneElses;
        copies.Give(copy);
        copies.Give(copy);

        Assert.Same(copy, copies.Take(second));
        Assert.NotSame(copy, copies.Take(second));
        Assert.Equal([[10, 10], [1, 2], [7, 8]], [first.param1, first.param2, someoneElses]);
        Assert.Equal([[3, 4], [5, 6]], [copy.param1, copy.param2]);
        Assert.NotSame(second.param1, copy.param1);
    }

    /// <summary>What a stage's load stocks, the fight then takes: the copies and their arrays are made already.</summary>
    [Fact]
    public void Copies_stocked_before_a_fight_are_taken_in_it_without_making_any()
    {
        var copies = new RowCopies<SkillActionConfig>();
        var orb = Shot(row => row.param2 = [1, 2, 3]);
        copies.Stock([new(orb, 3)]);
        var taken = new SkillActionConfig[3];

        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < taken.Length; i++) taken[i] = copies.Take(orb);
        long stocked = GC.GetAllocatedBytesForCurrentThread();
        var fourth = copies.Take(orb);
        Assert.Equal(0, stocked - before);
        Assert.True(GC.GetAllocatedBytesForCurrentThread() > stocked);
        Assert.Distinct([.. taken, fourth]);
        Assert.All(taken, copy => Assert.Equal([1, 2, 3], copy.param2));
    }

    /// <summary>
    /// Records are left unended now and then: a shot whose caster died before it flew, the warning of a kind that draws
    /// none, a trajectory that turned into another. Their copies must not be kept alive for ever by the pool.
    /// </summary>
    [Fact]
    public void A_copy_that_is_never_given_back_is_left_to_the_collector()
    {
        var copies = new RowCopies<SkillActionConfig>();
        var dropped = TakeAndDrop(copies);

        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();

        Assert.False(dropped.IsAlive);
        Assert.True(copies.IsOut(copies.Take(Shot())));
    }

    /// <summary>
    /// Pierces and bounces copy a record in the middle of a hit, and its bullet buffs go along: at no step may two
    /// records that are under way hold the same copy, or one that was given back for another to take.
    /// </summary>
    [Fact]
    public void Every_record_under_way_holds_copies_of_its_own_until_it_ends()
    {
        range.Give(range.Hero, BuffType.THROUGH, [1]);
        range.Give(range.Hero, BuffType.BOUNCE, [1], [], [8]);
        range.Give(range.Hero, BuffType.BULLETBUFF, [FireEffect], []);
        var row = Shot(each => each.param2 = [0]);

        for (int volley = 0; volley < 2; volley++)
        {
            range.Fire(row);
            int quietSteps = 0;
            range.Game.WaitUntil(() =>
            {
                AssertOwnCopies();
                return (quietSteps = range.Arena.Trajectories.Count == 0 ? quietSteps + 1 : 0) > 3;
            });
        }
        Assert.Equal("near far far near far far", range.Victims);
        Assert.Equal([[10, 10], [0], [30, 30]], [row.param1, row.param2, row.param3]);
    }

    [MethodImpl(MethodImplOptions.NoInlining)]
    private static WeakReference TakeAndDrop(RowCopies<SkillActionConfig> copies) =>
        new(copies.Take(Shot(row => row.param2 = [1])));

    private void AssertOwnCopies()
    {
        var trajectories = range.Arena.Trajectories;
        var styles = trajectories.Select(each => each.styleBase.info!).Distinct();
        List<TrajectoryRecord> records = [.. trajectories.Select(each => each.info), .. styles];
        var rows = records.ConvertAll(record => record.action);
        var buffs = records.SelectMany(record => record.bulletBuffCon).ToList();

        Assert.Equal(rows.Count, rows.Distinct().Count());
        Assert.Equal(buffs.Count, buffs.Distinct().Count());
        Assert.All(rows, copy => Assert.True(RowCopies<SkillActionConfig>.Shared.IsOut(copy)));
        Assert.All(buffs, copy => Assert.True(RowCopies<BuffConfig>.Shared.IsOut(copy)));
    }
}
