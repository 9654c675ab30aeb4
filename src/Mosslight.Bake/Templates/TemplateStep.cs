using System.Collections.Concurrent;
using Mosslight.Engine;

namespace Mosslight.Bake;

/// <summary>
/// Bakes the screens, models and effects. Files in a "kit" folder are only there to be used by others.
/// </summary>
public sealed class TemplateStep : IBakeStep
{
    private static readonly (string Content, string Resources)[] Folders =
        [("ui", "prefabs/ui"), ("models", "prefabs/model"), ("effects", "prefabs/effect")];

    public void Run(BakeContext bake)
    {
        bake.Try(() => GraphicShorthand.CheckContrast(bake));
        var templates =
            from folder in Folders
            from file in bake.Files(folder.Content, Pieces.Ending)
            where !file.Contains("/kit/")
            select (File: file, Path: folder.Resources + file[folder.Content.Length..^Pieces.Ending.Length]);
        Parallel.ForEach(templates, template => bake.Try(() =>
        {
            // A template that fails is told where it is written, and not again by whatever names it.
            bake.Intend(template.Path + Template.Ending);
            var top = bake.ReadYaml(template.File);
            string path = top["path"]?.Text ?? template.Path;
            bake.Intend(path + Template.Ending);
            TemplateCompiler.Compile(bake, path, top);
        }));
    }
}

/// <summary>The templates compiled so far, for the checks of later steps.</summary>
public sealed class TemplateCatalog
{
    private readonly ConcurrentDictionary<string, TemplateNode> trees = new();

    public TemplateNode? Find(string path) => trees.GetValueOrDefault(path);

    internal void Add(string path, TemplateNode tree) => trees[path] = tree;
}
