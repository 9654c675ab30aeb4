namespace Mosslight.Game.Combat;

/// <summary>Flies straight on. Without a speed, it stays where it was created.</summary>
public sealed class ForwardAction : ActionBase
{
    public override void update(float deltaTime)
    {
        base.update(deltaTime);
        if (IsMoving && _speed > 0) TryMoveTo(Object.Position + _forward * Stride(deltaTime));
    }
}

/// <summary>Rushes straight on whatever the ground, and is gone when its time is up.</summary>
public sealed class SwoopAction : ActionBase
{
    private float _actionDurTime;

    public override void reset(ActionInfo v, ActionStyleBase styleBase)
    {
        base.reset(v, styleBase);
        _actionDurTime = info.durTimeToDestory;
    }

    public override void update(float deltaTime)
    {
        base.update(deltaTime);
        if (!IsMoving) return;
        _actionDurTime -= deltaTime;
        if (_actionDurTime <= 0) info.unActive();
        else if (_speed > 0) Object.Position += _forward * Stride(deltaTime);
    }
}

/// <summary>Waits, and then is at the target's place and ends there.</summary>
public sealed class ImmediateAction : ActionBase
{
    private float delayTime;

    public override void reset(ActionInfo v, ActionStyleBase styleBase)
    {
        base.reset(v, styleBase);
        delayTime = Row.param1.At(0);
    }

    public override void update(float deltaTime)
    {
        base.update(deltaTime);
        if (!IsLive) return;
        delayTime -= deltaTime;
        if (delayTime > 0) return;
        Object.Position = info.targetPos;
        donAction(actionDo.DOEND, null);
    }
}
