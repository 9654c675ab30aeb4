namespace Mosslight.Game.Battle;

// Walking and turning. The agent's speed has one rule, in ApplySpeed: nobody else writes it.
public partial class AvatarBase
{
    private const float DefaultRadius = 0.5f;

    private readonly HashSet<object> holds = [];
    private Quaternion targetQuaternion = Quaternion.Identity;
    private CapsuleTrigger? _collider;

    /// <summary>Traps have none.</summary>
    public NavAgent? navAgent;

    /// <summary>Whether a smooth turn is under way.</summary>
    public bool isRotation;

    /// <summary>Units a second in place of the avatar's own speed, as in a charge; null gives its own back.</summary>
    public float? SpeedOverride
    {
        get;
        set
        {
            field = value;
            ApplySpeed();
        }
    }

    /// <summary>The speed that it goes at whenever nothing holds it.</summary>
    public float navSpeed => SpeedOverride ?? info.moveSpeed;

    /// <summary>Whether a freeze or a knock-back keeps it from walking.</summary>
    public bool IsHeld => isRepel || holds.Count > 0;

    public int navAreaMask => navAgent?.AreaMask ?? NavAreas.Floor;

    public float navRadius => navAgent?.Radius ?? DefaultRadius;

    public CapsuleTrigger? capsuleCollider => _collider;

    /// <summary>The room that the body needs, with a margin.</summary>
    public float radius => info.modelCon is { } model && _collider != null
        ? model.scale * _collider.Radius + 0.2f
        : DefaultRadius;

    /// <summary>The disc that its body covers on the ground.</summary>
    public float bodyRadius => (_collider?.Radius ?? navRadius) * (info.modelCon?.scale ?? 1);

    public bool enabledCollider { set => _collider?.Enabled = value; }

    /// <summary>Either value drops the path; true also keeps the agent from following a new one.</summary>
    public bool stopPath
    {
        set
        {
            if (navAgent is not { IsRunning: true }) return;
            navAgent.ClearPath();
            navAgent.IsStopped = value;
        }
    }

    /// <summary>
    /// Begins or ends one source's hold, such as a freeze. The avatar walks again when the last has ended.
    /// </summary>
    public void SetHeld(object source, bool isHeld)
    {
        if (isHeld) holds.Add(source);
        else holds.Remove(source);
        ApplySpeed();
    }

    /// <summary>Takes a change of the MOVE_SPEED attribute into account.</summary>
    public void updateNavSpeed()
    {
        if (!this.IsAlive() || !info.isActive) return;
        info.updateMoveSpeed();
        ApplySpeed();
    }

    public virtual void resetPosition(Vector3 position) => navAgent?.Teleport(position);

    public void findPath(Vector3 pos)
    {
        stopPath = false;
        navAgent?.GoTo(pos);
    }

    public void lerpRotation(float angle)
    {
        targetQuaternion = Geometry.Yaw(angle);
        isRotation = true;
    }

    public void lerpRotation(Vector3 pos) => lerpRotation(Utils.getAngle(pos, Position));

    private void ApplySpeed() => navAgent?.Speed = isPaused || IsHeld ? 0 : navSpeed;

    private void Turn()
    {
        float share = MathF.Min(1, World.Clock.Delta * GlobalConfig.turnroundanglespeed);
        var turned = Quaternion.Lerp(Object.Rotation, targetQuaternion, share);

        // The dot product of two rotations is the cosine of half the angle between them: here, of one degree.
        isRotation = MathF.Abs(Quaternion.Dot(turned, targetQuaternion)) <= Utils.cos(0.5f);
        Object.Rotation = isRotation ? turned : targetQuaternion;
    }
}
