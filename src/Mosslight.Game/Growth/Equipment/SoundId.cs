namespace Mosslight.Game.Core;

public static partial class SoundId
{
    /// <summary>A piece is put on or taken off.</summary>
    public const int GearChanged = 204;
}
