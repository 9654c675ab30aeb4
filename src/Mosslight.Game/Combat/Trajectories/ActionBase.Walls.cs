namespace Mosslight.Game.Combat;

// What a trajectory does at walls and obstacles.
public abstract partial class ActionBase
{
    protected const int WallMask = 1 << LayerType.WALL;
    protected const int StoneMask = WallMask | 1 << LayerType.OBSTACLE;

    /// <summary>Longer than any arena.</summary>
    protected const float FarAway = 600;

    // The values of a row's wallDestory.
    private const int VanishesAtWall = 1;
    private const int EndsAtWall = 2;

    private const float ReboundHeight = 0.5f;

    private bool CanRebound => info.isWallCatapult && Row.noWallCatapult != 1;

    private bool IsRing => Row.actiontype == SkillActionType.RING;

    /// <summary>Vanishes without its end type, at once or after sticking for a while.</summary>
    public void executeDelayDestory()
    {
        isDelayDestroy = GlobalConfig.delayDismiss.Contains(Row.actionclass)
            && Utils.randomNumber(0, 1) < GlobalConfig.delayDestroyProbability;
        if (!isDelayDestroy) info.unActive();
    }

    public void delayToDestroyTime(float deltaTime)
    {
        delayDestroyTime -= deltaTime;
        if (delayDestroyTime > 0) return;
        isDelayDestroy = false;
        info.unActive();
    }

    /// <summary>Hands over to a new trajectory that leaves the wall at the mirrored yaw.</summary>
    public void executeWallCatapult(SceneObject mesh)
    {
        // By now the trajectory may be inside the wall, so the face that it crossed is looked for from behind.
        var here = Object.Position with { Y = ReboundHeight };
        var behind = Triggers.LineCast(here, here - _forward * FarAway, StoneMask)?.Point ?? here;
        if (Triggers.LineCast(behind, Object.Position + _forward * FarAway, 1 << mesh.Layer) is { } face)
            Rebound(face, face.Point - behind);
        if (!IsRing) info.unActive();
    }

    private void TouchStone(SceneObject stone)
    {
        bool isObstacle = stone.Layer == LayerType.OBSTACLE;
        if (isObstacle && CarriesCaster && info.avatarSubType is MonsterType.AIR_NEAR or MonsterType.AIR_FAR) return;
        switch (Row.iswall)
        {
            case SkillActionObstacleType.ACTIONDISAPPEAR when CanRebound:
                executeWallCatapult(stone);
                break;
            case SkillActionObstacleType.ACTIONDISAPPEAR when !IsRing:
            case SkillActionObstacleType.ACTIONCONTINUE when !isObstacle && Row.wallDestory == VanishesAtWall:
                StrikeStone(isObstacle);
                executeDelayDestory();
                break;
            case SkillActionObstacleType.ACTIONEND:
            case SkillActionObstacleType.ACTIONCONTINUE when !isObstacle && Row.wallDestory == EndsAtWall:
                StrikeStone(isObstacle);
                donAction(actionDo.DOEND, null);
                break;
        }
    }

    /// <summary>A shot that cover stops bursts against it as against a body, so that the player sees why it missed.</summary>
    private void StrikeStone(bool isObstacle)
    {
        if (!isObstacle || Row.actionclass != SkillActionClassType.SHOOT) return;
        GamesManager.effectMgr.addEffect(info.attackGUID, Row.hiteffect, Object.Position, null, _anglesY, 1);
    }

    private void Rebound(LineHit face, Vector3 way)
    {
        bool isShot = Row.actionclass == SkillActionClassType.SHOOT;
        if (isShot) way = Vector3.Reflect(way, face.Normal);
        var clear = new Vector3(way.X > 0 ? 1 : -1, 0, way.Z > 0 ? 1 : -1) * Clearance();

        info.curCatapultTimes++;
        info.attackAngle = face.Normal is { Z: 0, X: not 0 } ? -_anglesY : 180 - _anglesY;
        info.attackPos = isShot ? face.Point + clear : face.Point - clear;
        info.targetPos = (face.Point + way).Normalized * 1000;
        info.ContinueAsOneShot(SkillActionCoordinateType.SELF);
        Row.isturn = CarriesCaster ? 1 : 0;
        Chain(info);
    }

    /// <summary>How far from the wall a rebound starts, so as not to touch it again.</summary>
    private float Clearance() => IsRing ? 0.1f : Get<Trigger>() switch
    {
        CapsuleTrigger capsule => 2 * capsule.Radius,
        BoxTrigger box => box.Size.XZ.Length(),
        _ => 0.5f,
    };
}
