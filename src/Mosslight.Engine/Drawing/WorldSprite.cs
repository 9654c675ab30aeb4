namespace Mosslight.Engine;

/// <summary>How a flat picture stands in space.</summary>
public enum Stance
{
    /// <summary>Upright on the screen, whatever its object's rotation.</summary>
    Camera,

    /// <summary>
    /// In its object's x-z plane, top towards +z. Flat on the floor, it stays below whatever stands there.
    /// </summary>
    Ground,

    /// <summary>In its object's x-y plane.</summary>
    Plane,
}

/// <summary>A sprite in the world.</summary>
public sealed class WorldSprite : Visual
{
    /// <summary>Without one it is a plain rectangle.</summary>
    public Sprite? Sprite { get; set; }

    /// <summary>In the object's units.</summary>
    public Vector2 Size { get; set; } = Vector2.One;

    /// <summary>The point of the picture that lies at the object, as a fraction from its bottom left.</summary>
    public Vector2 Pivot { get; set; } = new(0.5f);

    public Color Color { get; set; } = Color.White;
    public Stance Stance { get; set; }

    /// <summary>Adds its light to what lies behind, in place of covering it.</summary>
    public bool IsAdditive { get; set; }
}
