namespace Mosslight.Desktop;

/// <summary>Fits the portrait viewport into a window of any shape.</summary>
public static class Letterbox
{
    /// <summary>The whole pixels that the viewport takes, in the middle of a window.</summary>
    public static Rect Within(Vector2 window)
    {
        var fits = window / Viewport.Area.Size;
        var size = Vector2.Max(Vector2.Round(Viewport.Area.Size * MathF.Min(fits.X, fits.Y)), Vector2.One);
        var corner = Vector2.Truncate((window - size) / 2);
        return Rect.Between(corner, corner + size);
    }

    /// <summary>The point of the viewport at a point of a window, which counts from the top left.</summary>
    public static Vector2 ToViewport(Vector2 point, Vector2 window)
    {
        var box = Within(window);
        return (new Vector2(point.X, window.Y - point.Y) - box.Min) / box.Size * Viewport.Area.Size;
    }
}
