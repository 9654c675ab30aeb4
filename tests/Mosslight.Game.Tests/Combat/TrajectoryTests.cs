/*
 * Fires single skill rows in a small shooting range and checks where the shots are after a number
 * of steps, whom they hit and what their hits report. Most tests take a plain row from Shot,
 * change a few fields, hand it to range.Fire and advance time with Step, WaitUntil or PlayOut.
 * Shots in flight are read from range.Arena.Trajectories, finished hits from range.Victims and
 * range.Hits. Two tests skip the firing and ask an action info directly for its angle or its
 * distance bonus. xUnit builds the class anew for each case, so each gets its own range, which
 * Dispose closes.
 */
using static Mosslight.Config.SkillActionType;
using static Mosslight.Game.Tests.ShootingRange;
using Aim = Mosslight.Config.SkillActionCoordinateType;
using End = Mosslight.Config.SkillActionEndtypeType;

namespace Mosslight.Game.Tests;

public sealed class TrajectoryTests : IDisposable
{
    /// <summary>
    /// Id that joins a parent row to its follow-up: InstallChild stores the row under it, and the
    /// parents name it in endparam.
    /// </summary>
    private const int Child = 990002;

    /// <summary>
    /// Positions are offsets from range.Origin, in the order of the trajectories. A step is 0.02 s
    /// and a plain shot flies 10 units a second, so 0.2 a step. After 20 steps the BLAZEAWAY shots
    /// released at steps 4, 9 and 19 have made 16, 11 and 1 moves: 3.2, 2.2 and 0.2. An arc peaks
    /// at half of param4: the FANPARAS lob, a third of its way along, is at 4 * 1 * 1/3 * 2/3 =
    /// 0.889.
    /// </summary>
    private static readonly Dictionary<int, Flight> Kinds = new()
    {
        [STAY] = new(row => row.turnangle = [2, 0.5f, 2], 10, [new(2, 0.5f, 2)], "side"),
        [SHOOT] = new(_ => { }, 10, [new(0, 0, 2)], "near"),

        // 6 units at 10 a second: half way after 15 steps, and half of the height up.
        [PARASHOOT] = new(row => (row.param2, row.param3, row.param4) = ([1], [], [8]), 15, [new(0, 4, 3)], "near"),

        // Farthest to the left after 0.3 s, and back in line at the dummy.
        [S_SHOOT] = new(row => row.param4 = [Ids.Scurve.WeaveLeft], 15, [new(-0.8f, 0, 3)], "near"),

        // Without a distance, a lob goes 3 units.
        [FANPARAS] = new(row => (row.param3, row.param4, row.param5, row.param6) = ([], [2], [90], [90]), 5,
            [new(-0.707f, 0.889f, 0.707f), new(0.707f, 0.889f, 0.707f)], "side"),
        [FANSHOOT] = new(row => (row.param5, row.param6) = ([90], [45]), 5,
            [new(-0.707f, 0, 0.707f), new(0, 0, 1), new(0.707f, 0, 0.707f)], "side near"),
        [CIRCLE] = new(row => (row.turnangle, row.param1, row.param2) = ([0, 0, 6], [-180], [-90]), 10,
            [new(0, 0, 6)], "near"),

        // Starts to the left, turns by 30 degrees at its fifth step, and by 30 more at its tenth.
        [TRACE] = new(row => (row.castangle, row.param2, row.param3) = (-90, [30], [100]), 10,
            [new(-1.766f, 0, 0.673f)], "near"),
        [IMMEDIATE] = new(row => (row.param1, row.endtype, row.endparam) = ([200], End.TURN, [Child]), 10,
            [new(0, 0, 6)], "near"),

        // The body's radius is 0.2, so a scale of 15 reaches 3 units.
        [RING] = new(row => (row.param1, row.param2, row.param3, row.iswall) = ([200, 200], [15], [1, 0, 1], 0), 10,
            [default], "side"),
        [FLEWIT] = new(row => row.endtimetypeparam = 400, 10, [new(0, 0, 2)], ""),

        // The first gap is used twice, and the step of the load counts: shots at steps 4, 9 and 19.
        [BLAZEAWAY] = new(row => row.param5 = [100, 200, 300], 20, [new(0, 0, 3.2f), new(0, 0, 2.2f), new(0, 0, 0.2f)],
            "near near near"),
    };

