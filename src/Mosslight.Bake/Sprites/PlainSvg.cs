/*
 * Expands one drawing into self-contained SVG text by copying its elements recursively. Body opens
 * a scope with the drawing's variables and an id prefix, and Copy fills in attributes, merges
 * classes and descends, handing each "use" to Use, which comes back to Copy through Shape or Body.
 * Along the way ValueOf adds gradients and linked shapes to the shared definitions, so Of must
 * finish the body before it writes the defs.
 */
using System.Text.RegularExpressions;
using System.Xml.Linq;

namespace Mosslight.Bake;

/// <summary>
/// Spells a drawing out as ordinary SVG that needs nothing else: variables, classes, "@" colours and the shapes and
/// sprites that it uses are written in. Equal texts therefore give equal pictures, which the cache relies on.
/// </summary>
internal sealed partial class PlainSvg(BakeContext bake, DrawingLibrary library)
{
    private const string IconClass = "ink";
    /// <summary>
    /// The drawing itself has depth 0 and each use adds one, so twelve uses may nest and a
    /// thirteenth inside them is an error.
    /// </summary>
    private const int DeepestUse = 12;
    private static readonly XNamespace Svg = "http://www.w3.org/2000/svg";
    private static readonly string[] Placing = ["id", "href", "x", "y", "scale", "transform"];

    private readonly OrderedDictionary<string, XElement> definitions = [];
    /// <summary>
    /// Numbers the id prefixes. Of makes a new instance for each drawing, so counting starts at
    /// zero and the text does not depend on which drawings are spelled out before or alongside it.
    /// </summary>
    private int uses;

    public static string Of(Drawing drawing, BakeContext bake, DrawingLibrary library)
    {
        var plain = new PlainSvg(bake, library);
        var body = plain.Body(drawing, 0);
        return new XElement(
            Svg + "svg",
            new XAttribute("width", drawing.Size.X),
            new XAttribute("height", drawing.Size.Y),
            new XElement(Svg + "defs", plain.definitions.Values),
            body).ToString(SaveOptions.DisableFormatting);
    }

    private XElement Body(Drawing drawing, int depth)
    {
        var scope = new Scope(drawing.File, drawing.Variables, $"u{uses++}-", depth);
        var body = Copy(drawing.Root, scope);
        body.Name = Svg + "g";
        body.Attributes().Where(attribute => Drawing.Settings.Contains(attribute.Name.LocalName)).Remove();
        if (drawing.IsIcon && library.Classes.TryGetValue(IconClass, out var outline)) Inherit(body, outline, scope);
        return body;
    }

    private XElement Copy(XElement source, Scope scope)
    {
        var copy = new XElement(Svg + source.Name.LocalName);
        foreach (var attribute in source.Attributes())
        {
            if (attribute.IsNamespaceDeclaration || attribute.Name == "class") continue;
            copy.SetAttributeValue(attribute.Name.LocalName, ValueOf(attribute, scope));
        }
        // The element's own attributes are already in place and Inherit skips what exists, so they
        // win over any class. Among classes the one named first wins, unlike in CSS, where the
        // order inside the attribute has no effect.
        foreach (string name in Drawing.Words(source.Attribute("class")))
        {
            Inherit(copy, library.Classes.GetValueOrDefault(name) ?? throw scope.Error(
                source, $"there is no class '{name}'; use one of: {string.Join(", ", library.Classes.Keys)}"), scope);
        }
        if (source.Name.LocalName == "use") return Use(source, copy, scope);
        foreach (var child in source.Nodes())
        {
            if (child is XElement { Name.LocalName: not "variant" } element) copy.Add(Copy(element, scope));
            else if (child is XText text) copy.Add(scope.Fill(text, text.Value).Text);
        }
        return copy;
    }

    private void Inherit(XElement copy, XElement set, Scope scope)
    {
        foreach (var attribute in set.Attributes())
        {
            if (attribute.Name == "id" || copy.Attribute(attribute.Name) != null) continue;
            copy.SetAttributeValue(attribute.Name, ValueOf(attribute, scope));
        }
    }

    /// <summary>A group with what the element names. Its attributes are also the variables of a used shape.</summary>
    private XElement Use(XElement source, XElement use, Scope scope)
    {
        if (scope.Depth == DeepestUse) throw scope.Error(source, "this uses itself; break the circle");
        string href = (string?)use.Attribute("href") ?? throw scope.Error(source, "'href' is missing; add it");
        // The values come from the copy, so they are already filled in from the outer scope. Only
        // a "#" shape receives them; a sprite starts from its own variables in Body.
        var variables = Drawing.WithAttributes(scope.Variables, use, Drawing.At(scope.File, source));
        var content = href.StartsWith('#')
            ? Shape(href[1..], source, scope with { Variables = variables, Depth = scope.Depth + 1 })
            : Body(library.Drawings.GetValueOrDefault(href) ?? throw scope.Error(
                source, $"there is no sprite '{href}'{Spelling.Hint(href, library.Drawings.Keys)}"), scope.Depth + 1);
        // A local shape is copied under the same prefix as the element it came from, so keeping
        // the id would put it in the picture twice.
        content.SetAttributeValue("id", null);
        // SVG applies the rightmost transform first: with x 10 and scale 2, a point at 3 is scaled
        // to 6 and then moved to 16. The element's own transform acts last.
        string place = $"translate({Setting("x", "0")} {Setting("y", "0")}) scale({Setting("scale", "1")})";
        return new XElement(
            Svg + "g",
            use.Attributes().Where(attribute => !Placing.Contains(attribute.Name.LocalName)),
            new XAttribute("transform", $"{Setting("transform", "")} {place}".Trim()),
            content);

        string Setting(string name, string fallback) => (string?)use.Attribute(name) ?? fallback;
    }

