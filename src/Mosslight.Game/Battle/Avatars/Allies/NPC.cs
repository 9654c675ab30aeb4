namespace Mosslight.Game.Battle;

/// <summary>
/// A story character, whose task begins when the hero walks into it. An escort first fights at the hero's side, and
/// speaks only once the stage is cleared, even if it has fallen.
/// </summary>
public sealed class NPC : AvatarBase
{
    /// <summary>
    /// How far from a story character's feet the hero's own touch begins: as far as their drawn bodies meet on screen,
    /// where a player who walks into the character stops. Its body alone is narrower than its arms and what it holds.
    /// <see cref="Reach"/> is across the screen; <see cref="ReachAlongTheView"/> is up and down it, where the tilted
    /// view draws one body over the other while their feet are still far apart: the hero's hat over the character's
    /// robe from in front, the character's hat over the hero's boots from behind.
    /// </summary>
    public const float Reach = 0.9f, ReachAlongTheView = 1.55f;

    private readonly CharacterCue _cue = new();

    private bool _reachesAlongTheView;

    /// <summary>Whether a fallen escort is getting up again, and stands once its clip is over.</summary>
    private bool _isRising;

    public NPCInfo mInfo => (NPCInfo)info;

    /// <summary>
    /// Whether walking into the character would begin its story now. An escort waits for the stage to clear.
    /// </summary>
    public bool IsCalling => mInfo.monsterConfig != null && !ScenesManager.IsStoryOver
        && (!mInfo.IsEscort || GamesManager.sceneMgr.isPassLevel);

    /// <summary>Whether the stage is clear and its door waits for this character alone.</summary>
    public bool HoldsTheWay =>
        IsCalling && GamesManager.sceneMgr is { isPassLevel: true, fightState: FightStateType.FIGHT };

    /// <summary>Whether the bubble over the character, and the line at the foot of the screen, are up.</summary>
    public (bool Bubble, bool Hint) Cues => (_cue.IsCalling, _cue.IsHinting);

    /// <summary>
    /// The stage is clear, and an escort may now be spoken to. Nothing aims at it any more, so its touch may reach its
    /// drawn body, as a story character's does; its collider joins afresh, so that a hero who already stands against
    /// it counts as walking into it. One that fell in the fight gets up where it lies, since the room now waits for
    /// the player to walk up to it.
    /// </summary>
    public void monsterAllDead(object[] args)
    {
        if (info.isDead && !ScenesManager.IsStoryOver) GetUp();
        ReachToTheDrawnBody();
        enabledCollider = false;
        enabledCollider = true;
    }

    public override void onDamage(bool isNeedRepel, Vector3 pos, int hp, Vector2 dir, DamageInfo? data)
    {
        bool wasAlive = this.IsAlive();
        base.onDamage(isNeedRepel, pos, hp, dir, data);
        if (!wasAlive || !info.isDead || !GamesManager.sceneMgr.isPassLevel) return;

        // The clearing that makes a fallen escort reachable again has passed, so the door must not wait for a touch.
        if (ScenesManager.IsStoryOver) GamesManager.sceneMgr.OpenTheDoor();
        else Speak();
    }

    public override void onDeadHandler()
    {
        int all = info.totalHp;
        info.onDamage(false, all);
        stopPath = true;
        dieAction();
        GamesManager.eventMgr.Broadcast(EventIDType.UPDATE_REDUCE_HP, info.guid, all);
    }

    public override void dispose()
    {
        GamesManager.eventMgr.UnregisterEventListener(EventIDType.MONSTERALLDEAD, monsterAllDead);
        base.dispose();
    }

    protected override void OnStart()
    {
        base.OnStart();
        if (!mInfo.IsEscort)
        {
            // Nothing is aimed at a story character, so its touch may reach its drawn body.
            ReachToTheDrawnBody();
            return;
        }
        GamesManager.eventMgr.RegisterEventListener(EventIDType.MONSTERALLDEAD, monsterAllDead);
        GamesManager.healthMgr.AddHealth(this);
        StartAi(new NPCAgent(this));
    }

    protected override void OnUpdate()
    {
        if (!mInfo.IsEscort || !info.isDead) base.OnUpdate();
        else if (_isRising && animator is not { NormalizedTime: < 1 })
        {
            _isRising = false;
            standAction();
        }
        LieAlongTheView();
    }

    /// <summary>
    /// After the camera has moved, so that the bubble keeps to the head. A screen over the fight, the character's own
    /// among them, hides both cues.
    /// </summary>
    protected override void OnLateUpdate() => _cue.Show(this, HoldsTheWay && !GamesManager.isPause);

    protected override void OnDestroy() => _cue.Release();

    protected override void OnTriggerEnter(Trigger other)
    {
        if (mInfo.monsterConfig == null || other.Object.Layer != LayerType.PLAYER) return;
        if (!mInfo.IsEscort || GamesManager.sceneMgr.isPassLevel) Speak();
    }

    private void Speak() => GamesManager.adventureMgr.ExecuteNpcTask(info.dataId, info.guid);

    /// <summary>Its fall shrank its body to nothing; it grows back as it did when it arrived, and then stands.</summary>
    private void GetUp()
    {
        _isRising = true;
        bornAction();
    }

    /// <summary>
    /// Widens the touch to <see cref="Reach"/> and lays it along the view to <see cref="ReachAlongTheView"/>; shots
    /// aimed at the character would find it wider too.
    /// </summary>
    private void ReachToTheDrawnBody()
    {
        if (capsuleCollider is not { } touch) return;
        float scale = info.modelCon?.scale ?? 1;
        touch.Radius = MathF.Max(touch.Radius, Reach / scale);
        touch.Height = 2 * ReachAlongTheView / scale;
        _reachesAlongTheView = true;
        LieAlongTheView();
    }

    /// <summary>Keeps the widened touch lying up and down the screen, whichever way the character has turned.</summary>
    private void LieAlongTheView()
    {
        if (!_reachesAlongTheView || capsuleCollider is not { } touch) return;
        var ahead = Object.Forward;
        touch.Along = MathF.Abs(ahead.Z) >= MathF.Abs(ahead.X) ? Axis.Z : Axis.X;
    }
}

/// <summary>A story character's record.</summary>
public sealed class NPCInfo : MonsterInfo
{
    public NPCInfo(int dataId, int oriented, int triggerId, Vector3 bornosition)
        : base(dataId, oriented, bornosition) => type = AvatarType.NPC;

    /// <summary>Whom an escort follows; null once the owner has been disposed.</summary>
    public AvatarBase? followOwner { get => field.OrNull(); set; }

    public bool IsEscort => monsterConfig?.type == AvatarType.GUARD;
}
