using static Mosslight.Config.SkillActionType;

namespace Mosslight.Game.Combat;

/// <summary>
/// A trajectory: a shot, an area or a dash, on a pooled object. This is the life that all kinds share; each kind adds
/// its movement after it.
/// </summary>
public abstract partial class ActionBase : Behaviour
{
    /// <summary>The height of what lies on the floor.</summary>
    protected const float Ground = 0.1f;

    [RunTimeOnly] public ActionInfo info = null!;
    [RunTimeOnly] public ActionStyleBase styleBase = null!;

    /// <summary>Milliseconds of life left after the last step.</summary>
    [RunTimeOnly] public float durtime;

    /// <summary>Whether it sticks in a wall, harmless, before it goes.</summary>
    protected bool isDelayDestroy;

    /// <summary>Units a second.</summary>
    protected float _speed;

    /// <summary>The direction of travel, which spinning the object does not change.</summary>
    protected Vector3 _forward;

    /// <summary>The yaw at the start.</summary>
    protected float _anglesY;

    /// <summary>The end of life is handled only once, even by a trajectory that outlives it.</summary>
    protected bool _actionEnd;

    protected AvatarBase? _atAvatar;

    private readonly List<SceneObject> _effectObjs = [];
    private SceneObject? shadowTrans;
    private Vector3 V3BulletTurning;
    private float bulletTurningSpeed;
    private float moveEndTarDis;
    private float delayDestroyTime;
    private bool updateActiveAction;
    private float activeActionTime;
    private Action<object[]>? following;

    /// <summary>False once it has ended, or has left its object to a trajectory of another kind.</summary>
    public bool IsLive => !IsDestroyed && info is { isActive: true };

    protected bool IsMoving => IsLive && !isDelayDestroy;

    /// <summary><see cref="followPos"/>, made once: every trajectory lets go of it as it ends.</summary>
    private Action<object[]> Following => following ??= followPos;

    protected SkillActionConfig Row => info.action;

    protected bool CarriesCaster => Row.actionclass == SkillActionClassType.SELF;

    private bool EndsByDistance => Row.actiontype is SHOOT or FLEWIT or S_SHOOT or FANSHOOT or BLAZEAWAY;

    public virtual void reset(ActionInfo v, ActionStyleBase styleBase)
    {
        info = v;
        this.styleBase = styleBase;
        if (v.action == null || styleBase == null)
        {
            Log.warn("没有获取到配置信息");
            v.unActive();
            return;
        }
        if (Row.followReleaser == 1)
            GamesManager.eventMgr.RegisterEventListener(EventIDType.UPDATEACTIONFOLLOWRELEASER, Following);

        _forward = Object.Forward;
        _anglesY = Object.Angles.Y;
        if (Row.turnangle is [var right, var up, var ahead])
            Object.Position += Object.Right * right + Object.Up * up + _forward * ahead;
        info.attackPos = Object.Position;

        // The shadow leaves the object, so that it neither rises, spins nor grows with it.
        shadowTrans ??= Object.Find("shadow");
        shadowTrans?.SetParent(Object.Parent);
        PlaceShadow();

        _atAvatar = Combatants.Find(info.attackGUID);
        delayDestroyTime = GlobalConfig.delayDestroyTime;
        info.durTimeToDestory -= Row.delaytime;
        updateActiveAction = Row.activeaction.Length > 0;
        activeActionTime = Row.space;
        addBulletEffect();
        initActionParam();
        initBulletturning();
        _actionEnd = false;
    }

    /// <summary>One fixed step, in milliseconds.</summary>
    public virtual void update(float deltaTime)
    {
        if (!IsLive) return;
        if (!_atAvatar.Exists() || (Row.deadRemove == 1 && _atAvatar.info.isDead))
        {
            info.unActive();
            return;
        }

        if (isDelayDestroy) delayToDestroyTime(deltaTime);
        else if (bulletTurningSpeed != 0) Spin(bulletTurningSpeed * deltaTime * 0.001f);
        activeActions(deltaTime);
        durtime = info.durTimeToDestory -= deltaTime;
        actionLifeEndByTime();
        actionLifeEndByMoveDis();
        PlaceShadow();
    }

    /// <summary>Returns the object to its pool, and leaves the impact effect of its body behind.</summary>
    public virtual void dispose()
    {
        if (info == null) return;
        var obj = Object;
        Leave();
        EffectPool.Return(obj);
        if (obj.Exists() && EffectConfig.Find(info.action?.modeltxt ?? 0) is { effectid: > 0 } body)
            GamesManager.skillActionMgr.ShowSquib(body.effectid, obj.Position);
        info.destroy();
        info = null!;
        if (!IsDestroyed) Rest();
    }

