namespace Mosslight.Game.Combat;

/// <summary>Keeps every live style, and with them moves all trajectories in the fixed step.</summary>
public sealed class SkillActionManager : BaseManager
{
    private readonly ActionFactory _action = new();
    private List<ActionStyleBase> _actions = [];

    /// <summary>Every trajectory that is under way, oldest style first.</summary>
    public IEnumerable<ActionBase> Trajectories =>
        _actions.SelectMany(style => style.Trajectories).Where(trajectory => trajectory.IsLive);

    public override void init()
    {
        isUpdateFrame = false;
        _actions = [];
        GamesManager.eventMgr.RegisterEventListener(EventIDType.SHOW_SQUIB_EFFECT, onShowSquibEffect);
    }

    public override void dispose() =>
        GamesManager.eventMgr.UnregisterEventListener(EventIDType.SHOW_SQUIB_EFFECT, onShowSquibEffect);

    public override void fixedUpdate(float deltaTime)
    {
        // From the end: what a trajectory starts is appended, and first moves in the next step.
        for (int i = _actions.Count - 1; i >= 0; i--)
        {
            var style = _actions[i];
            if (style.info is { isActive: true })
            {
                style.update(deltaTime);
                continue;
            }
            _actions.RemoveAt(i);
            style.dispose();
        }
    }

    /// <summary>Releases a volley of a cast, or its warnings: one style for each of its rows.</summary>
    public void createActionStyle(SkillInfo? sInfo, bool isAlarm, SkillBase? skillBase)
    {
        if (sInfo?.skillAtAvtar?.info is not { } caster) return;
        int monsterType = caster.type == AvatarType.MONSTER ? MonsterConfig.Find(caster.dataId)?.type2 ?? 0 : 0;
        foreach (var row in sInfo.actions)
        {
            var info = ActionStyleInfo.Take(row);
            info.setData(sInfo, isAlarm, monsterType);
            Start(info, skillBase);
        }
    }

    /// <summary>Starts a trajectory that follows from another: a new shot, a pierce, a bounce or a rebound.</summary>
    public void createAction(ActionInfo? ainfo, SkillBase? skillBase)
    {
        if (ainfo?.action == null) return;
        var info = ActionStyleInfo.Take(ainfo.action);
        info.setData(ainfo);
        Start(info, skillBase);
    }

    /// <summary>Turns a caster the way that its shots will go.</summary>
    public void changeAvatarAngle(SkillInfo sInfo, bool isAlarm)
    {
        if (sInfo.skillAtAvtar is not { } caster) return;
        foreach (var row in sInfo.actions)
        {
            if (row.isturn != 1 || row.actionclass == SkillActionClassType.SELF) continue;
            caster.lerpRotation(ActionStyleInfo.AimOf(sInfo, row));
        }
    }

    /// <summary>Shows the effect that a trajectory leaves where it ends.</summary>
    public void onShowSquibEffect(object[] args)
    {
        if (args is [int effectId, Vector3 position, ..]) ShowSquib(effectId, position);
    }

    public void ShowSquib(int effectId, Vector3 position)
    {
        if (EffectConfig.Find(effectId) is not { } row || EffectPool.Take(row.res) is not { } effect) return;
        effect.Position = position;
        effect.GetOrAddComponent<SquibEffect>().Play(effectId);
    }

    public void clearActions()
    {
        foreach (var style in _actions) style.info?.unActive();
    }

    private void Start(ActionStyleInfo info, SkillBase? skillBase)
    {
        if (_action.createActionStyle(info) is not { } style) return;
        style.reset(info, skillBase);
        if (style.info != null)
        {
            _actions.Add(style);
            return;
        }
        style.dispose();
        info.destroy();
    }
}
