/*
 * Puts single monster states to the test on a Puppet, a monster facing a hero in an arena. Enter
 * starts a state with its table parameters, Beat advances by heartbeats and PlayOut runs until the
 * state is over; the tests then check the next state, the position and whatever the state had to
 * give back, such as speed, collider and navAgent. Jumps are covered twice: ParabolaPath on its
 * own as plain arithmetic, and the jumping states on the floor with their landing warnings.
 */
using static Mosslight.Config.AIStateType;

namespace Mosslight.Game.Tests;

public sealed class MonsterStateTests
{
    [Fact]
    public void A_daze_drops_the_target_and_ends_one_heartbeat_after_its_time()
    {
        using var puppet = new Puppet();

        puppet.Enter(MONSTERDAZE, 300, 300);
        // With a time of 300 the daze still holds after three heartbeats; it ends on the fourth.
        puppet.Beat(3);
        Assert.Equal((MONSTERDAZE, null), (puppet.State, puppet.Body.info.attackTarget));

        puppet.Beat();
        Assert.Equal(MONSTERSEARCHTARGET, puppet.State);
    }

    [Fact]
    public void A_pursuit_plans_anew_only_when_the_target_has_moved_far_and_ends_near_it_or_in_time()
    {
        using var puppet = new Puppet();
        var (hero, legs) = (puppet.Arena.Hero, puppet.Body.navAgent!);
        var first = hero.Position;
        // With -1 the pursuit is over at once: the monster is back in its attack state and no path
        // was planned.
        puppet.Enter(MONSTERPURSUIT, -1, 9000);
        Assert.Equal((MONSTERATTACK, false), (puppet.State, legs.HasPath));

        puppet.Enter(MONSTERPURSUIT, 2, 300);
        // Shifts count in units of relock from the hero's first place. At 0.9 the destination
        // stays where it was; at 1.1 it moves to the hero's new place.
        foreach (var (shift, aim) in new[] { (0.9f, 0), (1.1f, 1.1f) })
        {
            hero.Position = first + Vector3.UnitX * shift * GlobalConfig.relock;
            puppet.Beat();
            Assert.Equal(first + Vector3.UnitX * aim * GlobalConfig.relock, legs.Destination);
        }
        // This is the third heartbeat, which uses up the 300 the pursuit was given.
        puppet.Beat();
        Assert.Equal(MONSTERATTACK, puppet.State);

        puppet.Enter(MONSTERPURSUIT, 2, 9000);
        puppet.PlayOut();
        // With ample time the pursuit ends by distance instead, just inside the 2 it was given.
        Assert.InRange(Vector3.Distance(puppet.Body.Position, hero.Position), 1.8f, 2);
    }

    /// <summary>
    /// The monster starts at x 7, z 12. On axis 0 only x changes, down to between 4.6 and 5.6; on
    /// axis 1 only z changes, down to between 2 and 3.
    /// </summary>
    [Theory]
    [InlineData(0, 4.6f, 5.6f, 12, 12)]
    [InlineData(1, 6.98f, 7, 2, 3)] // Its body passes the pool's bank a hair further off.
    public void Lining_up_moves_along_one_axis_only(int axis, float left, float right, float near, float far)
    {
        using var puppet = new Puppet(7, 12);
        puppet.Body.resetPosition(new Vector3(7, 0, 12));

        puppet.Enter(MONSTERANGLEPURSUIT, axis, 9000);
        puppet.PlayOut();

        Assert.InRange(puppet.Body.Position.X, left - 0.01f, right + 0.05f);
        Assert.InRange(puppet.Body.Position.Z, near - 0.01f, far + 0.05f);
    }

    [Theory]
    [InlineData(MONSTERDEPRESSION, MONSTERJUMPOUT)]
    [InlineData(MONSTERFLASH, MONSTERSEARCHTARGET)]
    public void A_hidden_monster_is_out_of_reach_and_comes_back_nearby(int state, int next)
    {
        using var puppet = new Puppet();
        var (monster, from) = (puppet.Body, puppet.Body.Position);
        puppet.Arena.Hero.changeAttackTarget(monster);

        puppet.Enter(state, 2, 600, 600);
        puppet.Beat(6);
        // While hidden, the monster is parked 500 above its own spot, and a hero who was aiming at
        // it must have lost it as a target.
        Assert.Equal(from + Vector3.UnitY * 500, monster.Position);
        Assert.False(monster.isCanAttack || monster.capsuleCollider!.Enabled);
        Assert.Null(puppet.Arena.Hero.info.attackTarget);

        puppet.PlayOut();
        Assert.Equal((next, true, true), (puppet.State, monster.capsuleCollider.Enabled, monster.navAgent!.Enabled));
        // It returns at least about half a unit away from where it vanished, and at most the 2
        // given as first parameter.
        Assert.InRange(Vector3.Distance(monster.Position, from), 0.49f, 2.01f);
    }

