using static Mosslight.Config.SkillActionType;

namespace Mosslight.Game.Combat;

/// <summary>Knows which style creates, and which component moves, each kind of trajectory.</summary>
public sealed class ActionFactory
{
    public ActionStyleBase? createActionStyle(ActionStyleInfo info) => info.action?.actiontype switch
    {
        null => null,
        TRACE => Pooled<TrackStyle>(),
        IMMEDIATE => Pooled<ImmediateStyle>(),
        CIRCLE => Pooled<RotateSelfStyle>(),
        RING => Pooled<RoundAreaStyle>(),
        FANPARAS => Pooled<ForwardParabolaStyle>(),
        FANSHOOT => Pooled<ObliqueArrowStyle>(),
        BLAZEAWAY => Pooled<BlazeawayStyle>(),
        _ => Pooled<ActionStyle>(),
    };

    /// <summary>Null for a kind that has no movement, and for the warning of any kind but a straight shot.</summary>
    public ActionBase? AddAction(SceneObject actionObj, ActionInfo info) =>
        AddAction(actionObj, info.action.actiontype, info.isAlarm);

    /// <inheritdoc cref="AddAction(SceneObject, ActionInfo)"/>
    /// <param name="kind">A <see cref="SkillActionType"/>.</param>
    public static ActionBase? AddAction(SceneObject actionObj, int kind, bool isAlarm) => kind switch
    {
        SHOOT when isAlarm => ActionBase.On<AlarmForwardAction>(actionObj),
        _ when isAlarm => null,
        STAY or SHOOT or FANSHOOT or BLAZEAWAY => ActionBase.On<ForwardAction>(actionObj),
        PARASHOOT or FANPARAS => ActionBase.On<ParabolaAction>(actionObj),
        S_SHOOT => ActionBase.On<CurveAction>(actionObj),
        CIRCLE => ActionBase.On<RotateSelfAction>(actionObj),
        TRACE => ActionBase.On<TrackAction>(actionObj),
        IMMEDIATE => ActionBase.On<ImmediateAction>(actionObj),
        RING => ActionBase.On<RoundAreaAction>(actionObj),
        FLEWIT => ActionBase.On<SwoopAction>(actionObj),
        _ => null,
    };

    /// <summary>Makes idle styles for so many volleys of a kind at once, the styles that it takes.</summary>
    /// <param name="kind">A <see cref="SkillActionType"/>.</param>
    public static void Stock(int kind, int volleys)
    {
        var pools = ObjectPoolManager.Instance;
        switch (kind)
        {
            case TRACE: pools.Stock<TrackStyle>(volleys); break;
            case IMMEDIATE: pools.Stock<ImmediateStyle>(volleys); break;
            case CIRCLE: pools.Stock<RotateSelfStyle>(volleys); break;
            case RING: pools.Stock<RoundAreaStyle>(volleys); break;
            case FANPARAS: pools.Stock<ForwardParabolaStyle>(volleys); break;
            case FANSHOOT: pools.Stock<ObliqueArrowStyle>(volleys); break;
            case BLAZEAWAY: pools.Stock<BlazeawayStyle>(volleys); break;
            default: pools.Stock<ActionStyle>(volleys); break;
        }
    }

    private static T Pooled<T>() where T : ActionStyleBase, new() => ObjectPoolManager.Instance.Get<T>();
}
