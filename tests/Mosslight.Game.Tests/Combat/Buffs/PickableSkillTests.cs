/*
 * Plays fights through Brawl.Play and compares the tallies that come back, indexed by Sign, to
 * show that a skill or a pet makes a difference that can be measured. A fight without the thing
 * under test is the yardstick for one with it, so the two must be alike in all else. Fights take
 * skills by pool row id, while Promises knows them by icon, and BuffConfig links the two.
 */
namespace Mosslight.Game.Tests;

public sealed class PickableSkillTests
{
    /// <summary>What a skill brings more of, by its icon. Those that are not listed bring more damage.</summary>
    private static readonly Dictionary<Sign, string> Promises = new()
    {
        [Sign.Shots] = "spark-fan side-sparks rear-spark",
        [Sign.Rebounds] = "rebound",
        [Sign.Health] =
            "stout-heart spring-water leech harvest campfire mist-step bark-skin dew-drop leaf-guard circling-shields",
        [Sign.Safety] = "afterimage star-cloak lantern-glare",
        [Sign.Pace] = "light-feet",
        [Sign.Ground] = "lily-step",
        [Sign.Experience] = "scholar",
        [Sign.HeldFoes] = "deep-freeze dazzle snare-roots frost-nova frost-orbs",
        [Sign.SlowedFoes] = "frost-touch",
        [Sign.FrailFoes] = "cold-welcome",
        [Sign.Allies] = "sprout-friend",
        [Sign.Shape] = "moss-knight spore-witch dune-fox frost-bear cinder-drake",
    };

    [Theory]
    [InlineData(Ids.Equip.EmberStaff)]
    [InlineData(Ids.Equip.MothLamp)]
    [InlineData(Ids.Equip.FrostWand)]
    [InlineData(Ids.Equip.ThornRod)]
    public void Every_skill_keeps_its_promise_in_a_fight(int weapon)
    {
        var bare = Brawl.Play(weapon);
        List<string> idle = [];
        foreach (var row in SkillPoolConfig.Rows.DistinctBy(row => row.buffId).ToList())
        {
            string name = BuffConfig.Get(row.buffId).skillicon;
            // An icon in no list yields an empty pair, whose Key is the zero value of Sign, so
            // that value must stay Damage.
            var sign = Promises.FirstOrDefault(promise => promise.Value.Split(' ').Contains(name)).Key;
            // A skill that builds on another is measured against a fight with that other alone, or
            // the first one's gain would count as its own.
            var (without, with) = row.preId > 0
                ? (Brawl.Play(weapon, row.preId), Brawl.Play(weapon, row.preId, row.id))
                : (bare, Brawl.Play(weapon, row.id));

            // A gain below 2% counts as none: from 100, 101 is idle and 103 passes. From 0,
            // anything above it passes.
            if (with[sign] <= without[sign] * 1.02f)
            {
                idle.Add($"{name}: {sign} went from {without[sign]} to {with[sign]}");
            }
        }
        Assert.True(idle.Count == 0, string.Join('\n', idle));
    }

    [Fact]
    public void All_skills_get_along_in_one_hero()
    {
        const int LastBeforeTheOtherShapes = 61;
        float bare = Brawl.Play(Ids.Equip.EmberStaff)[Sign.Damage];

        var all = Brawl.Play(Ids.Equip.EmberStaff, [.. Enumerable.Range(1, LastBeforeTheOtherShapes)]);

        Assert.True(all[Sign.Damage] > 10 * bare);
    }

    /// <summary>A species' three qualities have consecutive ids, and differ only in their innate skills.</summary>
    [Theory]
    [InlineData(Ids.Pet.FoxKit, Sign.Damage, Sign.Damage)]
    [InlineData(Ids.Pet.GlowMoth, Sign.Damage, Sign.Damage)]
    [InlineData(Ids.Pet.Snail, Sign.SlowedFoes, Sign.HeldFoes)]
    [InlineData(Ids.Pet.Frog, Sign.Damage, Sign.Damage)]
    [InlineData(Ids.Pet.EmberWisp, Sign.Damage, Sign.Damage)]
    [InlineData(Ids.Pet.Owlet, Sign.Damage, Sign.Damage)]
    public void Each_quality_of_a_pet_brings_a_skill_that_shows(int petId, Sign second, Sign third)
    {
        // Ids petId to petId + 2 give seen[0] to seen[2]; the third is held against the second,
        // not the first.
        var seen = Enumerable.Range(petId, 3).Select(id => Brawl.Play(Ids.Equip.EmberStaff, [], [id])).ToList();

        Assert.True(seen[1][second] > seen[0][second], "the second quality");
        Assert.True(seen[2][third] > seen[1][third], "the third quality");
    }
}