    private readonly ShootingRange range = new();

    /// <summary>
    /// Feeds the theory from the table's keys, so a new entry in Kinds becomes a test case by
    /// itself.
    /// </summary>
    public static TheoryData<int> EveryKind => [.. Kinds.Keys];

    public void Dispose() => range.Dispose();

    [Theory]
    [MemberData(nameof(EveryKind))]
    public void Each_kind_takes_its_own_way_and_hits_who_stands_in_it(int kind)
    {
        var (change, steps, expected, victims) = Kinds[kind];
        // The IMMEDIATE entry names this child in its endparam, so the row has to be in the tables
        // before the shot is fired. It stays in place, which keeps its position easy to predict.
        InstallChild(row => row.actiontype = STAY);
        var row = Shot(change);
        // Set after the change has run, so the table's key decides the kind and an entry need not
        // repeat it.
        row.actiontype = kind;

        range.Fire(row);
        range.Step(steps);

        // Compared pair by pair, so the order in which a fan or a burst releases its shots matters
        // too.
        Assert.Equal(expected, range.Arena.Trajectories.Select(each => each.Object.Position - range.Origin), IsNear);
        range.PlayOut();
        Assert.Equal(victims, range.Victims);
    }

    [Fact]
    public void A_sweep_to_the_left_turns_through_its_angle_and_ends()
    {
        // param1 is the turning speed in degrees a second and param2 the whole angle. After 24
        // steps, 0.48 s, the sweep has turned by -86.4 degrees, read back as 273.6. At 26 steps it
        // would be at -93.6, past its -90, so it has ended.
        range.Fire(Shot(row => (row.actiontype, row.param1, row.param2) = (CIRCLE, [-180], [-90])));
        range.Step(24);
        Assert.Equal(360 - 86.4, Assert.Single(range.Arena.Trajectories).Object.Angles.Y, 0.01);
        range.Step(2);
        Assert.Empty(range.Arena.Trajectories);
    }

    /// <summary>The shot's life ends 4 ahead. Its child goes at the target with half the damage.</summary>
    [Theory]
    [InlineData(End.NONE, "near", 1000)]
    [InlineData(End.DEAD, "", 0)]
    [InlineData(End.DEADNEWSHOOT, "near", 500)]
    [InlineData(End.NONENEWSHOOT, "near near", 1500)]
    [InlineData(End.TURN, "near", 500)]
    public void The_end_type_decides_what_flies_on(int endtype, string victims, int damage)
    {
        // The 500 counts in thousandths of the parent's 1000. NONENEWSHOOT therefore sums to 1500,
        // the parent's own hit and the child's 500, while DEADNEWSHOOT leaves only the child's.
        InstallChild(row =>
            (row.damageInheritance, row.damageparam) = (SkillActionDamageInheritanceType.PARENTPRODUCT, 500));
        // The life of 4 units runs out before the near target is reached, so under DEAD nothing is
        // hit at all.
        range.Fire(Shot(row => (row.param3, row.endtype, row.endparam) = ([4, 4], endtype, [Child])));
        range.PlayOut();
        Assert.Equal((victims, damage), (range.Victims, range.Hits.Sum(hit => hit.skillCorrect)));
    }

    [Fact]
    public void A_summoning_beyond_the_wall_puts_its_monsters_where_the_hero_can_get()
    {
        range.Fire(Shot(row => (row.castangle, row.param3, row.iswall, row.endtype, row.endparam) =
            (180, [7, 7], 0, End.SUMMONMONSTER, [Arena.Dummy, 3, 1])));
        range.Game.WaitUntil(() => range.Arena.Monsters.Count == 6).Step(2);
        // Tested with the hero's own navAgent, so a monster left on the far side of the wall fails
        // here.
        Assert.All(range.Arena.Monsters, monster => Assert.True(Utils.canMove(range.Hero.navAgent, monster.Position)));
    }

