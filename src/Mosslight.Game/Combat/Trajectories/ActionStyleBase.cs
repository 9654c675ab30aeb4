namespace Mosslight.Game.Combat;

/// <summary>Waits out a row's delay, creates its trajectories, and steps them until the last is gone. Pooled.</summary>
public abstract class ActionStyleBase
{
    /// <summary>Null while the style rests in its pool.</summary>
    public ActionStyleInfo? info;

    /// <summary>Shots still to come, which keep the style alive between two of them.</summary>
    protected int actionCount;

    private readonly List<ActionBase> _actions = [];
    private readonly ActionFactory _actionFactory = new();
    private SkillBase? _skillBase;

    /// <summary>Milliseconds until the load.</summary>
    private float _delayCreateTime;

    /// <summary>Whether the load is still to be done.</summary>
    private bool _isOnLoadFinish;

    public IReadOnlyList<ActionBase> Trajectories => _actions;

    /// <summary>
    /// The runner of the cast that this style comes from; null once that is over, since shots outlive their casts and
    /// the pool may by then have given the runner to someone else.
    /// </summary>
    public SkillBase? Runner =>
        _skillBase?.info is { } cast && cast.attackGUID == info?.attackGUID && cast.skillCon.id == info.skillId
            ? _skillBase
            : null;

    protected SkillActionConfig Row => info!.action;

    /// <summary>Refuses a record that has no life left: <see cref="info"/> then stays null.</summary>
    public virtual void reset(ActionStyleInfo v, SkillBase? skillBase)
    {
        if (v.durTimeToDestory <= 0) return;
        info = v;
        actionCount = 0;
        _isOnLoadFinish = true;
        _skillBase = skillBase;
        _delayCreateTime = v.action.delaytime;
    }

    public virtual void update(float deltaTime)
    {
        if (info is not { isActive: true }) return;
        for (int i = _actions.Count - 1; i >= 0; i--)
        {
            var trajectory = _actions[i];
            if (trajectory.IsLive)
            {
                trajectory.update(deltaTime);
                continue;
            }
            _actions.RemoveAt(i);
            trajectory.dispose();
            if (_actions.Count == 0 && actionCount <= 0) info.unActive();
        }

        _delayCreateTime -= deltaTime;
        if (_delayCreateTime > 0 || !_isOnLoadFinish) return;
        _isOnLoadFinish = false;
        loadRes();

        // A style that made nothing, and has no shots still to come, is over: a warning of a kind that draws none, or
        // shots whose caster has gone. Kept, it would be stepped and held until the stage clears.
        if (_actions.Count == 0 && actionCount <= 0) info?.unActive();
    }

    /// <summary>Clears the trajectories, and returns the style to the pool of its class.</summary>
    public abstract void dispose();

    /// <summary>Creates the trajectories, now that their template is ready.</summary>
    public virtual void onLoadFinish(string path, string res) { }

    public void loadRes()
    {
        if (EffectConfig.Find(info!.isAlarm ? Row.alarmresource : Row.modeltxt) is not { } body) return;
        ObjectPoolManager.Instance.Get(ResPath.GetEffectPath(), body.res, isGet: false, isRelease: true);
        onLoadFinish(ResPath.GetEffectPath(), body.res);
    }

    public ActionInfo getActionInfo()
    {
        var shot = ActionInfo.Take(Row);
        shot.CopyFrom(info!);
        shot.aimFirmlyCorrect = shot.aimFirmlyPr();
        return shot;
    }

    public void createAction(ActionInfo? info, string path, string res)
    {
        if (info is not { isActive: true } || Combatants.Find(info.attackGUID) is not { } caster) return;
        if (ObjectPoolManager.Instance.Get(path, res) is not { } body) return;

        bool carriesCaster = info.action.actionclass == SkillActionClassType.SELF;
        body.SetLayerInChildren(Utils.getLayerByAvatarType(caster.info.type));
        body.Position = carriesCaster ? info.attackPos with { Y = caster.Object.Position.Y } : info.attackPos;
        body.LocalScale = carriesCaster ? caster.Object.LocalScale : Vector3.One;
        Launch(info, body);
    }

    /// <summary>Turns a trajectory into another on the same object, which keeps its look.</summary>
    public void changeAction(ActionInfo info, SceneObject? actionObj)
    {
        if (!actionObj.Exists()) return;
        if (actionObj.Get<ActionBase>() is { } current && current.info.action.actiontype != info.action.actiontype)
        {
            current.unRemoveEvent();
            _actions.Remove(current);
        }
        Launch(info, actionObj);
    }

    public void clearAction()
    {
        info?.destroy();
        info = null;
        _skillBase = null;
        foreach (var trajectory in _actions) trajectory.dispose();
        _actions.Clear();
    }

    public void cutDownActionCount() => actionCount--;

    private void Launch(ActionInfo shot, SceneObject body)
    {
        body.LocalRotation = Geometry.Yaw(shot.attackAngle);
        if (Combatants.Find(shot.attackGUID) is { } caster)
        {
            if (shot.action.isturn == 1) caster.lerpRotation(shot.attackAngle);
            if (shot.action.actionclass == SkillActionClassType.SELF) MatchGirth(body, caster);
        }

        if (_actionFactory.AddAction(body, shot) is not { } trajectory)
        {
            EffectPool.Return(body);
            Log.warn("没有获取到轨迹");
            return;
        }
        if (!_actions.Contains(trajectory)) _actions.Add(trajectory);
        trajectory.reset(shot, this);
    }

    private static void MatchGirth(SceneObject body, AvatarBase caster)
    {
        if (caster.capsuleCollider.Exists() && body.Get<CapsuleTrigger>() is { } capsule)
            capsule.Radius = caster.capsuleCollider.Radius;
    }
}
