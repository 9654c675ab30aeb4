namespace Mosslight.Game.Battle;

/// <summary>A request for one avatar, waiting for the registry's next update.</summary>
public sealed class LoadResourceInfo : BaseData
{
    public const int NoWeapon = -1;

    /// <summary>The Role, Pet or Monster row.</summary>
    public int dId;

    public int oriented;

    /// <summary>What the kind needs besides: its point of the level, the pet's record, or buff ids.</summary>
    public object? data;

    public Vector3 position;

    /// <summary>Equip rows. The hero carries only a primary weapon.</summary>
    public int primaryWeapEquipCfgId = NoWeapon, secondWeapEquipCfgId = NoWeapon;

    /// <summary>The model, once it is loaded.</summary>
    public Template? obj;

    /// <summary>Hears of the loaded model, with its scale.</summary>
    public Action<LoadResourceInfo, float>? callback;

    /// <summary>An <see cref="AvatarType"/>.</summary>
    public int loadType;

    /// <summary>The holder of the buff that summons a pet.</summary>
    public string oguid = "";

    /// <summary>A pet's battle slot, from 1.</summary>
    public int index;
}
