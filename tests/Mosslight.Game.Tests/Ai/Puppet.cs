namespace Mosslight.Game.Tests;

/// <summary>A monster in the arena whose heartbeats the test gives by hand, and whose state it sets.</summary>
internal sealed class Puppet : IDisposable
{
    public const int Heartbeat = 100;
    public const float OwnSpeed = 2;

    private const int Row = 990002;

    /// <param name="cycle">Its attack cycle, of rows that the test installs.</param>
    public Puppet(float x = 5, float z = 10, params int[] cycle) : this(null, x, z, cycle) { }

    private Puppet(int? lookalike, float x, float z, int[] cycle)
    {
        Arena = Arena.Open(new ArenaOptions { HeroShoots = false });
        var row = MonsterConfig.getInfo(Arena.Dummy)!;
        (row.id, row.aiId, row.runspeed) = (Row, Row, (int)(OwnSpeed * 1000));
        if (lookalike is { } monster) row.modelid = MonsterConfig.getInfo(monster)!.modelid;
        MonsterConfig.Install(row);
        AioptionConfig.Install(new AioptionConfig { Id = Row, time = 1, eventid = cycle });
        Body = Arena.Spawn(Row, x, z);
        Arena.Game.WaitUntil(() => State == AIStateType.MONSTERATTACK);
        Body.aiAgent!.isRunAI = false;
    }

    /// <summary>A puppet with the body of another monster, such as a boss.</summary>
    public static Puppet Shaped(int lookalike, float x, float z) => new(lookalike, x, z, []);

    public Arena Arena { get; }

    public Monster Body { get; }

    public int State => Body.AiState;

    public static AieventConfig Event(int id, int type, int prob, params int[] parameters) => new()
    {
        id = id,
        type = type,
        prob = prob,
        param1 = parameters.ElementAtOrDefault(0),
        param2 = parameters.ElementAtOrDefault(1),
        param3 = parameters.ElementAtOrDefault(2),
        param4 = parameters.ElementAtOrDefault(3),
        param5 = parameters.ElementAtOrDefault(4),
    };

    /// <summary>Fires a change-state row: the state, then its parameters.</summary>
    public void Enter(params int[] parameters)
    {
        AieventConfig.Install(Event(Row, AieventType.CHANGESTATE, 1000, parameters));
        Body.aiAgent!.evt!.execute(Row);
    }

    /// <summary>Heartbeats without any frame passing.</summary>
    public void Beat(int times = 1)
    {
        for (int i = 0; i < times; i++) Body.aiAgent!.fsm!.execute(Heartbeat);
    }

    /// <summary>Plays until it leaves its present state, and answers the seconds that this took.</summary>
    public float PlayOut(Action? eachFrame = null)
    {
        var (state, frames) = (State, 0);
        Body.aiAgent!.isRunAI = true;
        for (; State == state; frames++)
        {
            Assert.True(frames < 600, $"State {state} does not end.");
            eachFrame?.Invoke();
            Arena.Game.Step();
        }
        Body.aiAgent.isRunAI = false;
        return frames * Pilot.FrameSeconds;
    }

    public void KnockBack()
    {
        Body.onDamage(true, Body.Position + Vector3.UnitZ * 0.2f, 1, Vector2.Zero, null);
        Assert.Equal((AIStateType.MONSTERPAUSE, 0), (State, Body.navAgent!.Speed));
        Arena.Game.WaitUntil(() => !Body.isRepel);
    }

    /// <summary>Gives an avatar a buff that forbids one state.</summary>
    public static void Forbid(AvatarBase holder, int buffType, int state)
    {
        BuffConfig.Install(new BuffConfig
        {
            id = Row + buffType,
            bufftype = buffType,
            hottype = BuffHottypeType.LASTING,
            superposeparam = 1,
            param1 = [state],
        });
        GamesManager.buffMgr.addBuff(holder.info.guid, Row + buffType, "", false);
    }

    public void Dispose() => Arena.Dispose();
}
