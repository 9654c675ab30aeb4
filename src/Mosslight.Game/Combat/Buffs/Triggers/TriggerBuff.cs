/*
 * Holds one trigger object, made from the first number of the row's param1, and forwards time,
 * events and event arguments to it. Events and arguments of another type are dropped here; without
 * that number nothing is made and the calls pass by.
 */
namespace Mosslight.Game.Combat;

/// <summary>Grants further buffs when something happens to its owner. Its trigger knows when.</summary>
public sealed class TriggerBuff(BuffContainer container, BuffInfo info) : BaseBuff(container, info)
{
    private const int NoTrigger = -1;

    private BaseTrigger? trigger;

    /// <summary>A <see cref="SkillTriggerType"/>.</summary>
    private int triggerType = NoTrigger;

    public override void initBuff()
    {
        if (Row.param1 is not [int type, ..]) return;
        triggerType = type;
        // An AddTrigger fires inside its own constructor, so its grants run while this field is
        // still null.
        trigger = BaseBuffFactory.createBaseTrigger(type, this, container, info);
    }

    public override void update(float deltaTime)
    {
        trigger?.update(deltaTime);
        base.update(deltaTime);
    }

    public override void checkTrigger(int type)
    {
        if (type == triggerType) trigger?.trigger();
    }

    public override void updateTriggerParam(object[] arg)
    {
        if (IsAbout(arg, triggerType)) trigger?.updateTriggerParam(arg);
    }

    public override void destroy()
    {
        trigger?.destroy();
        triggerType = NoTrigger;
        base.destroy();
    }
}
