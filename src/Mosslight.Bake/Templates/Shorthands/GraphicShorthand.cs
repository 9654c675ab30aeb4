using System.Text.RegularExpressions;
using Mosslight.Engine;

namespace Mosslight.Bake;

/// <summary>
/// What a widget shows: a picture, a text in one of the kit's styles, or with only a tint, plain colour.
/// </summary>
internal sealed partial class GraphicShorthand : IShorthand
{
    private const string ImageFolder = "image/";
    private const string Styles = "ui/kit/text-styles.yaml";
    private const string DefaultStyle = "label";
    private static readonly string[] TextKeys = ["style", "font", "align"];

    /// <summary>A style's list of the colours it is read on, each of which it must stand out from.</summary>
    private const string ReadOn = "on";

    /// <summary>The least contrast of a text with what lies behind it.</summary>
    public const double LeastContrast = 4.5;

    public IReadOnlyList<string> Keys { get; } = ["image", "text", "tint", "clicks", .. TextKeys];

    public static string? SpriteOf(TemplateNode node) => node["image"] is { } image ? ImageFolder + image.Text : null;

    public static float FontSizeOf(TemplateNode node) =>
        (node["font"] ?? StyleOf(node).Required(nameof(Label.FontSize))).Float;

    public void Apply(TemplateNode node)
    {
        if (node["text"] is { } text)
        {
            if (node["image"] is { } image) throw image.Error("a node has an image or a text; move one to a child");
            ApplyText(node, text);
            return;
        }
        if (TextKeys.Select(key => node[key]).OfType<Yaml>().FirstOrDefault() is { } stray)
        {
            throw stray.Error("this node has no 'text'; add text: \"\" if the game writes it");
        }
        if (node["clicks"] is { } clicks && node["image"] == null && node["tint"] == null)
        {
            throw clicks.Error("with neither 'image' nor 'tint' this node would show a white box; give it "
                + "tint: white/0 to take clicks unseen, or drop 'clicks'");
        }
        node.Set<Image>(nameof(Image.Sprite), node["image"] is { } name ? new Yaml(name.Where, SpriteOf(node)!) : null);
        node.Set<Image>(nameof(Image.Color), node["tint"]);
        node.Set<Image>(nameof(Image.TakesClicks), node["clicks"]);
    }

    private static void ApplyText(TemplateNode node, Yaml text)
    {
        node.Set<Label>(nameof(Label.Color), node["tint"]);
        node.Set<Label>(nameof(Label.FontSize), node["font"]);
        node.Set<Label>(nameof(Label.TakesClicks), node["clicks"]);
        node.Set<Label>(nameof(Label.Alignment), PlacementShorthand.AlignmentOf(node["align"]) ?? SideOfAnchor(node));
        foreach (var (member, value) in StyleOf(node).Entries.Where(entry => entry.Key != ReadOn))
            node.Set<Label>(member, value);

        if (text.IsMap)
        {
            text.Allow("en", "zh");
            node.Set<Translation>(nameof(Translation.English), text.Required("en"));
            node.Set<Translation>(nameof(Translation.Chinese), text.Required("zh"));
        }
        else if (Word().IsMatch(text.Text))
        {
            throw text.Error(
                $"'{text.Text}' is in one language only; write {{ en: ..., zh: ... }}, or \"\" if the game writes it");
        }
        else
        {
            node.Set<Label>(nameof(Label.Text), text);
        }
    }

    private static Alignment SideOfAnchor(TemplateNode node) =>
        ((node["pivot"] ?? node["anchor"]) is { } point ? PlacementShorthand.PointOf(point).X : 0.5f) switch
        {
            0 => Alignment.Left,
            1 => Alignment.Right,
            _ => Alignment.Center,
        };

    /// <summary>Refuses a style whose colour is too close to one that it is read on.</summary>
    public static void CheckContrast(BakeContext bake)
    {
        if (!bake.HasContent(Styles)) return;
        foreach (var (name, style) in bake.ReadYaml(Styles).Entries)
        {
            if (style[ReadOn] is not { } grounds) continue;
            var ink = Palette.Read(bake, style.Required(nameof(Label.Color)));
            foreach (var ground in grounds.Items)
            {
                double contrast = Contrast(ink, Palette.Read(bake, ground));
                if (contrast < LeastContrast)
                {
                    throw ground.Error($"the style '{name}' reads at {contrast:0.0}:1 on {ground.Text}; it needs "
                        + $"{LeastContrast}:1: darken or lighten one of them");
                }
            }
        }
    }

    /// <summary>The ratio of the lighter colour's luminance to the darker's, each with a little ambient light.</summary>
    public static double Contrast(Color one, Color other)
    {
        double a = Luminance(one) + 0.05, b = Luminance(other) + 0.05;
        return Math.Max(a, b) / Math.Min(a, b);
    }

    private static double Luminance(Color color) =>
        0.2126 * Linear(color.R) + 0.7152 * Linear(color.G) + 0.0722 * Linear(color.B);

    private static double Linear(float channel) =>
        channel <= 0.03928 ? channel / 12.92 : Math.Pow((channel + 0.055) / 1.055, 2.4);

    private static Yaml StyleOf(TemplateNode node)
    {
        var styles = node.Bake.ReadYaml(Styles);
        if (node["style"] is not { } name) return styles.Required(DefaultStyle);
        var names = styles.Entries.Select(style => style.Key);
        return styles[name.Text] ?? throw name.Error(
            $"there is no style '{name.Text}'; use one of: {string.Join(", ", names)}");
    }

    /// <summary>
    /// Three letters in a row or a Chinese character. "x2" and "Lv.3" read the same in both languages.
    /// </summary>
    [GeneratedRegex(@"[A-Za-z]{3}|\p{IsCJKUnifiedIdeographs}")]
    private static partial Regex Word();
}
