namespace Mosslight.Game.Meta;

/// <summary>The entries of the hub's bottom menu, from left to right.</summary>
public enum MMenuType
{
    None = -1,
    Role = 0,
    Supply = 1,
    Stage = 2,
    Achieve = 3,
    Activity = 4,
}
