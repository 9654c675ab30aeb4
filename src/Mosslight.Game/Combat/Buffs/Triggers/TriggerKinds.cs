namespace Mosslight.Game.Combat;

/// <summary>Fires once, as its buff is applied.</summary>
public sealed class AddTrigger : BaseTrigger
{
    public AddTrigger(BaseBuff baseBuff, BuffContainer container, BuffInfo info) : base(baseBuff, container, info) =>
        trigger();
}

/// <summary>Wakes at a fixed interval, for the first time a whole interval after it was made.</summary>
public abstract class PeriodicTrigger : BaseTrigger
{
    private readonly float interval;

    /// <summary>Milliseconds until it next wakes.</summary>
    private float durationTime;

    protected PeriodicTrigger(BaseBuff baseBuff, BuffContainer container, BuffInfo info, int interval)
        : base(baseBuff, container, info)
    {
        durationTime = this.interval = interval;
        isUpdate = interval > 0;
    }

    protected virtual bool IsMet => true;

    public override void update(float deltaTime)
    {
        if (!isUpdate || (durationTime -= deltaTime) > 0) return;
        durationTime = interval;
        if (IsMet) trigger();
    }
}

/// <summary>Fires every so many milliseconds.</summary>
public sealed class TimerIntervalTrigger(BaseBuff baseBuff, BuffContainer container, BuffInfo info)
    : PeriodicTrigger(baseBuff, container, info, info.buffCon.param2.At(0));

/// <summary>Looks round every so often, and fires when enough monsters are close to the hero.</summary>
public sealed class RoundMonsterCountTrigger(BaseBuff baseBuff, BuffContainer container, BuffInfo info)
    : PeriodicTrigger(baseBuff, container, info, info.buffCon.param2.At(2))
{
    private readonly int count = info.buffCon.param2.At(0);
    private readonly int radius = info.buffCon.param2.At(1);

    protected override bool IsMet => GamesManager.avatarMgr.getMonsterNumByDis(radius) >= count;
}

/// <summary>Fires on every so many kills.</summary>
public sealed class KillMonsterCountTrigger(BaseBuff baseBuff, BuffContainer container, BuffInfo info)
    : BaseTrigger(baseBuff, container, info)
{
    private readonly int count = info.buffCon.param2.At(0);
    private int num;

    public override void updateTriggerParam(object[] arg)
    {
        if (++num < count) return;
        num = 0;
        trigger();
    }
}

/// <summary>Fires again and again while the hero stands still, counting from when the stick was let go.</summary>
public sealed class StayMoveTrigger(BaseBuff baseBuff, BuffContainer container, BuffInfo info)
    : BaseTrigger(baseBuff, container, info)
{
    /// <summary>Milliseconds until it fires.</summary>
    private float times;

    public override void updateTriggerParam(object[] arg)
    {
        if (arg is [_, bool isStanding, ..]) (times, isUpdate) = (Settings.At(0), isStanding);
    }

    public override void update(float deltaTime)
    {
        if (!isUpdate || (times -= deltaTime) > 0) return;
        times = Settings.At(0);
        trigger();
    }
}
