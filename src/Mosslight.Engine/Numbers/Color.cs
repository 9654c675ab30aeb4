/*
 * Holds a colour as four floats, which may leave 0 to 1 while they are multiplied or blended and
 * are clamped only when Byte turns them into whole bytes for Packed and ToString. FromBytes and
 * TryParse go the other way.
 */
using System.Globalization;

namespace Mosslight.Engine;

/// <summary>Red, green, blue and opacity from 0 to 1, not premultiplied.</summary>
public readonly record struct Color(float R, float G, float B, float A = 1)
{
    public static readonly Color White = new(1, 1, 1);
    public static readonly Color Black = new(0, 0, 0);
    public static readonly Color Clear = new(0, 0, 0, 0);

    /// <summary>The colour of every outline.</summary>
    public static readonly Color Ink = FromBytes(0x23, 0x1B, 0x3A);

    /// <summary>Four bytes, red in the lowest.</summary>
    public uint Packed => Byte(R) | Byte(G) << 8 | Byte(B) << 16 | Byte(A) << 24;

    public static Color operator *(Color a, Color b) => new(a.R * b.R, a.G * b.G, a.B * b.B, a.A * b.A);

    public static Color FromBytes(int r, int g, int b, int a = 255) => new(r / 255f, g / 255f, b / 255f, a / 255f);

    public static Color Lerp(Color a, Color b, float t) =>
        new(float.Lerp(a.R, b.R, t), float.Lerp(a.G, b.G, t), float.Lerp(a.B, b.B, t), float.Lerp(a.A, b.A, t));

    /// <summary>Reads "#RRGGBB" or "#RRGGBBAA".</summary>
    public static bool TryParse(ReadOnlySpan<char> text, out Color color)
    {
        // A failed parse hands back all zeros, which equals Clear.
        color = default;
        if (text is not ['#', .. { Length: 6 or 8 } digits]) return false;
        // This style takes hex digits alone, so a sign or a space fails.
        if (!uint.TryParse(digits, NumberStyles.AllowHexSpecifier, null, out uint bits)) return false;
        // Six digits get full opacity: FF8000 becomes FF8000FF.
        if (digits.Length == 6) bits = bits << 8 | 0xFF;
        color = FromBytes((byte)(bits >> 24), (byte)(bits >> 16), (byte)(bits >> 8), (byte)bits);
        return true;
    }

    public Color Faded(float opacity) => this with { A = A * opacity };

    public override string ToString() => $"#{Byte(R):X2}{Byte(G):X2}{Byte(B):X2}{Byte(A):X2}";

    /// <summary>
    /// The cast cuts off the fraction, so adding a half rounds to the nearest: 0.5 gives 127.5,
    /// then 128.
    /// </summary>
    private static uint Byte(float channel) => (uint)(Math.Clamp(channel, 0, 1) * 255 + 0.5f);
}
