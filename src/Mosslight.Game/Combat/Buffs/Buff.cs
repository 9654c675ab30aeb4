namespace Mosslight.Game.Combat;

/// <summary>
/// One buff id on one avatar: its behaviours and its effect. It lasts for as long as any of them does.
/// </summary>
public sealed class Buff : BaseData
{
    private readonly BuffContainer _container;

    /// <summary>One, or one for each stack that runs by itself; the oldest first.</summary>
    private readonly List<BaseBuff> _buffs = [];

    private BaseBuffEffect? _buffEffect;
    private float _angle;
    private bool startUpdate;

    public Buff(BuffContainer container, BuffInfo info)
    {
        _container = container;
        this.info = info;
        initBuff();
    }

    public BuffInfo info { get; }

    /// <summary>Where an orbiter starts, in degrees.</summary>
    public float angle
    {
        get => _angle;
        set
        {
            _angle = value;
            _buffEffect?.angle = value;
        }
    }

    /// <summary>Whether all of it is over, though the sweep may need two more frames to notice.</summary>
    public bool HasEnded => !isActive || (ShownEffect == null && !_buffs.Exists(behaviour => behaviour.isActive));

    /// <summary>An effect that hangs on its avatar is destroyed with it.</summary>
    private BaseBuffEffect? ShownEffect => _buffEffect.OrNull() is { isActive: true } effect ? effect : null;

    /// <summary>Whether it is active, and of a <see cref="BuffType"/>.</summary>
    public bool Is(int type) => isActive && info.buffCon.bufftype == type;

    /// <summary>Adds a behaviour, which applies itself at once.</summary>
    public void initBuff()
    {
        _buffs.Add(BaseBuffFactory.createBaseBuff(_container, info));
        loadRes();
    }

    public void loadRes()
    {
        if (EffectConfig.Find(info.buffCon.effectID) is { } econ)
        {
            ObjectPoolManager.Instance.Get(ResPath.GetEffectPath(), econ.res, isGet: false);
            onLoadFinish(ResPath.GetEffectPath(), econ);
        }
        startUpdate = true;
    }

    public void onLoadFinish(string path, EffectConfig econ)
    {
        if (!isActive || !_container.owner.IsAlive() || _buffEffect != null) return;
        _buffEffect = BaseBuffFactory.createBaseBuffEffect(info, path, econ, _container);
        if (_buffEffect == null) return;

        (_buffEffect.info, _buffEffect.owner) = (info, _container.owner);
        if (Is(BuffType.BALLS)) _buffEffect.angle = angle;
    }

    /// <param name="isAdd">True for one more behaviour; false applies the present ones again.</param>
    public void overlayBuff(bool isAdd)
    {
        if (isAdd) initBuff();
        else Tell(static (behaviour, _) => behaviour.initBuff(), 0);
    }

    public void resetBuff()
    {
        Tell(static (behaviour, _) => behaviour.resetBuff(), 0);
        ShownEffect?.resetBuff();
    }

    /// <summary>Ends the first behaviour and the effect. Later stacks run on until their own time is up.</summary>
    public void removeBuff()
    {
        if (_buffs is [{ isActive: true } first, ..]) first.End();
        ShownEffect?.isActive = false;
    }

    // Static lambdas, with what they need beside them: news comes with every hit, and makes no garbage here.
    public void checkTrigger(int type) => Tell(static (behaviour, kind) => behaviour.checkTrigger(kind), type);

    public void updateParam(object[] arg) => Tell(static (behaviour, given) => behaviour.updateParam(given), arg);

    public void updateTriggerParam(object[] arg) =>
        Tell(static (behaviour, given) => behaviour.updateTriggerParam(given), arg);

    public void modifyBuffParams() => Tell(static (behaviour, _) => behaviour.modifyBuffParams(), 0);

    public void update(float deltaTime)
    {
        if (!startUpdate) return;
        for (int i = _buffs.Count - 1; i >= 0 && isActive; i--)
        {
            if (_buffs[i].isActive) _buffs[i].update(deltaTime);
            else
            {
                _buffs[i].destroy();
                _buffs.RemoveAt(i);
            }
        }

        if (ShownEffect is { } effect) effect.update(deltaTime);
        else DropEffect();
        if (_buffs.Count == 0 && _buffEffect == null) (startUpdate, isActive) = (false, false);
    }

    public override void destroy()
    {
        base.destroy();
        DropEffect();
        for (int i = _buffs.Count - 1; i >= 0; i--) _buffs[i].destroy();
        _buffs.Clear();
        info.destroy();
    }

    private void DropEffect()
    {
        _buffEffect.OrNull()?.dispose();
        _buffEffect = null;
    }

    /// <summary>
    /// What a behaviour sets off may end this buff and put a new one in its place, which stops the walk.
    /// </summary>
    private void Tell<T>(Action<BaseBuff, T> news, T about)
    {
        for (int i = _buffs.Count - 1; i >= 0 && isActive; i--)
        {
            if (_buffs[i].isActive) news(_buffs[i], about);
        }
    }
}