    [Theory]
    [InlineData(BuffType.THROUGH, false, "near far")]
    [InlineData(BuffType.BOUNCE, false, "near far")]
    [InlineData(BuffType.THROUGH, true, "near")]
    [InlineData(BuffType.BOUNCE, true, "near")]
    public void A_pierce_or_a_bounce_goes_on_and_reports_its_loss(int buff, bool isBarred, string victims)
    {
        range.Give(range.Hero, buff, [1], [300], [4]);
        // Both bars are set together, so the same row serves either buff.
        range.Fire(Shot(row => row.nothrough = row.nobounce = isBarred ? 1 : 0));
        range.PlayOut();

        Assert.Equal(victims, range.Victims);
        // The last hit is the one on the far target if the shot went on. It then counts one pierce
        // or bounce; a barred shot counts none but still reports the 300.
        var last = range.Hits[^1];
        Assert.Equal((isBarred ? 0 : 1, 300), buff == BuffType.THROUGH
            ? (last.curPenetrateTimes, last.throughWeakCorrect)
            : (last.curCatapultAvatarTimes, last.bouneCorrect));
    }

    /// <summary>A wall at the side turns the yaw about the forward axis, the wall behind about the sideways one.</summary>
    [Theory]
    [InlineData(-100, 100)]
    [InlineData(160, 20)]
    public void A_shot_rebounds_at_the_mirrored_yaw_as_often_as_its_buff_allows(int yaw, float mirrored)
    {
        // Allows a single rebound, so the next wall must end the shot. From -100 the side wall
        // gives 100; from 160 the wall behind gives 180 - 160 = 20.
        range.Give(range.Hero, BuffType.BACK, [1]);
        range.Fire(Shot(row => row.castangle = yaw));
        range.Game.WaitUntil(() => range.Arena.Trajectories is [{ info.curCatapultTimes: 1 }]);

        var rebound = range.Arena.Trajectories[0];
        Assert.Equal(mirrored, rebound.Object.Angles.Y, 0.01);
        // The reference is kept because the shot leaves the list when it ends. The extra steps
        // would show a second rebound if one were started.
        range.Game.WaitUntil(() => !rebound.IsLive).Step(3);
        Assert.Empty(range.Arena.Trajectories);
    }

    [Fact]
    public void A_row_that_flies_as_the_weapon_keeps_its_angle_and_leaves_the_tables_alone()
    {
        var weapon = SkillActionConfig.Get(range.Hero.info.weaponSkillCon!.actionId[0]);
        range.Give(range.Hero, BuffType.BULLETSPEED, [1500]);
        range.Give(range.Hero, BuffType.FARTARGET, [50], [2, 10], [150]);
        // param1 is emptied, so the speed can only come from the weapon's row, while the castangle
        // of 90 must survive and send the shot along +X.
        range.Fire(Shot(row =>
            (row.replacementWeaponSkill, row.castangle, row.damageparam, row.param1) = (1, 90, 500, [])));
        range.Step(1);

        var shot = Assert.Single(range.Arena.Trajectories);
        Assert.Equal(new Vector3(weapon.param1[0] * 2 * 0.02f, 0, 0), shot.Object.Position - range.Origin, IsNear);
        // damageparam 500 halves the weapon's damage in thousandths, and 150 is the most that the
        // FARTARGET buff pays.
        Assert.Equal((weapon.damageparam / 2, 150), (shot.info.action.damageparam, shot.info.aimFirmlyCorrect));
        // The speed buff changes this list, so the shot needs its own copy; writing into the
        // weapon's would speed up every later shot.
        Assert.NotSame(weapon.param1, shot.info.action.param1);
    }

    [Fact]
    public void Clearing_returns_every_object_and_a_reused_burst_waits_for_its_own_delay()
    {
        range.Fire(Shot(row => (row.actiontype, row.param5) = (BLAZEAWAY, [20, 20, 20, 20, 20])));
        range.Step(1);
        // Copies the objects into a list of their own, since clearing empties the trajectories.
        // One shot is ended beforehand, so clearing meets both an ended and a live one.
        var bodies = range.Arena.Trajectories.ConvertAll(shot => shot.Object);
        range.Arena.Trajectories[0].info.unActive();

        GamesManager.skillActionMgr.clearActions();
        range.Step(1);
        Assert.Equal([false, false], bodies.Select(body => body.Active));

        // The delay of 200 ms is ten steps, and the step of the load counts as one, so the shot
        // comes at the ninth. A timer left from the burst before, with its gaps of 20 ms, would
        // fire sooner.
        range.Fire(Shot(row => (row.actiontype, row.param5, row.delaytime) = (BLAZEAWAY, [20], 200)));
        range.Step(8);
        Assert.Empty(range.Arena.Trajectories);
        range.Step(1);
        Assert.Single(range.Arena.Trajectories);
    }

