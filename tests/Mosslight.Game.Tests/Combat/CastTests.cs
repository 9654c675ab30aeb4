/*
 * Casts skills on a ShootingRange and follows them step by step: when the shot leaves, how a
 * warning line becomes a shot, and how dashes and casts end. The hero holds fire, so what flies
 * comes from the casts made here. Instant() and Shot() build rows for one test, while the
 * Ids.Skill constants name rows of the game's own config. The range gathers skill hits in Hits and
 * names their targets in Victims; xUnit makes a new instance for each test case, so nothing
 * carries over.
 */
using static Mosslight.Game.Tests.ShootingRange;

namespace Mosslight.Game.Tests;

public sealed class CastTests : IDisposable
{
    private readonly ShootingRange range = new();

    public void Dispose() => range.Dispose();

    /// <summary>The hero's clip takes 0.36 s, and releases at 0.4 of it.</summary>
    [Theory]
    [InlineData(0, 6)]
    [InlineData(1000, 4)]
    public void A_cast_releases_at_its_point_of_the_clip_which_attack_speed_brings_forward(int bonus, int frames)
    {
        range.Hero.info.refreshAttrValue(true, AttributeType.ATTACK_SPEED, bonus);
        var borrowsTiming = Instant();
        // Instant() sets this to 1 and releases at once; with 0 the release waits for its point of
        // the clip.
        borrowsTiming.replacementWeaponSkill = 0;
        range.Arena.Cast(range.Hero, range.Near, borrowsTiming, Shot());

        // The point lies 0.36 × 0.4 = 0.144 s into the clip: the shot is missing after 6 steps and
        // there after the 7th. With the bonus of 1000 it is there after the 5th.
        range.Game.Step(frames);
        Assert.Empty(range.Arena.Trajectories);
        range.Game.Step();
        Assert.Single(range.Arena.Trajectories);
        range.Game.WaitUntil(() => range.Hero.currentAnimationState == AnimationTypeType.STAND);
    }

    [Fact]
    public void Each_stack_of_a_double_action_is_one_more_volley()
    {
        range.Give(range.Hero, BuffType.DOUBLEACTION, [100], [200], stacks: 2);
        range.Arena.Cast(range.Hero, range.Near, Ids.Skill.EmberStaff);
        range.Game.Wait(2);
        // The cast's own volley and one for each of the 2 stacks make three; the first carries the
        // same pair as the others.
        Assert.Equal(
            [(2, 200), (2, 200), (2, 200)],
            range.Hits.Select(hit => (hit.curDoubleAttackTimes, hit.doubleAttCorrect)));
    }

    [Fact]
    public void A_caster_that_is_put_out_of_its_warning_shoots_nothing_and_its_line_goes()
    {
        range.Arena.Cast(range.Near, range.Hero, Ids.Skill.Snipe);
        range.Game.Wait(0.3f);
        Assert.IsType<AlarmForwardAction>(Assert.Single(range.Arena.Trajectories));

        range.Near.standAction();
        range.Game.Step(2);
        Assert.Empty(range.Arena.Trajectories);
        // Two more seconds show that the shot was called off and not just delayed.
        range.Game.Wait(2);
        Assert.Empty(range.Hits);
    }

    [Fact]
    public void The_shot_follows_the_warning_line_which_follows_the_target_and_bends_at_walls()
    {
        range.Give(range.Side, BuffType.BACK, [2]);
        range.Arena.Cast(range.Side, range.Hero, Ids.Skill.Ricochet);
        range.Game.Step(2);
        range.Hero.resetPosition(range.Origin + new Vector3(-2, 0, 1));
        range.Game.Wait(0.7f);

        var line = Assert.IsType<AlarmForwardAction>(Assert.Single(range.Arena.Trajectories));
        float aim = Utils.getAngle(range.Hero.Position, range.Side.Position);
        // Two bounces give four corners: the start, two bends and the end.
        Assert.Equal(4, line.Corners.Count);
        Assert.Equal(aim, Utils.getAngle(line.Corners[1], line.Corners[0]), 0.1);
        // A side wall swaps left and right only, so an aim of 250 degrees comes back as 110.
        Assert.Equal(360 - aim, Utils.getAngle(line.Corners[2], line.Corners[1]), 0.1);

        // The line has stopped following, so this is in time.
        range.Hero.resetPosition(range.Origin + new Vector3(0, 0, 3));
        range.Game.WaitUntil(() => range.Arena.Trajectories is [ForwardAction]);
        // The hero has moved since, so a shot that aimed anew would show another angle.
        Assert.Equal(aim, range.Arena.Trajectories[0].Object.Angles.Y, 0.1);
    }

    [Fact]
    public void A_dash_carries_its_caster_through_the_hero_to_the_wall_and_frees_it_there()
    {
        range.Arena.Cast(range.Near, range.Hero, Ids.Skill.Dash);
        // The caster stands before the cast takes hold, so without the two steps the wait could
        // end at once.
        range.Game.Step(2).WaitUntil(() => range.Near.currentAnimationState == AnimationTypeType.STAND);

        Assert.Equal("hero", range.Victims);
        Assert.InRange(range.Near.Position.Z, 0.3f, 1.5f);
        Assert.True(range.Near.attackCoolTime <= 0);
    }

    [Fact]
    public void A_dash_that_outlives_its_cast_does_not_end_the_next_cast_of_that_runner()
    {
        range.Arena.Cast(range.Far, range.Hero, Instant(),
            Shot(row => (row.actionclass, row.endtimetypeparam) = (SkillActionClassType.SELF, 200)));
        range.Game.Step(3);
        range.Arena.Cast(range.Hero, range.Side, Ids.Skill.EmberStaff);
        // By now the dash of 200 ms is over but the hero's clip of 0.36 s is not. Were the dash's
        // end to reach his cast, he would be standing.
        range.Game.Wait(0.3f);
        Assert.Equal(AnimationTypeType.ATTACK, range.Hero.currentAnimationState);
    }

    [Fact]
    public void A_cast_without_a_target_goes_ahead()
    {
        range.Arena.Cast(range.Near, null, Ids.Skill.Turret);
        range.Game.Wait(1.5f);
        Assert.Equal("hero", range.Victims);
    }

    [Fact]
    public void Every_monster_attack_comes_to_an_end_and_can_reach_a_hero_who_stands_still()
    {
        List<int> harmless = [];
        // He has to outlast all the casts of the loop; hits on him are still recorded.
        range.Hero.info.SetInvincible(this, true);
        foreach (var skill in SkillConfig.Rows.Where(row => row.id is > 2000 and < 3000 and not Ids.Skill.Brood))
        {
            // Cleared per skill and not per distance, so a hit from either 1.5 or 3.5 is enough.
            range.Hits.Clear();
            foreach (float distance in (float[])[1.5f, 3.5f])
            {
                range.Near.resetPosition(range.Origin + new Vector3(0, 0, distance));
                range.Arena.Cast(range.Near, range.Hero, skill.id);
                // First the cast must leave the manager, then PlayOut lets its trajectories
                // finish, so no late hit is credited to the next skill.
                range.Game.WaitUntil(() => GamesManager.skillMgr.getSkillBaseBySkillId(skill.id) == null);
                range.PlayOut();
            }
            if (range.Hits.Count == 0) harmless.Add(skill.id);
        }
        Assert.Empty(harmless);
    }
}
