namespace Mosslight.Game.Tests;

/// <summary>The campaign's verdicts rest on a pilot who dodges what a careful player would.</summary>
public sealed class PilotFootworkTests
{
    /// <summary>An eruption comes down where the hero stands; its mark does not hit, but the blast after it does.</summary>
    [Theory]
    [InlineData(Ids.Skill.Eruption)]
    [InlineData(Ids.Skill.Lob)]
    public void A_careful_pilot_walks_out_of_the_whole_reach_of_a_blast_to_come(int skill)
    {
        using var arena = Arena.Open(new() { HeroShoots = false });
        var caster = arena.SpawnDummy(5.1f, 12);
        int hits = 0;
        GamesManager.eventMgr.RegisterEventListener(EventIDType.AVATARDAMAGE, args =>
        {
            if (args is [DamageInfo { IsSkillHit: true } hit] && hit.targetGUID == arena.Hero.info.guid) hits++;
        });

        for (int cast = 0; cast < 4; cast++)
        {
            arena.Cast(caster, arena.Hero, skill);
            var until = arena.Game.Time.GetUtcNow().AddSeconds(2.5);
            arena.Game.FightUntil(() => arena.Game.Time.GetUtcNow() > until);
        }
        Assert.Equal(0, hits);
    }
}
