/*
 * Gathers the SVG sources into three lookups while it is constructed. A file with "/kit/" in its
 * path gives its top-level elements to Classes or Shapes, and any other file gives one or more
 * sprites to Drawings. Names must be unique within each lookup, and a repeat is refused rather
 * than overwritten.
 */
using System.Xml.Linq;

namespace Mosslight.Bake;

/// <summary>
/// All drawings of the content, and what the files in "kit" folders share with them: classes and shapes.
/// </summary>
internal sealed class DrawingLibrary
{
    public DrawingLibrary(BakeContext bake)
    {
        foreach (string file in bake.Files(Drawing.Folder, Drawing.Ending))
        {
            bake.Try(() =>
            {
                var root = Drawing.Parse(bake, file);
                if (file.Contains("/kit/")) Share(file, root);
                else Drawing.AllOf(file, root).ForEach(Add);
            });
        }
    }

    public Dictionary<string, Drawing> Drawings { get; } = [];

    /// <summary>Sets of attributes by name.</summary>
    public Dictionary<string, XElement> Classes { get; } = [];

    /// <summary>Shapes, gradients and filters by id.</summary>
    public Dictionary<string, (string File, XElement Element)> Shapes { get; } = [];

    /// <summary>
    /// Different files can make one path: sprites/a/x.svg and a variant named x in sprites/a/y.svg
    /// both give "a/x". The first stays, and the throw also skips the later file's remaining
    /// drawings.
    /// </summary>
    private void Add(Drawing drawing)
    {
        if (Drawings.TryAdd(drawing.Path, drawing)) return;
        throw new ContentException(
            Drawing.At(drawing.File, drawing.Root),
            $"'{drawing.Path}' is also made by content/{Drawings[drawing.Path].File}; rename one");
    }

    private void Share(string file, XElement root)
    {
        foreach (var element in root.Elements())
        {
            var where = Drawing.At(file, element);
            string id = (string?)element.Attribute("id")
                ?? throw new ContentException(where, "'id' is missing; add it");
            // Classes and shapes are counted apart, so one of each may bear the same id.
            bool isNew = element.Name.LocalName == "class"
                ? Classes.TryAdd(id, element)
                : Shapes.TryAdd(id, (file, element));
            if (!isNew) throw new ContentException(where, $"'{id}' is shared twice; rename one");
        }
    }
}