    /// <summary>Takes the trajectory off its object, and leaves that as it was found.</summary>
    public void unRemoveEvent()
    {
        Leave();
        Destroy();
    }

    public void destroy()
    {
        Detach();
        Destroy();
    }

    /// <summary>Stops listening, and gives back what the trajectory hung on its object.</summary>
    private void Leave()
    {
        if (following != null)
            GamesManager.eventMgr.UnregisterEventListener(EventIDType.UPDATEACTIONFOLLOWRELEASER, following);
        Detach();
    }

    private void Detach()
    {
        RemoveBulletEffects();
        _atAvatar = null;
        shadowTrans.OrNull()?.AttachTo(Object);
        shadowTrans = null;
    }

    /// <summary>Dresses the trajectory in the flames, frost and so on of the caster's bullet buffs.</summary>
    public void addBulletEffect()
    {
        RemoveBulletEffects();
        if (info.bulletBuffCon.Count == 0) return;
        if (Object.Find("effect") is not { } mount)
        {
            Log.warn("元素箭特效没有找到挂点，请确认模型上是否存在");
            return;
        }
        foreach (var buff in info.bulletBuffCon)
        {
            foreach (int id in buff.param1)
            {
                if (EffectConfig.Find(id) is not { } row || EffectPool.Take(row.res) is not { } effect) continue;
                effect.AttachTo(mount);
                _effectObjs.Add(effect);
            }
        }
    }

    public void initActionParam()
    {
        if (!EndsByDistance && Row.actiontype is not (PARASHOOT or FANPARAS)) return;
        var haste = Combatants.BuffRow(info.attackGUID, BuffType.BULLETSPEED);
        _speed = (haste == null ? 1 : MathF.Round(haste.param1.At(0) * 0.001f)) * Row.param1.Draw();
        if (EndsByDistance) moveEndTarDis = DrawDistance() ?? moveEndTarDis;
    }

    public void initBulletturning()
    {
        int axis = Row.bulletturning.IndexOfAnyExcept(0);
        bulletTurningSpeed = axis is >= 0 and < 3 ? Row.bulletturning[axis] : 0;
        V3BulletTurning = axis switch { 0 => Vector3.UnitX, 1 => Vector3.UnitY, _ => Vector3.UnitZ };
    }

    /// <summary>Moves along with a caster that is knocked back.</summary>
    public void followPos(object[] param)
    {
        if (param is not [string guid, Vector3 displacement] || !IsLive) return;
        if (guid == info.attackGUID && Row.followReleaser == 1) Object.Position += displacement;
    }

    protected override void OnLateUpdate()
    {
        if (!IsLive || !CarriesCaster || !_atAvatar.Exists()) return;
        _atAvatar.stopPath = false;
        _atAvatar.Object.Position = Object.Position;
    }

    /// <summary>How far the row says to go: a random length, by itself or beyond the target.</summary>
    protected float? DrawDistance() => Row.param2.At(0) switch
    {
        0 => Row.param3.Draw(),
        1 => Vector3.Distance(info.attackPos, info.targetPos) + Row.param3.Draw(),
        _ => null,
    };

    /// <summary>The length of a step at the trajectory's speed.</summary>
    protected float Stride(float deltaTime) => _speed * deltaTime * 0.001f;

    /// <summary>Goes to a point, and tells whether it did: a dash ends where its caster could not stand.</summary>
    protected bool TryMoveTo(Vector3 point)
    {
        if (CarriesCaster && !_atAvatar.IsAlive())
        {
            executeDelayDestory();
            return false;
        }
        if (CarriesCaster && !CanRebound && !HasRoomAt(point, _atAvatar!))
        {
            donAction(actionDo.DOEND, null);
            return false;
        }
        Object.Position = point;
        return true;
    }

    private bool HasRoomAt(Vector3 point, AvatarBase caster)
    {
        float margin = caster.capsuleCollider.Exists() ? caster.radius : 0;
        return Utils.canMove(caster.navAgent, point + Object.Forward * margin);
    }

    private void Spin(float degrees)
    {
        var turn = Quaternion.CreateFromAxisAngle(V3BulletTurning, degrees * Geometry.ToRadians);
        Object.Rotation = Quaternion.Normalize(turn * Object.Rotation);
    }

    private void PlaceShadow()
    {
        if (!shadowTrans.Exists()) return;
        shadowTrans.Position = Object.Position with { Y = Ground };
        shadowTrans.Rotation = Geometry.Yaw(Object.Angles.Y);
    }

    private void RemoveBulletEffects()
    {
        foreach (var effect in _effectObjs) EffectPool.Return(effect);
        _effectObjs.Clear();
    }
}
