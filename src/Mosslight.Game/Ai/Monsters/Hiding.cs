namespace Mosslight.Game.Ai;

/// <summary>What burrowing and vanishing share: the monster waits out of sight, and comes back elsewhere.</summary>
public abstract class MonsterHidingStates(AIAgent agent, int id) : StateBase(agent, id)
{
    /// <summary>How far above the arena a hidden monster waits.</summary>
    public const float HidingHeight = 500;

    private Vector3? _randPos;

    /// <summary>Chooses where to come back, and stops being anybody's business until then.</summary>
    protected void Withdraw(float farthest)
    {
        _randPos = RandomReachablePoint(farthest);
        SetGrounded(false);
        Owner.changeAttackTarget(null);
        var hero = GamesManager.avatarMgr.mainPlayer;
        if (hero?.info.attackTarget == Owner) hero.changeAttackTarget(null);
    }

    protected void Hide() => Owner.Position += Vector3.UnitY * HidingHeight;

    protected void Reappear(int nextStateId)
    {
        Owner.Position = _randPos ?? Owner.Position;
        _randPos = null;
        SetGrounded(true);
        ChangeTo(nextStateId);
    }
}

/// <summary>Digs itself in, and after a while comes up elsewhere.</summary>
public sealed class MonsterDepressionStates(AIAgent agent) : MonsterHidingStates(agent, AIStateType.MONSTERDEPRESSION)
{
    private float animationTime;
    private bool isPlayComplete = true;

    public override void enter(object[]? args)
    {
        if (args is not [AieventConfig row, ..] || Owner.navAgent == null) return;
        isPlayComplete = false;
        animationTime = Owner.getClipLength(AnimationType.QIANDI) * 1000;
        time = animationTime + Utils.randomInt(row.param3, row.param4);
        checkBuff(row.param1);
        if (isIgnoreAI) return;
        Owner.attackAction(AnimationType.QIANDI, 1);
        Withdraw(row.param2);
    }

    public override void execute(float delta)
    {
        if (isIgnoreAI)
        {
            time -= delta;
            if (time <= 0) ChangeTo(AIStateType.MONSTERSEARCHTARGET);
            return;
        }
        if (!isPlayComplete)
        {
            animationTime -= delta;
            isPlayComplete = animationTime <= 0;
            if (isPlayComplete) Hide();
        }
        if (HasWaited(delta)) Reappear(AIStateType.MONSTERJUMPOUT);
    }
}

/// <summary>Comes up out of the ground.</summary>
public sealed class MonsterJumpOutStates(AIAgent agent) : StateBase(agent, AIStateType.MONSTERJUMPOUT)
{
    public override void enter(object[]? args)
    {
        if (Owner.navAgent == null) return;
        Owner.bornAction();
        time = Owner.getClipLength(AnimationType.BIRTH) * 1000;
    }

    public override void execute(float delta)
    {
        if (HasWaited(delta)) ChangeTo(AIStateType.MONSTERSEARCHTARGET);
    }
}

/// <summary>Vanishes at once, and after a while is back elsewhere.</summary>
public sealed class MonsterSubterraneanStates(AIAgent agent) : MonsterHidingStates(agent, AIStateType.MONSTERFLASH)
{
    public override void enter(object[]? args)
    {
        if (args is not [AieventConfig row, ..] || Owner.navAgent == null) return;
        Owner.standAction();
        Withdraw(row.param2);
        Hide();
        time = Utils.randomInt(row.param3, row.param4);
    }

    public override void execute(float delta)
    {
        if (HasWaited(delta)) Reappear(AIStateType.MONSTERSEARCHTARGET);
    }
}
