/*
 * Gives widget tests a world with one canvas, the baked files and simulated input. The constructor
 * starts the world and gathers what it logs; Dispose stops it and fails the test if anything was
 * logged. Derived tests open a page or build a widget, post input and step frames by hand.
 */
using Mosslight.Desktop;

namespace Mosslight.Game.Tests;

/// <summary>A bare canvas for the baked demonstration pages, without the game around it.</summary>
public abstract class DemoTest : IDisposable
{
    private readonly List<string> errors = [];

    protected DemoTest()
    {
        ComponentTypes.Add(typeof(LoopScrollView).Assembly);
        World.Start(new WorldOptions { Files = BakedResources.Open() });
        World.Log.Received += (message, _, _) => errors.Add(message);
        Canvas = new SceneObject("Canvas").Add<Canvas>().Object;
        Canvas.Add<Raycaster>();
    }

    protected SceneObject Canvas { get; }

    public void Dispose()
    {
        // Stopping comes first, so the world ends even when the check fails, and messages logged
        // while stopping count too.
        World.Stop();
        Assert.Empty(errors);
    }

    protected static Template Load(string page) => World.Resources.Load<Template>($"prefabs/ui/dev/demo/{page}")!;

    protected SceneObject Open(string page)
    {
        var opened = Load(page).Instantiate(Canvas);
        Step();
        return opened;
    }

    protected static void Step(int frames = 1)
    {
        for (int i = 0; i < frames; i++) World.Step(1 / 30f);
    }

    /// <summary>Presses, moves by this much, rests and lets go; then waits for things to settle.</summary>
    protected static void Drag(Vector2 from, Vector2 by)
    {
        World.Input.Post(new InputEvent.PointerDown(from));
        World.Input.Post(new InputEvent.PointerMove(from + by));
        // One second at rest before letting go, so the release adds no fling to the distance.
        Step(30);
        World.Input.Post(new InputEvent.PointerUp(from + by));
        Step(40);
    }

    /// <summary>
    /// A drag of zero length, pressed and released at the target's centre.
    /// </summary>
    protected static void Click(SceneObject? target) => Drag(target!.Rect!.Bounds.Center, Vector2.Zero);
}
