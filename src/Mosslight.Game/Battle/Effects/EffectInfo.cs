namespace Mosslight.Game.Battle;

/// <summary>One playing effect: a pooled object, and the time that it has left.</summary>
public sealed class EffectInfo : BaseData
{
    private const float Endless = -1;

    public readonly string guid;
    public readonly int id;

    /// <summary>Milliseconds left.</summary>
    public float duration;

    public bool isPerpetual;
    public EffectConfig? con;
    public SceneObject? effectObj;

    public EffectInfo(string guid, int effectId, Vector3 localPosition, SceneObject? parent, float angle, float scale)
    {
        this.guid = guid;
        id = effectId;
        con = EffectConfig.Find(effectId);
        if (con == null) return;
        isPerpetual = con.duration == Endless;
        duration = con.duration;

        effectObj = ObjectPoolManager.Instance.Get(ResPath.GetEffectPath(), con.res);
        if (effectObj == null) return;
        effectObj.AttachTo(parent.OrNull() ?? effectObj.Parent);
        effectObj.LocalPosition = localPosition;
        effectObj.LocalRotation = Geometry.Yaw(angle);
        if (con.zoombool == BoolType.ISTRUE) Utils.SetParticleScale(effectObj, scale);
    }

    /// <summary>Lets the manager's next update take it away.</summary>
    public void Expire() => (duration, isPerpetual) = (0, false);

    public override void destroy()
    {
        base.destroy();
        if (effectObj != null) ObjectPoolManager.Instance.Release(effectObj.Name, effectObj);
        con = null;
    }
}