    [Fact]
    public void A_charge_goes_on_after_a_knock_back_and_gives_the_proper_speed_back_however_it_ends()
    {
        using var puppet = new Puppet(5, 13);
        var legs = puppet.Body.navAgent!;

        puppet.Enter(MONSTERRANDOMCHARGE, 7, 2);
        Assert.Equal(7, legs.Speed);
        // The push interrupts the run, but the state and its raised speed must survive it.
        puppet.KnockBack();
        puppet.Beat();
        Assert.Equal((MONSTERRANDOMCHARGE, 7), (puppet.State, legs.Speed));
        puppet.PlayOut();
        Assert.Equal(Puppet.OwnSpeed, legs.Speed);

        // Ended from outside while frozen.
        puppet.Enter(MONSTERRANDOMCHARGE, 7, 2);
        // Holding forces the speed to 0. The charge ends during the hold, so what comes back on
        // release must be the monster's own speed and not the 7 of the charge.
        puppet.Body.SetHeld(this, true);
        puppet.Enter(MONSTERDAZE);
        Assert.Equal(0, legs.Speed);
        puppet.Body.SetHeld(this, false);
        Assert.Equal(Puppet.OwnSpeed, legs.Speed);

        // Nowhere to go.
        puppet.Enter(MONSTERRANDOMCHARGE, 7, 0);
        Assert.Equal((MONSTERSEARCHTARGET, Puppet.OwnSpeed), (puppet.State, legs.Speed));
    }

    [Fact]
    public void A_flight_between_two_heights_peaks_above_the_higher_and_ends_on_its_mark()
    {
        // It rises 4 in 1 s, and falls 1 in 0.5 s.
        var flight = new ParabolaPath(Vector3.Zero, new Vector3(6, 3, -3), height: 1, gravity: -8);

        Assert.Equal((1, 0.5f, new Vector3(4, 8, -2)), (flight.upTime, flight.downTime, flight.velocityStart));
        Assert.Equal(new Vector3(4, 4, -2), flight.GetPosition(1));
        // Time is held to the flight's length, so 9 becomes 1.5 and the position is exactly the
        // end.
        flight.time = 9;
        Assert.Equal((1.5f, flight.end), (flight.time, flight.position));
    }

    /// <summary>
    /// A peak below the ends, gravity that pulls upwards, and a flat flight of no height. The last
    /// takes zero time, so dividing the distance by it must not leak infinity or NaN into the
    /// speed.
    /// </summary>
    [Theory]
    [InlineData(-1, -8)]
    [InlineData(1, 8)]
    [InlineData(0, -8)]
    public void A_flight_that_cannot_be_flown_takes_no_time_and_goes_nowhere_strange(float height, float gravity)
    {
        var flight = new ParabolaPath(Vector3.Zero, new Vector3(6, 0, -3), height, gravity);
        flight.time = Pilot.FrameSeconds;

        Assert.Equal((0, Vector3.Zero, Vector3.Zero), (flight.totalTime, flight.velocityStart, flight.position));
    }

    [Fact]
    public void A_target_jump_plays_three_clips_survives_a_knock_back_and_lands_where_the_target_stood()
    {
        using var puppet = new Puppet();
        // Taken before the hero steps aside, because the jump must keep to the place where he
        // stood when it began.
        var mark = puppet.Arena.Hero.Position;
        List<int> clips = [];

        puppet.Enter(MONSTERTAGETJUMP, 0, 2, 0);
        var warning = LandingWarnings().Single();
        puppet.Arena.Hero.Position += Vector3.UnitX * 3;
        puppet.KnockBack();
        Assert.False(puppet.Body.isCanAttack);
        float seconds = puppet.PlayOut(() => clips.Add(puppet.Body.currentAnimationState));

        Assert.InRange(seconds, 1.278f, 1.278f + 2 * Pilot.FrameSeconds);
        // The first distinct clip is the one recorded before the jump clips begin, so it is
        // skipped.
        Assert.Equal(
            [AnimationTypeType.JUMP, AnimationTypeType.JUMPING, AnimationTypeType.DOWN], clips.Distinct().Skip(1));
        Assert.Equal((mark, true), (puppet.Body.Position, puppet.Body.capsuleCollider!.Enabled));
        // The spot stayed red the whole flight, wider than the jumper's body, and clears as it lands.
        Assert.Equal(mark, warning.Object.Position);
        Assert.True(warning.Object.LocalScale.X > puppet.Body.radius);
        puppet.Arena.Game.Step(3);
        Assert.Empty(LandingWarnings());
    }

    [Fact]
    public void A_target_jump_onto_a_hero_against_a_wall_lands_with_the_whole_body_on_the_floor()
    {
        using var puppet = new Puppet(3, 10);
        var hero = puppet.Arena.Hero;
        // The hero's body is narrower and can stand closer to the wall than the jumper's can.
        hero.resetPosition(Navigation.Nearest(new Vector3(0, 0, 10), hero.navAreaMask));

        puppet.Enter(MONSTERTAGETJUMP, 0, 2, 0);
        var mark = LandingWarnings().Single().Object.Position;
        puppet.PlayOut();

        // The proving ground's floor begins at x 0.
        var (at, body) = (puppet.Body.Position, puppet.Body.radius);
        // The landing is moved inwards by at least the jumper's radius, and the warning must
        // already lie on that corrected spot.
        Assert.InRange(at.X, body, body + 0.5f);
        Assert.InRange(at.Z, 9.9f, 10.1f);
        Assert.InRange(Vector3.Distance(mark, at), 0, 0.01f);
    }

