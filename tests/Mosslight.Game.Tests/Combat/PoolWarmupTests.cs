namespace Mosslight.Game.Tests;

public sealed class PoolWarmupTests
{
    /// <summary>
    /// The hero's side: the shots as the weapon dresses them, the looks of the bullet buffs on each shot, the marks that
    /// those leave on each monster; and each monster's birth and bar.
    /// </summary>
    [Fact]
    public void A_stage_load_parks_the_heros_shots_and_what_they_leave_on_its_monsters()
    {
        using var arena = Arena.Open(new() { Weapon = Ids.Equip.EmberStaff, HeroShoots = false });
        foreach (int pick in (int[])[Ids.SkillPool.EmberTouch, Ids.SkillPool.StormTouch])
        {
            GamesManager.skillMgr.addNewSkill(arena.Hero.info.guid, pick);
        }

        ScenesManager.SettleLoad([Ids.Monster.RedCap, Ids.Monster.RedCap, Ids.Monster.Bat]);
        var idle = ObjectPoolManager.Instance.Object.Children.ToDictionary(pool => pool.Name, pool => pool.Children.Count());
        string[] pools =
        [
            "shots/ours/ember", "buffs/ember-on-shot", "buffs/storm-on-shot", "buffs/burning", "buffs/zapped",
            "battle/emerge", "HealthItem",
        ];
        Assert.All(pools, pool => Assert.True(idle.GetValueOrDefault(pool) >= 3, $"{pool}: {idle.GetValueOrDefault(pool)}"));
        Assert.True(idle["shots/ours/ember"] >= 4);
        var parked = ObjectPoolManager.Instance.Object.Children.Where(pool => pools.Contains(pool.Name));
        Assert.DoesNotContain(parked.SelectMany(pool => pool.Children), each => each.Active);

        // Each shot is parked with what moves it, and each fizzle that it leaves with what puts it back; the numbers
        // that rise from its hits are parked too.
        Assert.All(PoolOf("shots/ours/ember").Children, body => Assert.IsType<ForwardAction>(body.Get<ActionBase>()));
        Assert.All(PoolOf("shots/ours/fizzle").Children, end => Assert.NotNull(end.Get<SquibEffect>()));
        Assert.True(PoolOf("HudNum").Children.Count() >= 3);
    }

    private static SceneObject PoolOf(string name) =>
        ObjectPoolManager.Instance.Object.Children.Single(pool => pool.Name == name);
}
