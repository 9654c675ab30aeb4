namespace Mosslight.Game.Combat;

/// <summary>
/// What one stack of a buff does. By itself it only counts its life down, which is all that the many types need that
/// other rules merely look for.
/// </summary>
public class BaseBuff : BaseData
{
    protected readonly BuffContainer container;
    protected readonly BuffInfo info;

    /// <summary>The life left: milliseconds, or a count of events.</summary>
    private float times;

    /// <summary>Applies the buff, before the statements of a subclass's constructor would run.</summary>
    public BaseBuff(BuffContainer container, BuffInfo info)
    {
        this.container = container;
        this.info = info;
        resetBuff();
        initBuff();
    }

    /// <summary>Whether the owner's invincibility suspends it.</summary>
    public bool isIgnore => Owner is { } owner && BuffManager.Refuses(owner, Row);

    protected BuffConfig Row => info.buffCon;

    /// <summary>Null once it has been disposed.</summary>
    protected AvatarBase? Owner => container.owner.OrNull();

    public override void destroy() => End();

    public virtual void update(float deltaTime)
    {
        if (Row.hottype is BuffHottypeType.IMMEDIATELY or BuffHottypeType.TIME) CountDown(deltaTime);
    }

    /// <summary>Its life has run out.</summary>
    public virtual void exitBuff() => End();

    public virtual void checkTrigger(int type) { }

    public virtual void updateParam(object[] arg)
    {
        if (IsAbout(arg, Row.hottype)) CountDown(1);
    }

    public virtual void updateTriggerParam(object[] arg) { }

    public virtual void initBuff() { }

    public virtual void resetBuff() => times = Row.timeparam;

    public virtual void modifyBuffParams() { }

    public virtual void modifySkillParams() { }

    public virtual void modifyActionParams() { }

    /// <summary>The one way out, whether it has run out, is removed or is swept with its avatar.</summary>
    public void End()
    {
        if (!isActive) return;
        unActive();
        if (Owner is { } owner) TakeBack(owner);
    }

    /// <summary>Undoes one application. It runs once at most.</summary>
    protected virtual void TakeBack(AvatarBase owner) { }

    /// <summary>Whether an event is of a kind. One that does not begin with a number is of kind 0.</summary>
    protected static bool IsAbout(object[] arg, int kind) =>
        arg is [var first, ..] && kind == (first as int? ?? (int.TryParse($"{first}", out int number) ? number : 0));

    private void CountDown(float amount)
    {
        if (!isActive) return;
        times -= amount;
        if (times <= 0) exitBuff();
    }
}
