namespace Mosslight.Game.Ai;

/// <summary>
/// An avatar's arrival, timed by its Model row: the birth effect and then a wait. The body may be hidden at first.
/// </summary>
public class BornStatesBase(AIAgent agent, int id = AIStateType.BORN, int changeStateId = AIStateType.NONE)
    : StateBase(agent, id)
{
    private float effectTime = NoTime, delayTime = NoTime;

    public override void enter(object[]? args)
    {
        effectTime = delayTime = NoTime;
        if (Owner.body == null || Owner.info.modelCon is not { } model) return;
        time = model.acttime;
        Owner.info.isLoadComplete = true;
        if (model.delaytime > 0)
        {
            delayTime = model.delaytime;
            SetPresent(false);
        }
        if (model.birtheffect > 0 && EffectConfig.Find(model.birtheffect) is { } effect)
        {
            Owner.showBornEffect();
            effectTime = effect.duration;
        }
        Owner.AddHealth();
    }

    public override void execute(float delta)
    {
        if (delayTime != NoTime && RunsOut(ref delayTime, delta))
        {
            SetPresent(true);
            Owner.bornAction();
        }

        // Only this state shows the body, so it must outlast the delay.
        if (effectTime != NoTime) RunsOut(ref effectTime, delta);
        else if (HasWaited(delta) && delayTime == NoTime && Owner.IsAlive()) ChangeTo(changeStateId);
    }

    private static bool RunsOut(ref float timer, float delta)
    {
        timer = timer > delta ? timer - delta : NoTime;
        return timer == NoTime;
    }

    private void SetPresent(bool isPresent)
    {
        Owner.info.isLoadComplete = isPresent;
        Owner.body?.Active = isPresent;
        Owner.enabledCollider = isPresent;
    }
}
