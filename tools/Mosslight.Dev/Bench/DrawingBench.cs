/*
 * Times the same moving fight at qualities 0, 1 and 2, against the bare program's frame and
 * against fixed limits. Run measures the bare program first, then opens the photographer, starts
 * the world and has StageFight build the scene. The action that StageFight returns goes to the
 * timing with the drawing, and moves the scene and steps the world. The world is not set up again
 * between qualities, so the fight carries on from one to the next.
 */
namespace Mosslight.Dev;

/// <summary>
/// Draws an ordinary fight in a small window: an arena, a dozen bodies, shots, effects and health bars.
/// </summary>
internal sealed class DrawingBench : Benchmark
{
    private const int Width = 506, Height = 900, Frames = 200;
    private const int Monsters = 12, Shots = 20, Hits = 4;
    private const string Arena = "scenes/mossgrove-clearing";

    public override IEnumerable<Measure> Run()
    {
        var bare = Apart.MeasureBare();
        using var photographer = new Photographer(Width, Height);
        Studio.StartWorld();
        var advance = StageFight(new Studio());
        for (int quality = 0; quality <= 2; quality++)
        {
            World.Viewport.Quality = quality;
            var cost = Timing.Of(photographer.Draw, Frames, advance);
            yield return new($"Fight at {Width} x {Height}, quality {quality}: median", cost.Median, "ms", Limit: 16);
            yield return new("  times the bare frame", cost.Median / bare.Median, "times", Limit: 1.5);
            yield return new("  95th percentile", cost.Percentile95, "ms", Limit: 16);
            yield return new("  draw calls", photographer.DrawCalls, "", Limit: 100);
            yield return new($"  allocated in {Frames} frames", cost.Bytes, "bytes", Limit: 0);
        }
        // Runs only when the caller asks for a row beyond the last, and so shows the fight at
        // quality 2.
        photographer.Save(Path.Join(BakedResources.Folder, "../bench.png"));
    }

    /// <summary>Sets the fight up, and gives what moves it on by a frame.</summary>
    private static Action StageFight(Studio studio)
    {
        Make(Arena);
        Make("prefabs/model/hero").Position = new Vector3(5, 0, 3);
        for (int i = 0; i < Monsters; i++)
        {
            // Integer division gives rows of four: monster 5 is in column 1 of row 1, at x = 1.5 +
            // 2.4 = 3.9 and z = 7 + 2.5 = 9.5.
            Make("prefabs/model/mossgrove/red-cap").Position = new Vector3(1.5f + i % 4 * 2.4f, 0, 7 + i / 4 * 2.5f);
            AddHealthBar(studio.Canvas, new Vector2(i % 4 * 150 - 225, i / 4 * 145 + 80));
        }
        var shots = MakeMany("prefabs/effect/ember-shot", Shots);
        var hits = MakeMany("prefabs/effect/leaf-pop", Hits);
        return () =>
        {
            float time = World.Clock.Elapsed;
            // Swings the hero's z between 3 and 11.
            studio.HeroZ = 7 + 4 * MathF.Sin(time);
            foreach (var (i, shot) in shots.Index())
            {
                // Each shot keeps its x and flies along z, starting over at 14: shot 5 after one
                // second is at (10 + 15) % 14 = 11.
                shot.Position = new Vector3(0.5f * i, 0.6f, (time * 10 + i * 3) % 14);
            }
            foreach (var (i, hit) in hits.Index())
            {
                hit.Position = new Vector3(2 + 2 * i, 0, 5);
                // Each effect is off for one frame in 16, at staggered times: hit 0 when the frame
                // is a multiple of 16, hit 1 twelve frames later.
                hit.Active = (World.Clock.Frame + 4 * i) % 16 != 0;
            }
            // The step is fixed, so the fight moves equally far each frame however long the
            // drawing takes.
            World.Step(1f / 30);
        };
    }

    private static void AddHealthBar(SceneObject canvas, Vector2 place)
    {
        var bar = new SceneObject("Bar", canvas);
        bar.Add(new UiRect { Offset = place, Extent = new Vector2(100, 24) });
        bar.Add(new Image { Sprite = World.Resources.Load<Sprite>("image/ui/track") });
        bar.Add(new Label { Text = "486", FontSize = 24, Outline = 3 });
    }

    private static SceneObject[] MakeMany(string path, int count) =>
        [.. Enumerable.Range(0, count).Select(_ => Make(path))];

    /// <summary>
    /// A missing template and a failed instantiation both end here, so the bench stops instead of
    /// timing a scene with parts left out.
    /// </summary>
    private static SceneObject Make(string path) =>
        World.Resources.Load<Template>(path)?.Instantiate() ?? throw new StartupException($"\"{path}\" is not baked.");
}