    /// <summary>
    /// From the origin, with a castangle of 5, a yaw of 10 to start from and 7 already set: a style aims from the
    /// world's forward axis and on the level, a trajectory that turns into another from its own yaw and with height.
    /// </summary>
    [Theory]
    [InlineData(Aim.SELF, 1, 0, 0, 15, 15)]
    [InlineData(Aim.TARGET, 1, 0, 0, 105, 95)]
    [InlineData(Aim.TARGET, 0, 0, -1, 195, 185)]
    [InlineData(Aim.TARGET, -1, 0, 1, -30, -40)]
    [InlineData(Aim.TARGET, 0, 1, 1, 15, -30.864f)]
    [InlineData(Aim.SCREEN, 3, 0, 5, 15, 15)]
    [InlineData(Aim.SCREEN, -5, 0, 3, -75, -75)]
    [InlineData(Aim.SCREEN, 2, 0, -2, 105, 105)]
    [InlineData(Aim.SCREEN, 0, 0, -3, 195, 195)]
    [InlineData(Aim.INHERIT, 1, 0, 0, 7, 15)]
    [InlineData(Aim.WHIRL, 1, 0, 0, 7, 7)]
    public void Each_coordinate_aims_by_its_own_rule(int coordinate, float x, float y, float z, float style, float turn)
    {
        var row = Shot(each => (each.coordinate, each.castangle) = (coordinate, 5));
        var forStyle = new ActionStyleInfo(row) { targetPos = new(x, y, z), attackAngle = 7 };
        var forTurn = new ActionInfo(row) { targetPos = new(x, y, z), attackAngle = 7 };

        // For the target (0, 1, 1) the style ignores the height: 0 + 10 + 5 = 15. The turn
        // measures 45.864 degrees in space from its yaw of 10: 10 - 45.864 + 5 = -30.864. SCREEN
        // snaps to quarter turns, so (3, 0, 5) counts as 0 and the diagonal (2, 0, -2) as 90, each
        // plus 15.
        forStyle.setAngle(10);
        forTurn.setAngle(10);

        Assert.Equal(style, forStyle.attackAngle, 0.05f);
        Assert.Equal(turn, forTurn.attackAngle, 0.05f);
    }

    /// <summary>40 for each whole unit beyond 1, counted up to 7 and paid up to 220.</summary>
    [Theory]
    [InlineData("hero", 0)]
    [InlineData("side", 40)]
    [InlineData("near", 200)]
    [InlineData("far", 220)]
    public void The_bonus_for_distance_counts_whole_units_within_its_range(string target, int bonus)
    {
        // The far target counts 7 - 1 = 6 units, worth 240, and is cut to 220. The near one counts
        // 5, worth 200.
        range.Give(range.Hero, BuffType.FARTARGET, [40], [1, 7], [220]);
        AvatarBase aimedAt = target switch
        {
            "side" => range.Side,
            "near" => range.Near,
            "far" => range.Far,
            _ => range.Hero,
        };
        var shot = new ActionInfo(Shot()) { attackGUID = range.Hero.info.guid, targetGUID = aimedAt.info.guid };

        Assert.Equal(bonus, shot.aimFirmlyPr());
    }

    [Fact]
    public void A_row_without_parameters_does_no_harm()
    {
        // There is no assertion: the test passes if no kind throws on its empty lists, either when
        // fired or while playing out.
        foreach (int kind in Kinds.Keys)
            range.Fire(Shot(row => (row.actiontype, row.param1, row.param3) = (kind, [], [])));
        range.PlayOut();
    }

    /// <summary>How a row differs from a plain shot, where it is after some steps, and whom it hits.</summary>
    private sealed record Flight(Action<SkillActionConfig> Row, int Steps, Vector3[] At, string Victims);

    /// <summary>
    /// Leaves room for expected values rounded to three decimals, such as 0.707.
    /// </summary>
    private static bool IsNear(Vector3 a, Vector3 b) => Vector3.Distance(a, b) < 0.01f;

    /// <summary>
    /// Starts from a plain shot and sets the id last, so that a change cannot move the row away
    /// from Child.
    /// </summary>
    private static void InstallChild(Action<SkillActionConfig> change)
    {
        var child = Shot(change);
        child.id = Child;
        SkillActionConfig.Install(child);
    }
}
