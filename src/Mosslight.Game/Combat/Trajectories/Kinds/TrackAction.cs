/*
 * Steers a shot by counting down an interval, turning once when it runs out, and moving along the
 * heading in between. The target is looked up only at a turn, so its loss ends the flight then and
 * not before. TurnTowards changes both the body's rotation and the heading that update moves
 * along.
 */
namespace Mosslight.Game.Combat;

/// <summary>Homes on its target, by a limited turn at intervals.</summary>
public sealed class TrackAction : ActionBase
{
    private float maxCorrectAngle;

    /// <summary>Milliseconds until the next turn.</summary>
    private float curDelayTime;

    public override void reset(ActionInfo v, ActionStyleBase styleBase)
    {
        base.reset(v, styleBase);
        _speed = Row.param1.Draw();
        maxCorrectAngle = Math.Abs(Row.param2.At(0));
        curDelayTime = Row.param3.At(0);
    }

    public override void update(float deltaTime)
    {
        base.update(deltaTime);
        if (!IsMoving) return;
        curDelayTime -= deltaTime;
        if (curDelayTime <= 0)
        {
            if (Combatants.Find(info.targetGUID) is not { } tarBase)
            {
                donAction(actionDo.DOEND, null);
                return;
            }
            TurnTowards(tarBase.Object.Position);
            curDelayTime = Row.param3.At(0);
        }
        Object.Position += _forward * Stride(deltaTime);
    }

    private void TurnTowards(Vector3 point)
    {
        var facing = Object.Forward;
        float turn = Aiming.SignedAngle(facing, (point - Object.Position) with { Y = facing.Y });
        // With a limit of 20, a target 50 degrees off takes turns of 20, 20 and 10 if its bearing
        // holds.
        Object.Rotation = Geometry.Yaw(Object.Angles.Y + Math.Clamp(turn, -maxCorrectAngle, maxCorrectAngle));
        _forward = Object.Forward;
    }
}
