namespace Mosslight.Game.Combat;

/// <summary>
/// Decides when a trigger buff fires. This one fires on each event of its type; its kinds keep watch themselves.
/// </summary>
public class BaseTrigger(BaseBuff baseBuff, BuffContainer container, BuffInfo info) : BaseData
{
    /// <summary>Whether a kind that counts time is counting.</summary>
    protected bool isUpdate;

    public bool isIgnore => baseBuff.isIgnore;

    /// <summary>The kind's own numbers.</summary>
    protected int[] Settings => info.buffCon.param2;

    public override void destroy()
    {
        base.destroy();
        isUpdate = false;
    }

    public virtual void update(float deltaTime) { }

    public virtual void updateTriggerParam(object[] arg) { }

    /// <summary>Rolls the chance, and grants the row's buffs to the owner in the name of the buff's source.</summary>
    public void trigger()
    {
        if (isIgnore || !isActive) return;
        if (info.buffCon.param3 is not [int chance, ..] || !Utils.isProbability(chance)) return;
        if (info.buffCon.param4 is not [_, ..] granted) return;
        baseBuff.updateParam([BuffHottypeType.TRIGGER]);
        GamesManager.buffMgr.addBuff(container.ownerGUID, granted, info.aguid);
    }
}
