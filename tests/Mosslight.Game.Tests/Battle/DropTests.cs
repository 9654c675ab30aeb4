/*
 * Checks what dying monsters leave behind and how it reaches the hero. A stage's gold is shared
 * out among its monsters, its other rewards wait for the last death, and a monster's own drops are
 * rolled by DropManager.IsWon. Drops.dropFlying tells whether rewards are on their way. The tests
 * open an arena with the rewards they need, kill, let frames pass, and count the drops under the
 * object pool.
 */
namespace Mosslight.Game.Tests;

public sealed class DropTests
{
    private static DropManager Drops => GamesManager.dropMgr;

    /// <summary>
    /// Searched anew at each use, and it includes drops that are already flying.
    /// </summary>
    private static List<FlyToPlayerAcion> OnTheGround =>
        ObjectPoolManager.Instance.Object.GetAllBelow<FlyToPlayerAcion>();

    /// <summary>
    /// 100 gold among 10 monsters is 10 each, capped at 5; 29 gives 2, as the fraction is lost, and
    /// 9 gives none. When MonsterTotal shares have been taken, the answer is null.
    /// </summary>
    [Theory]
    [InlineData(100, 10, 5)]
    [InlineData(29, 10, 2)]
    [InlineData(9, 10, 0)]
    public void Each_monster_has_one_share_of_at_most_five_coins(int gold, int monsters, int coins)
    {
        using var arena = Arena.Open(Fights.Quiet with { Rewards = [(ItemId.Gold, gold)] });
        Drops.MonsterTotal = monsters;
        for (int i = 0; i < monsters; i++) Assert.Equal(coins, Drops.GetAverageGold()?.Count ?? 0);
        Assert.Null(Drops.GetAverageGold());
    }

    /// <summary>
    /// The chance is in parts of ten thousand and is cut to whole per cents: 150 counts as 1, and
    /// 50 as 0, so that even a roll of 1 loses. 5300 wins at 52 but not at 53, which other
    /// arithmetic could shift.
    /// </summary>
    [Theory]
    [InlineData(150, 1, true)]
    [InlineData(150, 2, false)]
    [InlineData(50, 1, false)]
    [InlineData(5000, 50, true)]
    [InlineData(5300, 52, true)]
    [InlineData(5300, 53, false)]
    [InlineData(10000, 100, true)]
    public void A_monsters_own_drop_is_won_in_whole_per_cents(float chance, int roll, bool isWon) =>
        Assert.Equal(isWon, DropManager.IsWon(chance, roll));

    [Fact]
    public void Rewards_lie_until_the_last_death_drops_the_rest_and_then_fly_even_in_a_pause()
    {
        var stage = Fights.StageOf(Arena.Point(Arena.Dummy, 4, 12), Arena.Point(Arena.Dummy, 6, 12));
        using var arena = Arena.Open(
            stage with { Rewards = [(ItemId.Gold, 100), (Ids.Item.EmberDust, 3), (Ids.Item.StarThread, 10)] });
        arena.Kill(arena.Monsters[0]);
        arena.Game.Wait(3);
        // The first death brings its half of the gold, 50, capped at 5 coins.
        Assert.Equal((5, 0, false), (Count(ItemId.Gold), Count(Ids.Item.StarThread), Drops.dropFlying));
        // What waits lies flat on the floor, below the height at which a picture is drawn among the bodies.
        Assert.All(OnTheGround, drop => Assert.True(
            drop.Object.Get<WorldSprite>("child/good") is { Stance: Stance.Ground, Object.Position.Y: <= 0 and > -0.05f },
            $"{drop.Object.Name} stands at {drop.Object.Child("child/good").Position}"));

        // Index 0 is now the survivor. Its death brings 5 more coins and the items, which show
        // fewer pictures than their amounts: one for 3 dust, two for 10 thread.
        arena.Kill(arena.Monsters[0]);
        Assert.Equal(
            (10, 1, 2, true),
            (Count(ItemId.Gold), Count(Ids.Item.EmberDust), Count(Ids.Item.StarThread), Drops.dropFlying));
        var shown = OnTheGround.First(drop => drop.info.itemCfg!.id == Ids.Item.EmberDust)
            .Object.Get<WorldSprite>("child/good");
        Assert.Equal(ItemConfig.Get(Ids.Item.EmberDust).icon, shown!.Sprite!.Name);

        GamesManager.pause();
        arena.Game.WaitUntil(() => !Drops.dropFlying, seconds: 3);
        Assert.Empty(OnTheGround);

        static int Count(int item) => OnTheGround.Count(drop => drop.info.itemCfg!.id == item);
    }

    [Fact]
    public void A_heart_flies_at_once_and_counts_the_cure_twice_but_damage_over_time_drops_none()
    {
        using var arena = Arena.Open(Fights.Quiet with { Attributes = new() { [AttributeType.CURE_ADDITION] = 7 } });
        // The first entry is certain at 10000. The second, at 50, is below one whole per cent and
        // cannot win, so one heart falls.
        int generous = Fights.MonsterRow(1, row => row.dropID = $"{Ids.Drop.Heart},10000,{Ids.Drop.Heart},50");
        var (poisoned, shot) = (arena.Spawn(generous, 4, 9), arena.Spawn(generous, 6, 9));
        arena.Hero.info.Hp = 500;

        // Called directly, as damage over time does it, and not through a hit.
        poisoned.onDamage(false, default, 5000, default, null);
        Assert.Empty(OnTheGround);
        arena.Kill(shot);
        arena.Game.Wait(2);
        Assert.Equal(500 + 80 + 7 + 7, arena.Hero.info.Hp);
    }

    [Fact]
    public void A_drop_that_cannot_be_shown_does_not_hold_up_the_door()
    {
        const int Look = 990001;
        var stage = Fights.StageOf(Arena.Point(Arena.Dummy, 5, 9));
        using var arena = Arena.Open(stage with { Rewards = [(Ids.Item.EmberDust, 1), (Ids.Item.StarThread, 1)] });
        // Neither reward can be drawn: the dust has no model, and the thread's model names an
        // effect that does not exist. dropFlying must still end.
        EffectConfig.Install(new EffectConfig { id = Look, res = "no-such-effect" });
        ItemConfig.Install(
            new ItemConfig { id = Ids.Item.EmberDust }, new ItemConfig { id = Ids.Item.StarThread, modelid = Look });
        arena.Game.Allow("no-such-effect");

        arena.Kill(arena.Monsters[0]);
        arena.Game.Step(3);
        Assert.False(Drops.dropFlying);
    }
}
