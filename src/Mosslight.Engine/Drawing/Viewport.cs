namespace Mosslight.Engine;

/// <summary>The one portrait picture that the game shows. Its points are design units from the bottom left.</summary>
public sealed class Viewport
{
    public const int Width = 750;
    public const int Height = 1334;

    public static readonly Rect Area = new(0, 0, Width, Height);

    /// <summary>0 (cheapest) to 2 (best).</summary>
    public int Quality { get; set; } = 2;

    /// <summary>Whether texts that templates give in both languages show their Chinese.</summary>
    public bool ShowsChinese { get; set; }

    /// <summary>The visuals that are switched on.</summary>
    public LiveList<Visual> Visuals { get; } = new(static visual => ref visual.DrawnPlace);
}
