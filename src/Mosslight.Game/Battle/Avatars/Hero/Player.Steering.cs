namespace Mosslight.Game.Battle;

// The hero follows the stick, and goes back to shooting when it is let go.
public sealed partial class Player
{
    /// <summary>
    /// How far ahead the marker lies with the stick barely pushed; at the rim it is one unit further.
    /// </summary>
    private const float MarkerLead = 0.4f;

    private static readonly Vector3 OutOfSight = new(200);

    /// <summary>The stick, in screen units; zero while it is let go.</summary>
    private Vector3 _forward;

    /// <summary>The direction marker.</summary>
    private SceneObject? _navPoint;

    private bool isMarkerShown = true;

    /// <summary>Milliseconds until the next footstep.</summary>
    private float _lastRunTime;

    private Vector3 _lastRunPos;

    private bool IsWalking => _forward != Vector3.Zero || currentAnimationState == AnimationTypeType.RUN;

    public void rockerMouseMove(object[] args)
    {
        if (!this.IsAlive() || !isCanAttack || args is not [Vector3 stick, ..]) return;
        _navPoint ??= GamesManager.effectMgr.getEffectObj(info.guid, EffectId.DirectionMarker);
        _forward = stick;
        if (stick == Vector3.Zero || GamesManager.isPause) Halt();
        else Steer();
    }

    protected override void OnLateUpdate()
    {
        if (GamesManager.isPause || info.isDead || navAgent == null || !IsWalking) return;
        float lead = _forward.Length() / GlobalConfig.rockradiussize + MarkerLead;
        _navPoint?.Position = Position + Object.Forward * lead;
        _navPoint?.Rotation = Object.Rotation;
        Tread();
    }

    private void Halt()
    {
        ShowMarker(false);
        standAction();
        changeState(AIStateType.PLAYERSEARCHTARGET);
    }

    private void Steer()
    {
        Object.Forward = _forward.Normalized;
        ShowMarker(true);
        isRotation = false;
        stopPath = true;
        runAction();
        changeState(AIStateType.PLAYERMOVE);
        GamesManager.buffMgr.updateParam(info.guid, [BuffHottypeType.STAND]);
    }

    /// <summary>The marker shows just while the hero walks, so its changes are also what the buffs hear of.</summary>
    private void ShowMarker(bool isShown)
    {
        if (isMarkerShown == isShown) return;
        isMarkerShown = isShown;
        _navPoint?.Active = isShown;
        GamesManager.buffMgr.updateTriggerParam(info.guid, [SkillTriggerType.STAY, !isShown]);
    }

    private void Tread()
    {
        _lastRunTime -= GamesManager.FrameMilliseconds;
        if (_lastRunTime > 0) return;
        GamesManager.audioMgr.PlaySound(SoundId.Footstep, false);
        _lastRunTime = GlobalConfig.runTime;

        if (Vector3.Distance(Position, _lastRunPos) < GlobalConfig.runDis) return;
        _lastRunPos = Position;
        ShowEffect(EffectId.Footstep, null, Position, Object.Angles.Y);
    }
}
