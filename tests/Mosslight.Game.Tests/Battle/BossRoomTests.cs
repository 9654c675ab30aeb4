namespace Mosslight.Game.Tests;

/// <summary>Each isle's boss room as the hero comes in.</summary>
public sealed class BossRoomTests
{
    /// <summary>
    /// A boss is drawn tall, and the camera looks down from the south: one whose body first stands less than this
    /// beyond the hero's covers his head and his bar, and seems to come in on top of him.
    /// </summary>
    private const float Clear = 2.5f;

    [Theory]
    [InlineData(131)]
    [InlineData(231)]
    [InlineData(331)]
    [InlineData(431)]
    [InlineData(531)]
    public void The_boss_first_stands_clear_of_the_hero_who_comes_in(int level)
    {
        using var arena = Arena.Open(new ArenaOptions { Level = level, HeroShoots = false });
        arena.Game.WaitUntil(() => arena.Monsters.Any());
        var (boss, hero) = (arena.Monsters.Single(), arena.Hero);

        float gap = Vector3.Distance(boss.Position.Flat, hero.Position.Flat) - boss.bodyRadius - hero.bodyRadius;
        Assert.True(gap >= Clear, $"The boss stands {gap:0.00} beyond the hero at {boss.Position}");
        Assert.True(boss.Position.Z > hero.Position.Z);
    }
}
