/*
 * Measures what weapons and pets do to a dummy by letting an arena run and reading the health it
 * lost. Each case opens its own arena, so no damage carries over.
 */
namespace Mosslight.Game.Tests;

public sealed class WeaponTests
{
    private const int Seconds = 10;

    /// <summary>The hero's attack is 100. At this range, one of the Thorn Rod's three thorns hits.</summary>
    [Theory]
    [InlineData(Ids.Equip.EmberStaff, 120, 170)]
    [InlineData(Ids.Equip.MothLamp, 120, 170)]
    [InlineData(Ids.Equip.FrostWand, 120, 170)]
    [InlineData(Ids.Equip.ThornRod, 65, 90)]
    public void A_weapon_deals_the_damage_a_second_that_monsters_are_made_for(int equip, int least, int most)
    {
        // Health far above the 1,700 that the upper bound allows in ten seconds, so the dummy
        // outlasts the measurement.
        using var arena = Arena.Open(new() { Weapon = equip, MonsterHp = 100_000 });
        var dummy = arena.SpawnDummy(5.1f, 10);
        // The first second stays out of the average.
        arena.Game.Wait(1);
        float before = dummy.info.Hp;

        arena.Game.Wait(Seconds);

        Assert.InRange((before - dummy.info.Hp) / Seconds, least, most);
    }

    [Fact]
    public void Every_species_of_pet_hurts_a_monster_by_itself()
    {
        // One pet stands for all that share a skillId. The hero holds fire, leaving the pet to do
        // the damage.
        Assert.All(PetConfig.Rows.Where(pet => pet.nextId > 0).DistinctBy(pet => pet.skillId).ToList(), pet =>
        {
            using var arena = Arena.Open(new() { Pets = [pet.id], HeroShoots = false });
            var dummy = arena.SpawnDummy(5.1f, 8);
            arena.Game.WaitUntil(() => dummy.info.HpRatio < 1);
        });
    }
}
