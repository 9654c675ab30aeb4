/*
 * Checks which object a pool hands out, when a released one becomes available again and what the
 * clean-ups destroy. A pool's idle objects are the children of a holder named after it, so the
 * tests look there to count them. A release hides an object at once but returns it only about 0.2
 * s later, so tests step or wait before taking again. Take gets a Spark, and its results depend on
 * how many are idle at that moment.
 */
namespace Mosslight.Game.Tests;

public sealed class PoolTests : IDisposable
{
    private const string Folder = "test/", Spark = "Spark", Coin = "Coin";

    /// <summary>The pools of a spitter's bodies, and of the pop in which both end.</summary>
    private static readonly string[] Shots = ["shots/theirs/orb", "shots/theirs/barb", "shots/theirs/pop"];

    /// <summary>
    /// Both prefabs live in memory: Spark has a particle emitter, which the screen effect test
    /// needs, and Coin is empty.
    /// </summary>
    private readonly Pilot game = Pilot.OnEmptyStage(new PilotOptions
    {
        Files = new MemoryFiles(new PilotOptions().Files)
            .WithText($"{Folder}{Spark}.json", """{ "components": { "ParticleEmitter": {} } }""")
            .WithText($"{Folder}{Coin}.json", "{}"),
    });

    private static ObjectPoolManager Pools => ObjectPoolManager.Instance;

    public void Dispose() => game.Dispose();

    private static IEnumerable<SceneObject> Holders() => Pools.Object.Children;

    /// <summary>
    /// Gives 0 for a pool without a holder, so a destroyed pool and an empty one read alike.
    /// </summary>
    private static int Idle(string pool) => Holders().FirstOrDefault(each => each.Name == pool)?.Children.Count() ?? 0;

    [Fact]
    public void The_oldest_idle_object_is_handed_out_but_never_the_last_one()
    {
        // With isGet false the pool is filled but nothing is handed out, so the warmed objects can
        // be noted first.
        Assert.Null(Pools.Get(Folder, Spark, isGet: false));
        SceneObject[] warmed = [.. Pools.Object.Child(Spark).Children];
        Assert.Same(warmed[0], Take());
        // One warmed object is left, and as the last idle one it stays, so this take builds a new
        // Spark.
        Assert.DoesNotContain(Take(), warmed);

        Pools.Release(Spark, warmed[0]);
        Assert.False(warmed[0].Active);
        game.Step(5);
        // After five frames the release is still pending, so the last idle object is held back
        // again. Two frames later warmed[0] is behind warmed[1], which may then go.
        Assert.DoesNotContain(Take(), warmed);
        game.Step(2);
        Assert.Same(warmed[1], Take());
    }

    [Fact]
    public void A_stage_load_parks_its_monsters_shots_idle_and_the_clean_up_takes_only_the_bodies()
    {
        Pools.Stock(Folder, Coin, 5, isRelease: false);
        SceneObject[] parked = [.. Pools.Object.Child(Coin).Children];
        Assert.Equal(5, parked.Length);
        Assert.All(parked, each => Assert.False(each.Active));
        Assert.Same(parked[0], Pools.Get(Folder, Coin));

        // Two spitters: each spits an orb and snipes a barb, four volleys' worth, and both end in the orb's pop.
        ScenesManager.SettleLoad([Ids.Monster.Spitter, Ids.Monster.Spitter]);
        Assert.Equal([8, 8, 16], Shots.Select(Idle));
        Assert.DoesNotContain(Holders().Where(holder => Shots.Contains(holder.Name)).SelectMany(each => each.Children),
            each => each.Active);

        Pools.DestroyPartPool();
        Assert.Equal([0, 0, 16], Shots.Select(Idle));
    }

    [Fact]
    public void An_object_released_twice_still_gets_only_one_new_owner()
    {
        var (twice, other) = (Take(), Take());
        // Were the second release to queue the object again, two of the four takes below would
        // receive the same one.
        foreach (var released in new[] { twice, twice, other })
        {
            Pools.Release(Spark, released);
            game.Wait(0.3f);
        }

        Assert.Distinct(new[] { Take(), Take(), Take(), Take() });
    }

    [Fact]
    public void Objects_released_together_come_back_together_and_one_released_later_comes_back_later()
    {
        // Brings the pool down to its last idle object, so the takes that follow build new ones.
        Take();
        var together = Enumerable.Range(0, 5).Select(_ => Take()).ToList();
        var (later, last) = (Take(), Take());
        foreach (var each in together) Pools.Release(Spark, each);
        game.Wait(0.1f);
        Pools.Release(Spark, later);
        game.Wait(0.15f);

        // The one that was idle before them goes first, and the last idle one is never handed out.
        var back = Enumerable.Range(0, together.Count).Select(_ => Take()).ToList();
        Assert.Equal(together.Count - 1, back.Intersect(together).Count());
        Assert.DoesNotContain(later, back);

        game.Wait(0.1f);
        // Adds a third idle object behind the other two; without it, later would be the last one
        // and be held back.
        Pools.Release(Spark, last);
        game.Wait(0.3f);
        Assert.Same(together.Except(back).Single(), Take());
        Assert.Same(later, Take());
    }

    [Fact]
    public void The_clean_up_between_stages_takes_only_the_marked_pools()
    {
        var spark = Take();
        var coin = Pools.Get(Folder, Coin, isRelease: true)!;
        // Takes the coin out of its holder, as an object in use, so destroying the holder does not
        // take it along.
        coin.SetParent(null);

        Pools.DestroyPartPool();
        Assert.Equal([Spark], Pools.Object.Children.Select(holder => holder.Name));
        Assert.True(coin.Exists());
        // Its pool is gone, so the release ends in the coin's destruction instead of a return.
        Pools.Release(Coin, coin);
        game.Wait(0.3f);
        Assert.Equal((true, false), (spark.Exists(), coin.Exists()));

        Pools.DestroyPool();
        Assert.False(spark.Exists());
        // A take after the full clean-up builds the pool anew.
        Assert.True(Take().Exists());
    }

    [Fact]
    public void A_plain_object_comes_back_only_to_a_pool_of_the_class_named()
    {
        var pair = Pools.Get<CPair>();
        // The type argument names BaseData while the object is a CPair, so it is not taken in. The
        // later call infers CPair and succeeds.
        Pools.Release<BaseData>(pair);
        Assert.NotSame(pair, Pools.Get<BaseData>());

        Pools.Release(pair);
        Assert.Same(pair, Pools.Get<CPair>());
    }

    [Fact]
    public void A_screen_effect_draws_above_its_panel_for_as_long_as_it_was_given()
    {
        var root = GamesManager.uiMgr.m_UIRoot;
        var brief = ResPath.LoadUIEffect(root, PanelType.DIALOGBOX, 1490, Spark, Folder)!;
        var lasting = ResPath.LoadUIEffect(root, PanelType.DIALOGBOX, UIParticleAdaptation.Forever, Spark, Folder)!;

        // 1490 ms ends between frame 44, at about 1.467 s, and frame 45, at 1.5 s.
        game.Step(44);
        Assert.True(brief.Active);
        Assert.Equal(PanelConfig.Get(PanelType.DIALOGBOX).layer + 5, brief.Get<Visual>()!.SortingOrder);
        game.Step();
        Assert.Equal((false, true), (brief.Active, lasting.Active));
    }

    /// <summary>
    /// Leaves the pool unmarked, which is why Spark survives DestroyPartPool.
    /// </summary>
    private static SceneObject Take() => Pools.Get(Folder, Spark)!;
}
