using System.Xml;
using System.Xml.Linq;

namespace Mosslight.Bake;

/// <summary>One sprite as written: an SVG file, and the variables of one of its variants.</summary>
internal sealed record Drawing(string Path, string File, XElement Root, Variables Variables)
{
    public const string Folder = "sprites";
    public const string Ending = ".svg";

    /// <summary>The attributes of the top element that speak to the bake and are not drawn.</summary>
    public static readonly string[] Settings = ["size", "border", "density", "colours", "page"];

    private const float IconSide = 100;
    private const float DefaultDensity = 2;
    private const int LongestSide = 2040;

    /// <summary>An icon is a drawing that states no size.</summary>
    public bool IsIcon => Root.Attribute("size") == null;

    public Vector2 Size => Numbers("size") is { } size ? new Vector2(size.Floats(2)) : new Vector2(IconSide);

    public Vector4 Border => PlacementShorthand.EdgesOf(Numbers("border"));

    /// <summary>
    /// The pages of its folder that it shares: those of the rest of the folder, or those of the sprites that give the
    /// same name.
    /// </summary>
    public string Page => (string?)Root.Attribute("page") ?? "";

    public (int Width, int Height) Pixels
    {
        get
        {
            var pixels = Vector2.Round(Size * (Numbers("density")?.Float ?? DefaultDensity));
            if (Math.Min(pixels.X, pixels.Y) >= 1 && Math.Max(pixels.X, pixels.Y) <= LongestSide)
            {
                return ((int)pixels.X, (int)pixels.Y);
            }
            throw new ContentException(
                At(File, Root), $"a side must come to 1 to {LongestSide} pixels; change 'size' or set density=\"1\"");
        }
    }

    public static Source At(string file, XObject part) => new("content/" + file, ((IXmlLineInfo)part).LineNumber);

    public static XElement Parse(BakeContext bake, string file)
    {
        try
        {
            return XElement.Parse(bake.ReadText(file), LoadOptions.SetLineInfo);
        }
        catch (XmlException error)
        {
            throw new ContentException(bake.At(file, error.LineNumber), error.Message);
        }
    }

    /// <summary>
    /// The sprites of a file: one for each of its "colours" and "variant" elements, or else just itself.
    /// </summary>
    public static List<Drawing> AllOf(string file, XElement root)
    {
        string path = file[(Folder.Length + 1)..^Ending.Length];
        string folder = path[..(path.LastIndexOf('/') + 1)];
        if (root.Attribute("viewBox") != null)
        {
            throw new ContentException(
                At(file, root), "write size=\"width height\" for a viewBox, or nothing for an icon");
        }
        var drawings = new List<Drawing>();
        foreach (string colour in Words(root.Attribute("colours")))
        {
            var variables = Variables.None.With("colour", new Yaml(At(file, root), colour));
            drawings.Add(new($"{path}-{colour}", file, root, variables));
        }
        foreach (var variant in root.Elements().Where(element => element.Name.LocalName == "variant"))
        {
            string name = (string?)variant.Attribute("name")
                ?? throw new ContentException(At(file, variant), "'name' is missing; add the sprite's name");
            drawings.Add(new(folder + name, file, root, WithAttributes(Variables.None, variant, At(file, variant))));
        }
        return drawings.Count > 0 ? drawings : [new(path, file, root, Variables.None)];
    }

    public static Variables WithAttributes(Variables variables, XElement element, Source where) => element.Attributes()
        .Aggregate(variables, (all, each) => all.With(each.Name.LocalName, new Yaml(where, each.Value)));

    public static string[] Words(XAttribute? attribute) =>
        attribute?.Value.Split(' ', StringSplitOptions.RemoveEmptyEntries) ?? [];

    private Yaml? Numbers(string name)
    {
        if (Root.Attribute(name) is not { } attribute) return null;
        Yaml[] words = [.. Words(attribute).Select(word => Variables.Fill(new Yaml(At(File, attribute), word)))];
        return words is [var single] ? single : new Yaml(At(File, attribute), words);
    }
}
