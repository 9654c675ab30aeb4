/*
 * Plays a cast as a queue of phases: an optional timed warning, then the cast proper, whose clip
 * position decides when the trajectories leave. The manager calls reset once, onUpdate on each
 * frame while the cast is active, and dispose when it no longer is; the runner itself only marks
 * the cast inactive. _animatorInfo mirrors the head of the queue, so refresAnimator has to follow
 * a change of that queue. Extra volleys wait in a second queue, filled at the release.
 */
namespace Mosslight.Game.Combat;

/// <summary>Runs one cast: the warning, the clip, the release at its moment, and any extra volleys. Pooled.</summary>
public class SkillBase
{
    /// <summary>The point of its clip at which a cast counts as over.</summary>
    private const float ClipEnd = 0.95f;

    /// <summary>An animation state that no clip has, so that the next one starts whatever its type.</summary>
    private const int NoAnimation = -1;

    private readonly Queue<SkillAnimatorInfo> _animatorInfos = new();
    private readonly SkillAnimatorInfo _warning = new(), _casting = new();
    private readonly Queue<SkillDoubleAttackInfo> _skillDoubleAttacks = new();
    private SkillInfo? _info;
    private SkillAnimatorInfo? _animatorInfo;
    private AvatarBase? _avatar;
    private SceneObject? _effectObj;
    private bool skillEnd;
    /// <summary>
    /// The last clip state read from the caster. It is kept when the animator is gone, and
    /// FollowClip then judges by the old values.
    /// </summary>
    private (int Hash, float NormalizedTime) aniInfo;

    /// <summary>The caster's attack speed bonus: 0.5 is half as fast again.</summary>
    private float _percentage;

    /// <summary>Milliseconds left of a cast that ends with its cool-down.</summary>
    private float destoryTime;

    /// <summary>Null while the runner rests in its pool.</summary>
    public SkillInfo? info => _info;

    private SkillInfo Cast => _info!;

    private SkillDoubleAttackInfo? _skillDoubleAttack => _skillDoubleAttacks.TryPeek(out var next) ? next : null;

    public void reset(SkillInfo v)
    {
        _info = v;
        _effectObj = null;
        _avatar = v.skillAtAvtar;
        // The attribute counts in thousandths: 500 gives 0.5, and refresAnimator then passes 1.5
        // as the speed.
        _percentage = (_avatar?.info.getAttributeByType(AttributeType.ATTACK_SPEED) ?? 0) * 0.001f;
        aniInfo = default;
        destoryTime = 0;
        skillEnd = false;
        _animatorInfos.Clear();
        _skillDoubleAttacks.Clear();
        // The queue must be filled before refresAnimator peeks at it; with no phase set, the next
        // onUpdate would end the cast.
        initAnimatorInfo();
        refresAnimator();
    }

    public void onUpdate(float deltaTime)
    {
        if (_info is not { isActive: true }) return;
        if (_animatorInfo is not { } phase || skillEnd)
        {
            skillEnd = true;
        }
        else if (IsInterrupted(phase))
        {
            // Leaves without End, whose standAction would overwrite the animation that has just
            // broken in.
            Cast.unActive();
            return;
        }
        else
        {
            Advance(phase, deltaTime);
        }

        // A limit on the whole cast, warning included: a clip that never starts or never reaches
        // its end is cut off here.
        Cast.durTimeToDestory -= deltaTime;
        if (Cast.durTimeToDestory <= 0) skillEnd = true;
        // Volleys still queued when the cast ends are lost, so extra ones come only if their
        // intervals fit into what remains of it.
        if (skillEnd) End();
        else CountDownVolley(deltaTime);
    }

    /// <summary>A dash that has ended lets its caster act again at once.</summary>
    public void resetDestoryTime()
    {
        destoryTime = 0;
        _avatar.OrNull()?.resetAttackCoolTime();
    }

    /// <summary>
    /// Release comes last, because the runner may be borrowed again from then on and must hold
    /// nothing of the old cast.
    /// </summary>
    public virtual void dispose()
    {
        EffectPool.Return(_effectObj);
        _effectObj = null;
        _animatorInfos.Clear();
        _animatorInfo = null;
        _avatar = null;
        _info?.destroy();
        _info = null;
        ObjectPoolManager.Instance.Release(this);
    }

    /// <summary>
    /// Queues the warning first, and only if the row gives it time. A negative castAction becomes
    /// 0, which Advance takes as a cast without a clip.
    /// </summary>
    public virtual void initAnimatorInfo()
    {
        var skill = Cast.skillCon;
        if (skill.alarmreTime > 0)
            _animatorInfos.Enqueue(Phase(_warning, skill.alarmreTime, skill.alarmreAction, 0, 0, isAlarm: true));
        int hash = AnimationConfig.Find(skill.castAction) is { } clip ? Animator.Hash(clip.name) : 0;
        _animatorInfos.Enqueue(Phase(_casting, skill.actionPos, Math.Max(0, skill.castAction), hash, skill.castEffect));
    }

