namespace Mosslight.Bake;

/// <summary>The steps that turn the content into resources, in the order in which they depend on each other.</summary>
public static class Bakery
{
    private static IBakeStep[] Steps() =>
    [
        // Pictures and sounds.
        new SpriteStep(),
        new SoundStep(),

        // Templates: screens, models and effects.
        new TemplateStep(),

        // Tables, and the levels that name their rows.
        new TableBake(),
        new LevelBake(),

        // The checks, which read everything above.
        new AssetCheck(),
        new ContentChecks(),
    ];

    public static void Run(BakeContext bake)
    {
        foreach (var step in Steps()) bake.Try(() => step.Run(bake));
        if (bake.Faults.Count == 0) bake.RemoveStale();
    }
}
