/*
 * Tests the machinery under the monsters' minds: the state machine, birth, the attack cycle, event
 * rows and buffs that forbid states. Most tests drive a Puppet, whose Beat advances its mind by
 * heartbeats, and compare the state reached. Event rows are installed under ids made up for the
 * test, with odds that leave nothing to chance. The first test drives a bare AIAgent instead, with
 * Spy states that write their calls into one shared list.
 */
using static Mosslight.Config.AIStateType;

namespace Mosslight.Game.Tests;

public sealed class MachineTests
{
    /// <summary>
    /// Odds for event rows. Wherever odds are weighed, Always passes and Never fails, so results do
    /// not vary between runs.
    /// </summary>
    private const int Always = 1000, Never = -1;

    [Fact]
    public void A_change_leaves_and_enters_once_but_the_way_back_only_leaves()
    {
        using var puppet = new Puppet();
        var agent = new AIAgent(puppet.Body, false);
        List<string> log = [];
        // The third state reuses id 1. Its name never shows up in the log, so the first
        // registration stands.
        foreach (var (id, name) in new[] { (1, "a"), (2, "b"), (1, "impostor") })
        {
            agent.registerState(new Spy(agent, id, name, log));
        }

        agent.fsm!.gotoPreState();
        // Only two of these act: the first 1 enters a, and 2 leaves a for b. The repeated 1 and
        // the unregistered 0 and 407 leave no trace.
        foreach (int id in new[] { 1, 1, 0, 407, 2 }) agent.changeState(id);
        // Going back leaves b without entering a again; going back once more leaves a. Destroying
        // the agent then destroys both states without another exit.
        agent.fsm.gotoPreState();
        agent.fsm.gotoPreState();
        agent.destroy();

        Assert.Equal("+a -a +b -b -a ~b ~a", string.Join(' ', log));
    }

    [Fact]
    public void A_birth_outlasts_a_delay_that_is_longer_than_its_wait()
    {
        using var puppet = new Puppet();
        var model = puppet.Body.info.modelCon!;
        (model.acttime, model.birtheffect, model.delaytime) = (100, 0, 500);

        puppet.Body.changeState(MONSTERBORN);
        puppet.Beat(4);
        Assert.Equal((MONSTERBORN, false, false), (puppet.State, puppet.Body.body!.Active, puppet.Body.isCanAttack));

        puppet.Beat();
        Assert.Equal((MONSTERNORMAL, true, true), (puppet.State, puppet.Body.body.Active, puppet.Body.isCanAttack));
        Assert.True(puppet.Body.capsuleCollider!.Enabled);
    }

    [Fact]
    public void The_cycle_skips_failed_rows_at_once_waits_out_a_cool_down_and_resumes_where_it_was()
    {
        using var puppet = new Puppet(cycle: [990011, 990012, 990013, 990014]);
        AieventConfig.Install(
            Puppet.Event(990011, AieventType.CHANGESTATE, Always, MONSTERDAZE),
            Puppet.Event(990012, AieventType.CHANGESTATE, Never, MONSTERDAZE),
            Puppet.Event(990013, AieventType.CHANGESTATE, Always, MONSTERFLASH, 2));

        // The last row is missing, which costs one heartbeat.
        Assert.Equal([402, 404, 403, 402, 402, 415, 403, 402, 402, 402, 404, 403, 402], Trace(13));
        // The cool-down holds the cycle in 402. Once it is reset, the flash comes next and not the
        // daze, so the place in the cycle was kept.
        puppet.Body.attackCoolTime = 1;
        Assert.Equal([402, 402, 402], Trace(3));
        puppet.Body.resetAttackCoolTime();
        Assert.Equal([415], Trace(1));

        List<int> Trace(int beats) => [.. Enumerable.Range(0, beats).Select(_ => StateAfterBeat())];

        int StateAfterBeat()
        {
            puppet.Beat();
            return puppet.State;
        }
    }

    [Fact]
    public void A_cycle_in_which_nothing_can_pass_does_not_hang()
    {
        // Every row fails, so a search for the next passing row must give up after a round instead
        // of looping inside one heartbeat.
        using var puppet = new Puppet(cycle: [990011, 990011]);
        AieventConfig.Install(Puppet.Event(990011, AieventType.CHANGESTATE, Never, MONSTERDAZE));

        puppet.Beat(3);

        Assert.Equal(MONSTERATTACK, puppet.State);
    }

    /// <summary>
    /// The hero stands 7 away. The random row skips 0 and the failing 990021, then stops at 990022,
    /// so it ends in flash; with no usable row the state stays. The distance row reaches exactly 7
    /// and runs its rows in turn without weighing their odds: flash, then daze from 990021. With a
    /// reach of 6 nothing runs.
    /// </summary>
    [Theory]
    [InlineData(MONSTERFLASH, AieventType.RANDOMEVENT, 0, 990021, 990022, 990023)]
    [InlineData(MONSTERATTACK, AieventType.RANDOMEVENT, 990021, 990099, 0, 0)]
    [InlineData(MONSTERDAZE, AieventType.LOCKDISTANCE, 7, 0, 990022, 990021)]
    [InlineData(MONSTERATTACK, AieventType.LOCKDISTANCE, 6, 990022, 0, 0)]
    public void A_random_row_runs_the_first_that_passes_and_a_distance_row_all_when_near(
        int expected, int type, params int[] parameters)
    {
        using var puppet = new Puppet();
        puppet.Arena.Hero.Position = puppet.Body.Position - Vector3.UnitZ * 7;
        AieventConfig.Install(
            Puppet.Event(990020, type, Always, parameters),
            Puppet.Event(990021, AieventType.CHANGESTATE, Never, MONSTERDAZE),
            Puppet.Event(990022, AieventType.CHANGESTATE, Always, MONSTERFLASH, 2),
            Puppet.Event(990023, AieventType.CHANGESTATE, Always, MONSTERDAZE));

        puppet.Body.aiAgent!.evt!.execute(990020);

        Assert.Equal(expected, puppet.State);
    }

    [Fact]
    public void A_buff_on_the_hero_or_the_monster_forbids_just_the_states_that_it_lists()
    {
        using var puppet = new Puppet();
        // One buff sits on the hero and the other on the monster itself; each must block its
        // listed state, while daze, listed by neither, still goes through.
        Puppet.Forbid(puppet.Arena.Hero, BuffType.IGNOREAI, MONSTERDEPRESSION);
        Puppet.Forbid(puppet.Body, BuffType.DISABLE, MONSTERFLASH);

        puppet.Enter(MONSTERDEPRESSION, 3);
        puppet.Enter(MONSTERFLASH, 3);
        Assert.Equal(MONSTERATTACK, puppet.State);

        puppet.Enter(MONSTERDAZE);
        Assert.Equal(MONSTERDAZE, puppet.State);
    }

    /// <summary>
    /// Marks enter with +, exit with - and destroy with ~, so that the shared list shows the order
    /// of calls across states.
    /// </summary>
    private sealed class Spy(AIAgent agent, int id, string name, List<string> log) : StateBase(agent, id)
    {
        public override void enter(object[]? args) => log.Add("+" + name);

        public override void exit() => log.Add("-" + name);

        public override void destroy() => log.Add("~" + name);
    }
}