    [Fact]
    public void A_large_body_appears_chases_and_is_pushed_with_the_whole_of_it_on_the_floor()
    {
        using var puppet = Puppet.Shaped(Ids.Monster.Golem, 0.2f, 0.2f);
        var (body, hero) = (puppet.Body, puppet.Arena.Hero);
        // Guards the test itself: placed 0.2 from both walls, only a wide body has to be moved
        // inwards.
        Assert.True(body.bodyRadius > 0.9f);
        AssertOnTheFloor("where it appeared in a corner");

        // The hero runs round the floor hugging its walls, faster than it walks.
        float run = 0;
        puppet.Enter(MONSTERPURSUIT, 0, 9000);
        puppet.PlayOut(() =>
        {
            // The distance grows by 2.5 a second, and the floor is checked after each frame of the
            // chase, not only at its end.
            hero.resetPosition(AlongTheWalls(run += 2.5f * Pilot.FrameSeconds));
            AssertOnTheFloor("as it chases him");
        });

        // Pushed nearly along the west wall, towards it.
        SkillConfig.Install(new SkillConfig { id = Fights.Shove, powerful = 2000 });
        body.resetPosition(new Vector3(1, 0, 12));
        puppet.Arena.Hit(hero, body, hit => (hit.skillId, hit.forward) = (Fights.Shove, new Vector3(-0.3f, 0, 1)));
        // Without this check the loop below could be skipped and the test would pass having
        // checked nothing.
        Assert.True(body.isRepel);
        while (body.isRepel)
        {
            puppet.Arena.Game.Step();
            AssertOnTheFloor("as it is pushed");
        }

        void AssertOnTheFloor(string when)
        {
            // Asks for the nearest point with room for the whole body around it. If the body
            // already fits, that is its own position, save for rounding.
            var room = Navigation.Nearest(body.Position, body.navAreaMask, body.bodyRadius);
            Assert.True(Vector3.Distance(room, body.Position.Flat) < 0.01f, $"Over the edge at {body.Position} {when}");
        }
    }

    /// <summary>The proving ground's floor runs from 0 to 10.2 across and to 17 along; this keeps 0.4 inside it.</summary>
    private static Vector3 AlongTheWalls(float distance)
    {
        // These are the sides less 0.4 at both ends: 10.2 - 0.8 and 17 - 0.8. One lap is 51.2, and
        // the remainder wraps longer distances. A distance of 30 falls on the third side, 4.4 past
        // its corner, which gives x 5.4 and z 16.6.
        const float Across = 9.4f, Along = 16.2f;
        distance %= 2 * (Across + Along);
        return distance switch
        {
            < Across => new(0.4f + distance, 0, 0.4f),
            < Across + Along => new(9.8f, 0, 0.4f + distance - Across),
            < 2 * Across + Along => new(9.8f - (distance - Across - Along), 0, 16.6f),
            _ => new(0.4f, 0, 16.6f - (distance - 2 * Across - Along)),
        };
    }

    /// <summary>
    /// Inactive effects are left out, so a warning that has been switched off counts as gone even
    /// if its object remains in the tree.
    /// </summary>
    private static List<SquibEffect> LandingWarnings() =>
    [
        .. World.Objects.SelectMany(top => top.GetAllBelow<SquibEffect>())
            .Where(squib => squib.effectId == EffectId.LandingWarning && squib.Object.IsActiveInTree),
    ];

    [Fact]
    public void A_target_jump_without_a_target_stays_on_the_ground_and_searches()
    {
        using var puppet = new Puppet();
        // Without a target there is no place to land, so the state must give way to the search
        // before it switches off the navAgent.
        puppet.Body.changeAttackTarget(null);

        puppet.Enter(MONSTERTAGETJUMP, 0, 2, 0);

        Assert.Equal((MONSTERSEARCHTARGET, true), (puppet.State, puppet.Body.navAgent!.Enabled));
    }

    /// <summary>
    /// Each hop covers 2. A budget of 100 runs out during the first, which is still completed; 1500
    /// leaves time for a second, so 4 are covered.
    /// </summary>
    [Theory]
    [InlineData(100, 2)] // the time runs out in the air
    [InlineData(1500, 4)]
    public void Hops_follow_the_way_to_the_target_and_the_last_is_finished(int budget, float covered)
    {
        using var puppet = new Puppet();
        var from = puppet.Body.Position;

        puppet.Enter(MONSTERJUMPPURSUIT, 2, 1, 20, budget);
        puppet.PlayOut();

        // The expected point lies on the straight line towards the hero, the covered distance from
        // the start.
        var expected = Geometry.Approach(from, puppet.Arena.Hero.Position, covered);
        Assert.InRange(Vector3.Distance(expected, puppet.Body.Position), 0, 0.01f);
    }
}
