namespace Mosslight.Game.Battle;

/// <summary>One playing effect: a pooled object, and the time that it has left.</summary>
public sealed class EffectInfo : BaseData
{
    private const float Endless = -1;

    [ThreadStatic] private static Stack<EffectInfo>? spare;

    public string guid = "";
    public int id;

    /// <summary>Milliseconds left.</summary>
    public float duration;

    public bool isPerpetual;
    public EffectConfig? con;
    public SceneObject? effectObj;

    private bool isSpare;

    private EffectInfo() { }

    private static Stack<EffectInfo> Spare => spare ??= new();

    /// <summary>
    /// An effect of an owner: one that has ended is taken up again, with nothing of its last showing in it. Without a
    /// row for the id, it has no object and no time.
    /// </summary>
    public static EffectInfo Play(
        string guid, int effectId, Vector3 localPosition, SceneObject? parent, float angle, float scale)
    {
        var effect = Spare.TryPop(out var ended) ? ended : new EffectInfo();
        effect.Start(guid, effectId, localPosition, parent, angle, scale);
        return effect;
    }

    private void Start(string guid, int effectId, Vector3 localPosition, SceneObject? parent, float angle, float scale)
    {
        (this.guid, id, isActive, isSpare) = (guid, effectId, true, false);
        (duration, isPerpetual, effectObj) = (0, false, null);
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

    /// <summary>Ends it, and leaves the record to be taken up again: nobody may read it after.</summary>
    public override void destroy()
    {
        base.destroy();
        if (effectObj != null) ObjectPoolManager.Instance.Release(effectObj.Name, effectObj);
        (con, effectObj) = (null, null);
        if (isSpare) return;
        isSpare = true;
        Spare.Push(this);
    }
}
