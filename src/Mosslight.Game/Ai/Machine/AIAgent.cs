namespace Mosslight.Game.Ai;

/// <summary>The mind of one avatar: a state machine, ticked by the avatar's heartbeat.</summary>
public class AIAgent
{
    /// <param name="enableEvent">Whether its attacks are Aievent rows.</param>
    public AIAgent(AvatarBase owner, bool enableEvent)
    {
        this.owner = owner;
        if (enableEvent) evt = new StateMachineEvent(this);
        initState();
    }

    /// <summary>Null once the agent is destroyed.</summary>
    public AvatarBase? owner { get; private set; }

    /// <summary>Null once the agent is destroyed.</summary>
    public FiniteStateMachine? fsm { get; private set; } = new();

    public StateMachineEvent? evt { get; }

    /// <summary>While false the states get no heartbeat, but can still be changed from outside.</summary>
    public bool isRunAI { get; set; }

    public void execute(float delta)
    {
        if (isRunAI) fsm?.execute(delta);
    }

    public void registerState(StateBase state) => fsm?.registerState(state);

    public void changeState(int stateId) => fsm?.changeState(stateId, null);

    public void destroy()
    {
        (owner, isRunAI) = (null, false);
        fsm?.destroy();
        fsm = null;
    }

    /// <summary>Registers the states of this kind of agent, and enters the first.</summary>
    protected virtual void initState() { }

    protected void Begin(int startStateId, params ReadOnlySpan<StateBase> states)
    {
        foreach (var state in states) registerState(state);
        changeState(startStateId);
    }
}
