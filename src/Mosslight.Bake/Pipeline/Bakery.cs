namespace Mosslight.Bake;

/// <summary>The steps that turn the content into resources, in the order in which they depend on each other.</summary>
public static class Bakery
{
    private static IBakeStep[] Steps() =>
    [
        // Pictures and sounds.
        new SpriteStep(),
        new SoundStep(),

        // Tables, and then what names their rows: screens, models, effects and levels.
        new TableBake(),
        new TemplateStep(),
        new LevelBake(),

        // The checks, which read everything above.
        new AssetCheck(),
        new ContentChecks(),
    ];

    /// <summary>Runs every step, and writes the resources only when none found a fault.</summary>
    public static void Run(BakeContext bake)
    {
        foreach (var step in Steps()) bake.Try(() => step.Run(bake));
        bake.Commit();
    }
}
