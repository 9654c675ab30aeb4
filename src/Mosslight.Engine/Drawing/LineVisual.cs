namespace Mosslight.Engine;

/// <summary>A band through a list of points, turned to the viewer. Width and colour change evenly along it.</summary>
public sealed class LineVisual : Visual
{
    public List<Vector3> Points { get; set; } = [];

    /// <summary>Otherwise the points are in the object's space, and the widths follow its scale.</summary>
    public bool InWorldSpace { get; set; } = true;

    public float StartWidth { get; set; } = 0.1f;
    public float EndWidth { get; set; } = 0.1f;
    public Color StartColor { get; set; } = Color.White;
    public Color EndColor { get; set; } = Color.White;

    /// <summary>Stretched along each segment, left to right. Without one the band is plain.</summary>
    public Sprite? Sprite { get; set; }

    public bool IsAdditive { get; set; }
}
