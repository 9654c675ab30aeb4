namespace Mosslight.Engine;

/// <summary>A widget that paints into its rectangle, and that the pointer can hit.</summary>
public abstract class Graphic : Widget
{
    public Color Color { get; set; } = Color.White;

    /// <summary>
    /// Whether the pointer stops here. Its events then go to the nearest handler on or above the object.
    /// </summary>
    public bool TakesClicks { get; set; } = true;

    /// <summary>The opacity of <see cref="Color"/>.</summary>
    [RunTimeOnly]
    public float Alpha
    {
        get => Color.A;
        set => Color = Color with { A = value };
    }

    internal abstract void Paint(in Brush brush);
}
