/*
 * Turns a colour written in content into a Color, splitting off any opacity first. A name is
 * looked up in the palette file, where an entry is one colour or a list of tones, and what it
 * finds goes to the same parser as a literal colour. A failure is thrown at the value's own place.
 */
using System.Globalization;
using Mosslight.Engine;

namespace Mosslight.Bake;

/// <summary>
/// Reads colours as content writes them: "#F5A623", "gold", "gold.light", or any of these with "/0.5".
/// </summary>
public static class Palette
{
    private const string File = "palette.yaml";
    private static readonly string[] Tones = ["light", "base", "shade"];

    public static Color Read(BakeContext bake, Yaml value)
    {
        string[] parts = value.Text.Split('/');
        float opacity = 1;
        if (parts.Length > 1 && !float.TryParse(parts[1], CultureInfo.InvariantCulture, out opacity))
        {
            throw value.Error($"'{parts[1]}' is not an opacity such as 0.5");
        }
        return Color.TryParse(Digits(bake, parts[0]), out var color)
            ? color.Faded(opacity)
            : throw value.Error(
                $"'{value.Text}' is not a colour; write \"#RRGGBB\" in quotes, or a name from content/{File}");
    }

    /// <summary>Whether the name stands for a light, a base and a shade.</summary>
    public static bool IsFamily(BakeContext bake, string name) => Entry(bake, name) is { IsList: true };

    /// <summary>
    /// A bare family name means its base, so "gold" takes item 1 and "gold.light" item 0. Text that
    /// matches nothing passes through unchanged, for Color.TryParse to judge.
    /// </summary>
    private static string Digits(BakeContext bake, string name) => name.Split('.') switch
    {
        [var plain] when Entry(bake, plain) is { } entry => entry.IsList ? entry.Items[1].Text : entry.Text,
        [var family, var tone] when IsFamily(bake, family) && Tones.Contains(tone) =>
            Entry(bake, family)!.Items[Array.IndexOf(Tones, tone)].Text,
        _ => name,
    };

    private static Yaml? Entry(BakeContext bake, string name) =>
        !name.StartsWith('#') && bake.HasContent(File) ? bake.ReadYaml(File)[name] : null;
}
