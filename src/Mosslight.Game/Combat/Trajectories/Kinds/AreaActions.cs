namespace Mosslight.Game.Combat;

/// <summary>Sweeps through an angle about its start point.</summary>
public sealed class RotateSelfAction : ActionBase
{
    /// <summary>Degrees a second; negative for a sweep to the left.</summary>
    private int moveAngleSpeed;

    private float angle;
    private float maxAngle;
    private bool Clockwise;

    public override void reset(ActionInfo v, ActionStyleBase styleBase)
    {
        base.reset(v, styleBase);
        moveAngleSpeed = Row.param1.At(0);
        angle = info.attackAngle;
        maxAngle = angle + Row.param2.At(0);
        Clockwise = Row.param2.At(0) > 0;
    }

    public override void update(float deltaTime)
    {
        base.update(deltaTime);
        if (!IsLive || _actionEnd) return;
        float curMoveAngle = angle + moveAngleSpeed * deltaTime * 0.001f;
        if (Clockwise ? curMoveAngle < maxAngle : curMoveAngle > maxAngle)
        {
            angle = curMoveAngle;
            Object.Rotation = Geometry.Yaw(angle);
        }
        else
        {
            donAction(actionDo.DOEND, null);
        }
    }
}

/// <summary>Grows along some of its axes, up to a largest scale.</summary>
public sealed class RoundAreaAction : ActionBase
{
    /// <summary>One that stone stops still reaches a little way into it.</summary>
    private const float WallOverlap = 1.1f;

    /// <summary>Scale gained in a second.</summary>
    private float addAreaSpeed;

    private float maxArea;
    private float scaleValue;

    public override void reset(ActionInfo v, ActionStyleBase styleBase)
    {
        base.reset(v, styleBase);
        addAreaSpeed = Row.param1.Draw() * 0.1f;
        maxArea = Row.param2.At(0);
        scaleValue = Object.LocalScale.X;
        if (Row.iswall == SkillActionObstacleType.ACTIONDISAPPEAR
            && Triggers.LineCast(info.attackPos, info.attackPos + _forward * FarAway, StoneMask) is { } stone)
        {
            maxArea = WallOverlap * stone.Distance;
        }
    }

    public override void update(float deltaTime)
    {
        base.update(deltaTime);
        if (!IsLive) return;
        scaleValue += addAreaSpeed * deltaTime * 0.001f;
        if (scaleValue > maxArea) return;
        var scale = Object.LocalScale;
        for (int axis = 0; axis < 3; axis++)
        {
            if (Row.param3.At(axis) > 0) scale[axis] = scaleValue;
        }
        Object.LocalScale = scale;
    }
}
