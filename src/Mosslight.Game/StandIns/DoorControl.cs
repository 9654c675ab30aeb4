namespace Mosslight.Game.Battle;

/// <summary>The exit door of a map.</summary>
public sealed class DoorControl : Behaviour
{
    public SceneObject? effect;
    public WorldText? level;
}
