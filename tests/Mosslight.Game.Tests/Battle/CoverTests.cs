/*
 * Puts cover between a shooting hero and the one foe in his line, and checks where his shot ends.
 */
namespace Mosslight.Game.Tests;

public sealed class CoverTests
{
    [Fact]
    public void A_shot_that_cover_stops_bursts_against_it_and_the_foe_behind_is_untouched()
    {
        using var arena = Arena.Open(Fights.StageOf(Arena.Point(Arena.Dummy, 2.3f, 11)) with { HeroShoots = true });
        var hero = arena.Hero;
        hero.resetPosition(new Vector3(2.3f, 0, 4));
        var foe = Assert.Single(arena.Monsters);
        Assert.False(AvatarManager.IsOpenTo(foe, hero));

        arena.Game.Wait(2);
        Assert.Equal(foe.info.totalHp, foe.info.Hp);
        int spark = Assert.Single(hero.info.actions).hiteffect;
        var burst = GamesManager.effectMgr.getEffectObj(hero.info.guid, spark);
        Assert.NotNull(burst);
        // The hero stands at z 4 and the foe at 11, so this range lies between them, where the
        // cover is.
        Assert.InRange(burst.Position.Z, 6, 8.5f);
    }
}
