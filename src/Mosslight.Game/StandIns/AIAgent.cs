/*
 * Gives an avatar an agent that adds health to its owner when constructed and does nothing
 * afterwards. The five sealed agents just pass their arguments on to that constructor.
 */
namespace Mosslight.Game.Ai;

public class AIAgent
{
    public bool isRunAI;

    /// <summary>
    /// Construction has a side effect: a second agent for the same owner calls AddHealth again.
    /// </summary>
    public AIAgent(AvatarBase owner, bool enableEvent) => owner.AddHealth();

    public FiniteStateMachine? fsm => null;

    public void execute(float delta) { }
    public void destroy() { }
}

public sealed class PlayerAgent(AvatarBase owner, bool enableEvent) : AIAgent(owner, enableEvent);
public sealed class MonsterAgent(AvatarBase owner, bool enableEvent) : AIAgent(owner, enableEvent);
public sealed class PetAgent(AvatarBase owner, bool enableEvent) : AIAgent(owner, enableEvent);
public sealed class NPCAgent(AvatarBase owner, bool enableEvent) : AIAgent(owner, enableEvent);
public sealed class OrganAgent(AvatarBase owner, bool enableEvent) : AIAgent(owner, enableEvent);

public sealed class FiniteStateMachine
{
    /// <summary>
    /// Stays null after changeState, which ignores its arguments.
    /// </summary>
    public StateBase? currentState => null;

    public void changeState(int stateId, object[]? args) { }
    public void gotoPreState() { }
}

public class StateBase
{
    public int ID => 0;
}
