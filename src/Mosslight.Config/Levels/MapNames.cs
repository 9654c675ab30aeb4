namespace Mosslight.Config;

/// <summary>Names in a baked map scene that the game looks for.</summary>
public static class MapNames
{
    /// <summary>
    /// A picture on the ground that carries writing. The bake gives it this name, and the game swaps its sprite for the
    /// twin in the player's language.
    /// </summary>
    public const string LocalisedPicture = "edge-down (8)";
}
