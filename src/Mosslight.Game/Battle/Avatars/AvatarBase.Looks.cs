namespace Mosslight.Game.Battle;

// The model: its animations, the points on it, and the effects that hang there.
public partial class AvatarBase
{
    /// <summary>The value of <see cref="currentAnimationState"/> that lets any animation start.</summary>
    public const int NoAnimation = -1;

    public Animator? animator;

    /// <summary>The <see cref="AnimationTypeType"/> that was started last.</summary>
    public int currentAnimationState;

    /// <summary>The visible model.</summary>
    public SceneObject? body;

    /// <summary>Markers at the feet, the chest and the head. They do not move with the animation.</summary>
    public SceneObject? point, pit, head;

    /// <summary>The bones at the same three places.</summary>
    public SceneObject? bPoint, bPit, bHead;

    /// <summary>The bone from which skills leave.</summary>
    public SceneObject? skillPoint;

    /// <summary>The ring that marks it as the hero's target.</summary>
    protected SceneObject? attackEffect;

    protected int deadStateHash;

    private bool isPaused;

    /// <summary>The animator's speed, put aside during a pause; 0 otherwise.</summary>
    private float aniSpeed;

    public float ModelScale => info.modelCon?.scale ?? 1;

    /// <param name="type">A <see cref="ModelpointType"/>.</param>
    public virtual SceneObject? hangPoint(int type) => type switch
    {
        ModelpointType.FOOTPOINT => point,
        ModelpointType.CHESTPOINT => pit,
        ModelpointType.HEADPOINT => head,
        ModelpointType.BONESFOOTPOINT => bPoint,
        ModelpointType.BONESCHESTPOINT => bPit,
        ModelpointType.BONESHEADPOINT => bHead,
        _ => Object,
    };

    /// <summary>Starts an Animation row, unless one of the same type is playing.</summary>
    public void play(int id, float speed)
    {
        if (animator == null || AnimationConfig.Find(id) is not { } row || row.type == currentAnimationState) return;
        if (id == AnimationType.DIE) deadStateHash = Animator.Hash(row.name);
        animator.Speed = speed;
        animator.Play(row.name);
        currentAnimationState = row.type;
    }

    /// <summary>The seconds that an Animation row's clip takes at the present speed.</summary>
    public float getClipLength(int id)
    {
        if (animator == null || AnimationConfig.Find(id) is not { } row) return 0;
        float speed = animator.Speed != 0 ? animator.Speed : aniSpeed;
        return speed > 0 ? animator.LengthOf(row.name) / speed : 0;
    }

    public void attackAction(int id, float speed) => play(id, speed);

    public void bornAction() => play(AnimationType.BIRTH, 1);

    public void standAction() => play(AnimationType.STAND, 1);

    public void runAction() => play(AnimationType.RUN, 1);

    public void dieAction() => play(AnimationType.DIE, 1);

    public void addAttackEffect() => ShowEffect(EffectId.TargetMarker, point);

    public void removeAttackEffect()
    {
        GamesManager.effectMgr.removeEffectByEffectId(info.guid, EffectId.TargetMarker);
        attackEffect = null;
    }

    public void showBornEffect() => ShowEffect(info.modelCon?.birtheffect ?? 0, point);

    /// <summary>Plays an Effect row, if there is one, at the model's scale.</summary>
    protected void ShowEffect(int effectId, SceneObject? parent, Vector3 position = default, float angle = 0) =>
        GamesManager.effectMgr.addEffect(info.guid, effectId, position, parent, angle, ModelScale);

    protected virtual void FindBones(ModelConfig model)
    {
        skillPoint = Bone(model.actpoint);
        bHead = Bone(model.headpoint);
        bPit = Bone(model.chestpoint);
        bPoint = Bone(model.footpoint);
    }

    protected SceneObject? Bone(string path) => path == "" ? null : Object.Find(path);

    private void FollowPause()
    {
        if (isPaused != GamesManager.isPause)
        {
            isPaused = GamesManager.isPause;
            ApplySpeed();
        }
        if (animator == null) return;
        if (isPaused && animator.Speed != 0) (aniSpeed, animator.Speed) = (animator.Speed, 0);
        else if (!isPaused && aniSpeed != 0) (animator.Speed, aniSpeed) = (aniSpeed, 0);
    }
}
