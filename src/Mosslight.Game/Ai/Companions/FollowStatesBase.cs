namespace Mosslight.Game.Ai;

/// <summary>Walks a pet or an escort to a random point near the one whom it follows, then back to its search.</summary>
public abstract class FollowStatesBase(AIAgent agent, int id, int searchStateId) : MoveStatesBase(agent, id)
{
    private const float ArrivedWithin = 0.5f;

    private Vector3? _trackPoint;

    public override void enter(object[]? args) => Owner.changeAttackTarget(null);

    public override void execute(float delta)
    {
        if (Owner.Leader() is { } leader && MayFollow(leader))
        {
            _trackPoint ??= SetOutFor(leader);
            if (_trackPoint is { } point && DistanceTo(point) >= ArrivedWithin) return;
        }
        ChangeTo(searchStateId);
    }

    public override void exit() => _trackPoint = null;

    protected virtual bool MayFollow(AvatarBase leader) => leader.currentAnimationState != AnimationTypeType.ATTACK
        && Owner.currentAnimationState != AnimationTypeType.WARN && Owner.attackCoolTime <= 0;

    /// <summary>Sets the speed for a walk that is about to begin.</summary>
    protected virtual void SetPace() { }

    private Vector3? SetOutFor(AvatarBase leader)
    {
        var point = RandomPoint(leader.Position, GlobalConfig.petdistance);
        if (!CanReach(point)) return null;
        SetPace();
        Owner.runAction();
        Owner.lerpRotation(point);
        Owner.findPath(point);
        return point;
    }
}

/// <summary>What pets and escorts know about the one whom they follow.</summary>
internal static class Following
{
    public static AvatarBase? Leader(this AvatarBase follower) => follower.info switch
    {
        PetInfo pet => pet.followOwner,
        NPCInfo escort => escort.followOwner,
        _ => null,
    };

    /// <summary>Whether its leader lives and is beyond the distance that followers keep.</summary>
    public static bool IsLeftBehind(this AvatarBase follower) => follower.Leader() is var leader && leader.IsAlive()
        && Vector3.Distance(follower.Position, leader.Position) > GlobalConfig.petdistance;

    /// <summary>False for a free pet, which only idles and fights.</summary>
    public static bool KeepsToHeel(this AvatarBase pet) => pet.info is PetInfo { petConfig.follow: not 0 };
}
