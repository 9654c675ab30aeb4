namespace Mosslight.Game.Ai;

/// <summary>The states of one agent, of which only the current one runs.</summary>
public sealed class FiniteStateMachine
{
    private readonly Map<int, StateBase> _statusMap = new();

    public StateBase? currentState { get; set; }

    public StateBase? PrevState { get; set; }

    /// <summary>The first state of an id stays.</summary>
    public void registerState(StateBase? state)
    {
        if (state != null && !_statusMap.contains(state.ID)) _statusMap.put(state.ID, state);
    }

    public StateBase? unRegisterState(int stateID) => _statusMap.remove(stateID);

    public StateBase? getStateByStateID(int stateID) => _statusMap.get(stateID);

    public void execute(float delta) => currentState?.execute(delta);

    /// <summary>A change to the current state, or to one that this machine lacks, is ignored.</summary>
    public void changeState(int stateID, object[]? args)
    {
        if (stateID == AIStateType.NONE || stateID == currentState?.ID) return;
        if (getStateByStateID(stateID) is { } state) changeStateByState(state, args);
    }

    /// <summary>A state may change again from within its <c>enter</c>; that change completes at once.</summary>
    public void changeStateByState(StateBase state, object[]? args)
    {
        currentState?.exit();
        (PrevState, currentState) = (currentState, state);
        state.enter(args);
    }

    /// <summary>The previous state is not entered anew: it goes on from where it was left.</summary>
    public void gotoPreState()
    {
        if (PrevState == null) return;
        currentState?.exit();
        (PrevState, currentState) = (currentState, PrevState);
    }

    public void clearStates()
    {
        for (int i = _statusMap.length - 1; i >= 0; i--) _statusMap.getV(i)?.destroy();
        _statusMap.clear();
    }

    public void destroy()
    {
        clearStates();
        (PrevState, currentState) = (null, null);
    }
}
