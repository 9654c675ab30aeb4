namespace Mosslight.Game.Growth;

/// <summary>The tabs of the role screen.</summary>
public enum MenuType
{
    None = 0,
    Pet = 1,
    Evolution = 2,
    Equip = 3,
    Convert = 4,
}
