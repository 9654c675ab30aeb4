namespace Mosslight.Game.Combat;

/// <summary>An effect that turns about its owner. Its template holds what orbits away from the middle.</summary>
public abstract class OrbitingEffect : BaseBuffEffect
{
    /// <summary>Degrees a second.</summary>
    private float speed;

    public override void update(float deltaTime)
    {
        base.update(deltaTime);
        if (!isUpdate || !isActive) return;
        angle += speed * deltaTime * 0.001f;
        if (MathF.Abs(angle) > 360) angle -= 360 * MathF.Sign(angle);
        Object.LocalAngles = new Vector3(0, -angle, 0);
    }

    protected override void OnStart()
    {
        base.OnStart();
        speed = Row.param2.At(0);
    }
}

/// <summary>Orbs and blades: they hit each monster that they meet, and hand it buffs.</summary>
public sealed class RotationBallBuffEffect : OrbitingEffect
{
    protected override void enterTrigger(AvatarBase avBase) =>
        GamesManager.buffMgr.addBuff(avBase.info.guid, Row.param4, owner.info.guid);
}

/// <summary>A circling shield: it ends every monster's shot that it meets, and harms nobody.</summary>
public sealed class RotationShieldBuffEffect : OrbitingEffect
{
    protected override void OnTriggerEnter(Trigger other) => Block(other);
}
