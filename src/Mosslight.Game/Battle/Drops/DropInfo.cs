namespace Mosslight.Game.Battle;

/// <summary>One thing that a monster has dropped.</summary>
public sealed class DropInfo : BaseData
{
    public int id;

    /// <summary>An <see cref="ItemTypeType"/>.</summary>
    public int type;

    /// <summary>Whom it flies to.</summary>
    public string attackGUID = "";

    /// <summary>Who dropped it.</summary>
    public string targetGUID = "";

    public Vector3 initPos;
    public Vector3 localRotationEuler;
    public bool canFlyToPlayer;
    public ItemConfig? itemCfg;

    public override void destroy()
    {
        (id, type, initPos, localRotationEuler, itemCfg) = (0, 0, Vector3.Zero, Vector3.Zero, null);
        base.destroy();
    }

    internal DropInfo Copy() => (DropInfo)MemberwiseClone();
}
