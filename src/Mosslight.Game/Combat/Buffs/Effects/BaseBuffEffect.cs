namespace Mosslight.Game.Combat;

/// <summary>
/// What a buff looks like, on a pooled object. If the template has a trigger, it also hurts the monsters that it meets.
/// </summary>
public class BaseBuffEffect : Behaviour
{
    /// <summary>Both are set by the buff, as soon as it has the effect.</summary>
    public BuffInfo info = null!;

    public AvatarBase owner = null!;

    /// <summary>When it is cleared, the buff disposes the effect.</summary>
    public bool isActive = true;

    /// <summary>Milliseconds left, if it is timed.</summary>
    private float times;

    /// <summary>Degrees round the owner.</summary>
    public float angle { get; set; }

    /// <summary>False until it has started.</summary>
    protected bool isUpdate { get; private set; }

    protected BuffConfig Row => info.buffCon;

    private bool PlaysOnce =>
        Row.effectcontinue == BuffEffectcontinueType.ONCE || Row.hottype == BuffHottypeType.IMMEDIATELY;

    private bool IsTimed => PlaysOnce || Row.hottype == BuffHottypeType.TIME;

    public void resetBuff() => times = PlaysOnce ? EffectConfig.Find(Row.effectID)?.duration ?? times : Row.timeparam;

    public virtual void update(float deltaTime)
    {
        if (!isUpdate) return;
        if (IsTimed && (times -= deltaTime) <= 0) isActive = false;
        if (Row.showeffect == BuffShoweffectType.PEER && owner.Exists()) Object.Position = owner.Position;
    }

    /// <summary>The object goes back to its pool without this component.</summary>
    public virtual void dispose()
    {
        (isUpdate, isActive) = (false, false);
        EffectPool.Return(Object);
        Destroy();
    }

    protected override void OnStart()
    {
        resetBuff();
        isUpdate = true;
    }

    protected override void OnTriggerEnter(Trigger other)
    {
        if (!owner.Exists() || other.Object.Layer != LayerType.MONSTER) return;
        if (other.Get<Monster>() is not { } monster) return;
        enterTrigger(monster);
        GamesManager.eventMgr.Broadcast(EventIDType.AVATARDAMAGE, new DamageInfo(owner.info, monster.info)
        {
            actionDamageType = Row.bufftype is BuffType.BALLS or BuffType.SWORDS ? SkillActionDamagetypeType.NEAR : 0,
            actionElementType = Row.param1.At(0),
            casterType = SkillActionCastertypeType.CASTER,
            skillCorrect = Row.param3.At(0),
        });
    }

    /// <summary>A monster has been touched, and is about to be hit.</summary>
    protected virtual void enterTrigger(AvatarBase avBase) { }

    /// <summary>Ends a monster's shot and gives its record; null when the trigger is anything else.</summary>
    protected static ActionInfo? Block(Trigger other)
    {
        if (other.Object.Layer != LayerType.MONSTEREFFECT) return null;
        if (other.Get<ActionBase>() is not { IsLive: true, info: var shot }) return null;
        shot.unActive();
        return shot;
    }
}
