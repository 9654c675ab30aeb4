namespace Mosslight.Bake;

/// <summary>The steps that turn the content into resources, in the order in which they depend on each other.</summary>
public static class Bakery
{
    private static IBakeStep[] Steps() =>
    [
        // Pictures and sounds.
        new SpriteStep(),
        new SoundStep(),

        // Models, effects and levels.

        // Templates: screens, models and effects.
        new TemplateStep(),

        // Tables, and the checks that read everything above.
        new AssetCheck(),
        new TableBake(),
        new ContentChecks(),
    ];

    public static void Run(BakeContext bake)
    {
        foreach (var step in Steps()) bake.Try(() => step.Run(bake));
        if (bake.Faults.Count == 0) bake.RemoveStale();
    }
}
