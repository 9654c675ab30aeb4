namespace Mosslight.Game.Battle;

/// <summary>A weapon that the hero carries into a run.</summary>
public sealed class WeaponInfo(int dataId, bool isPrimary, int guid) : BaseData
{
    /// <summary>The Equip row.</summary>
    public int dataId = dataId;

    /// <summary>The main weapon goes in the right hand.</summary>
    public bool isPrimary = isPrimary;

    public int guid = guid;

    /// <summary>Its place in the bag and its item. A fight needs neither.</summary>
    public int gridIdx, itemId;

    public EquipConfig? con = EquipConfig.getInfo(dataId);
}