    /// <summary>
    /// A local id hides a shared one and keeps the current prefix. A shared shape takes a new
    /// prefix for each copy, so the ids inside two copies of it do not clash.
    /// </summary>
    private XElement Shape(string id, XElement user, Scope scope)
    {
        if (Local(id, user) is { } local) return Copy(local, scope);
        if (library.Shapes.TryGetValue(id, out var shared))
        {
            return Copy(shared.Element, scope with { File = shared.File, Prefix = $"u{uses++}-" });
        }
        throw scope.Error(user, $"there is no '#{id}' here or in a kit file{Spelling.Hint(id, library.Shapes.Keys)}");
    }

    /// <summary>The element with an id in the same drawing or, in a kit file, inside the same shared shape.</summary>
    private XElement? Local(string id, XElement user) => user.AncestorsAndSelf().Last().Descendants()
        .Where(each => (string?)each.Attribute("id") == id)
        .FirstOrDefault(each => library.Shapes.GetValueOrDefault(id).Element != each);

    /// <summary>
    /// Variables are filled in before the value is tested, so a variable may itself hold an "@"
    /// colour or a link. Only "fill" may turn a family into its gradient; a stroke naming the same
    /// family gets one flat colour.
    /// </summary>
    private string ValueOf(XAttribute attribute, Scope scope)
    {
        var value = scope.Fill(attribute, attribute.Value);
        string name = attribute.Name.LocalName;

        // Ids get a prefix, so that those of two drawings that meet in one sprite stay apart.
        if (name == "id") return scope.Prefix + value.Text;
        if (value.Text.StartsWith('@')) return Paint(new Yaml(value.Where, value.Text[1..]), mayShade: name == "fill");
        return Link().Replace(value.Text, link => $"url(#{Linked(link.Groups[1].Value, attribute.Parent!, scope)})");
    }

    /// <summary>
    /// A local target is copied along with its surroundings, so its prefixed id is enough. A shared
    /// one is not in the body, so a copy goes into the definitions, one for each link, because
    /// Shape numbers every copy.
    /// </summary>
    private string Linked(string id, XElement user, Scope scope)
    {
        if (Local(id, user) != null) return scope.Prefix + id;
        return (string)Define(Shape(id, user, scope)).Attribute("id")!;
    }

    /// <summary>
    /// A family fills from light at the top to base at the bottom; its "glow" fades out from the middle.
    /// </summary>
    private string Paint(Yaml name, bool mayShade) => name.Text.Split('.') switch
    {
        [var colour, "glow"] => Gradient(
            new XElement(Svg + "radialGradient"), name, Tone(colour, "light"), Tone(colour, "light") + "/0"),
        [var family] when mayShade && Palette.IsFamily(bake, family) => Gradient(
            new XElement(Svg + "linearGradient", new XAttribute("x2", 0), new XAttribute("y2", 1)),
            name,
            family + ".light",
            family),
        _ => Flat(name),
    };

    private string Tone(string colour, string tone) => Palette.IsFamily(bake, colour) ? $"{colour}.{tone}" : colour;

    /// <summary>
    /// The id has no scope prefix, since a palette name means the same throughout the picture: each
    /// use of "a.glow" rewrites the one entry "palette-a-glow" with equal content. Callers pass two
    /// stops, which land at offsets 0 and 1.
    /// </summary>
    private string Gradient(XElement gradient, Yaml name, params string[] stops)
    {
        string id = "palette-" + name.Text.Replace('.', '-');
        gradient.Add(new XAttribute("id", id), stops.Select((stop, index) =>
        {
            var color = Palette.Read(bake, new Yaml(name.Where, stop));
            return new XElement(
                Svg + "stop",
                new XAttribute("offset", index),
                new XAttribute("stop-color", color.ToString()[..^2]),
                new XAttribute("stop-opacity", color.A));
        }));
        Define(gradient);
        return $"url(#{id})";
    }

    /// <summary>
    /// The last two characters of the colour's text are cut off, so a colour of less than full
    /// opacity is refused instead of losing its opacity unnoticed.
    /// </summary>
    private string Flat(Yaml name) => Palette.Read(bake, name) is { A: 1 } color
        ? color.ToString()[..^2]
        : throw name.Error("in a drawing, write the opacity as an attribute of its own");

    private XElement Define(XElement definition) => definitions[(string)definition.Attribute("id")!] = definition;

    [GeneratedRegex(@"url\(#([^)]+)\)")]
    private static partial Regex Link();

    private sealed record Scope(string File, Variables Variables, string Prefix, int Depth)
    {
        public Yaml Fill(XObject part, string text) => Variables.Fill(new Yaml(Drawing.At(File, part), text));

        public ContentException Error(XObject part, string message) => new(Drawing.At(File, part), message);
    }
}
