using System.Collections.Concurrent;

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
            var top = bake.ReadYaml(template.File);
            TemplateCompiler.Compile(bake, top["path"]?.Text ?? template.Path, top);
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