    /// <summary>Sets every field of one of the runner's two phases, which each of its casts takes up afresh.</summary>
    private static SkillAnimatorInfo Phase(
        SkillAnimatorInfo phase, float time, int actionId, int hash, int effectId, bool isAlarm = false)
    {
        (phase.time, phase.actionId, phase.animatorStateHash, phase.effectId) = (time, actionId, hash, effectId);
        (phase.isAlarm, phase.isRelease, phase.isActive) = (isAlarm, false, true);
        return phase;
    }

    /// <summary>Enters the phase whose turn it is.</summary>
    public void refresAnimator()
    {
        // The peek sets _animatorInfo even when the caster is dead, so onUpdate still has a phase
        // to run, only without animation or effect.
        if (!_animatorInfos.TryPeek(out _animatorInfo) || !_avatar.IsAlive()) return;
        var phase = _animatorInfo;
        if (phase.isAlarm)
        {
            _avatar.attackAction(phase.actionId, 1);
            GamesManager.skillActionMgr.createActionStyle(Cast, isAlarm: true, this);
            return;
        }

        if (phase.effectId > 0) ShowCastEffect(phase.effectId, _avatar);
        if (phase.actionId <= 0) return;
        _avatar.attackAction(phase.actionId, 1 + _percentage);
        // FollowClip counts this down only when cdEndRun is not 0; otherwise the clip's end
        // decides.
        destoryTime = _avatar.updateAttackCoolTime(phase.actionId, 0, Cast.skillCon.cd, 1 + _percentage);
    }

    private void ShowCastEffect(int effectId, AvatarBase caster)
    {
        if (EffectConfig.Find(effectId) is not { } effect)
        {
            Log.warn("吟唱特效加载失败，请确认配置");
            return;
        }
        _effectObj = EffectPool.Take(effect.res);
        _effectObj?.AttachTo(caster.Object);
        if (effect.soundid > 0) GamesManager.audioMgr.PlaySound(effect.soundid);
    }

    /// <summary>
    /// A phase without an action, or whose caster is gone, cannot be interrupted.
    /// </summary>
    private bool IsInterrupted(SkillAnimatorInfo phase) => phase.actionId > 0 && _avatar.Exists()
        && _avatar.currentAnimationState is not (AnimationTypeType.ATTACK or AnimationTypeType.WARN);

    /// <summary>
    /// A spent warning hands over within the frame, but the cast proper first advances on the next
    /// one. Without a clip the volley leaves at once and the cast is over, so no extra volleys are
    /// queued.
    /// </summary>
    private void Advance(SkillAnimatorInfo phase, float deltaTime)
    {
        if (phase.isAlarm)
        {
            phase.time -= deltaTime;
            if (phase.time > 0) return;
            _animatorInfos.Dequeue();
            refresAnimator();
        }
        else if (phase.actionId <= 0)
        {
            FireVolley();
            skillEnd = true;
        }
        else
        {
            FollowClip(phase, deltaTime);
            GamesManager.skillActionMgr.changeAvatarAngle(Cast, isAlarm: false);
        }
    }

    private void FollowClip(SkillAnimatorInfo phase, float deltaTime)
    {
        if (_avatar.OrNull()?.animator.OrNull() is { } animator)
            aniInfo = (animator.StateHash, animator.NormalizedTime);
        // While another state plays, its normalized time says nothing about this clip, so neither
        // release nor end is judged.
        if (aniInfo.Hash != phase.animatorStateHash) return;
        if (!phase.isRelease && aniInfo.NormalizedTime >= phase.time)
        {
            // The time stays past the mark on later frames, so this flag keeps the release to one.
            // With a mark of 0.4, the frame that goes from 0.38 to 0.43 fires.
            phase.isRelease = true;
            GamesManager.buffMgr.checkTrigger(Cast.attackGUID, SkillTriggerType.ATTACK);
            QueueExtraVolleys();
            FireVolley();
        }

        if (Cast.skillCon.cdEndRun == 0)
        {
            skillEnd = aniInfo.NormalizedTime >= ClipEnd;
            return;
        }
        destoryTime -= deltaTime;
        skillEnd = destoryTime <= 0;
    }

    private void QueueExtraVolleys()
    {
        if (GamesManager.buffMgr.getBuffByType(Cast.attackGUID, BuffType.DOUBLEACTION)?.info is not { } buff) return;
        Cast.curDoubleAttackTimes = buff.overlayCount;
        int interval = buff.buffCon.param1.At(0);
        // Each entry holds the full interval, but only the head of the queue counts down: 3 stacks
        // at 200 fire roughly 200, 400 and 600 ms after the first volley.
        for (int i = 0; i < buff.overlayCount; i++)
            _skillDoubleAttacks.Enqueue(new() { intervalDoubleAt = interval, doubleAtTimes = buff.overlayCount });
    }

    private void CountDownVolley(float deltaTime)
    {
        if (_skillDoubleAttack is not { } volley) return;
        volley.intervalDoubleAt -= deltaTime;
        if (volley.intervalDoubleAt > 0) return;
        _skillDoubleAttacks.Dequeue();
        FireVolley();
    }

    private void FireVolley() => GamesManager.skillActionMgr.createActionStyle(Cast, isAlarm: false, this);

    private void End()
    {
        Cast.unActive();
        if (Cast.skillCon.castAction <= 0 || !_avatar.IsAlive()) return;
        _avatar.currentAnimationState = NoAnimation;
        _avatar.standAction();
    }
}
