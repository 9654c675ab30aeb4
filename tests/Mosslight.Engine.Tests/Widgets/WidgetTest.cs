/*
 * Gives UI tests a fresh static World for the length of one test. The constructor starts it with
 * in-memory files, box glyphs and a plain clipboard, then hangs a canvas and raycaster on Root,
 * under which Box and Picture place rectangles. Input helpers build events; Play posts them and
 * steps one frame, so a test acts first and then reads state or calls Paint. Paint runs the
 * canvases against a Recorder and returns strokes in the order they were drawn. Messages logged
 * along the way gather in errors, which Dispose requires to be empty.
 */
namespace Mosslight.Engine.Tests;

/// <summary>
/// A world with one canvas, a mouse and a keyboard. Letters are half as wide as their size, lines 1.25 high.
/// </summary>
public abstract class WidgetTest : IDisposable
{
    protected static readonly Texture Atlas = new("atlas");

    private readonly List<string> errors = [];

    protected WidgetTest()
    {
        // Files and Clipboard are set by property initialisers, which run before this body, so
        // they already exist here.
        World.Start(new WorldOptions { Files = Files, Glyphs = new BoxGlyphs(), Clipboard = Clipboard });
        World.Log.Received += (message, _, _) => errors.Add(message);
        Root = new SceneObject("Canvas");
        Root.Add<Canvas>();
        Root.Add<Raycaster>();
    }

    protected SceneObject Root { get; }
    protected MemoryFiles Files { get; } = new();
    protected IClipboard Clipboard { get; } = new PlainClipboard();

    public void Dispose()
    {
        // Stopping comes before the assertion, so messages logged during shutdown count too, and
        // the world is down even when the assertion throws.
        World.Stop();
        Assert.Empty(errors);
    }

    /// <summary>A rectangle, placed by the point of the viewport at its centre.</summary>
    protected SceneObject Box(float x, float y, float width = 100, float height = 100, SceneObject? parent = null)
    {
        var box = new SceneObject("Box", parent ?? Root);
        box.Add(new UiRect { Extent = new Vector2(width, height) });
        box.Position = new Vector3(x, y, 0);
        return box;
    }

    protected SceneObject Picture(
        float x, float y, float width = 100, float height = 100, SceneObject? parent = null) =>
        Box(x, y, width, height, parent).Add<Image>().Object;

    protected static void Step(int frames = 1)
    {
        for (int i = 0; i < frames; i++) World.Step(1 / 30f);
    }

    protected static void Play(params InputEvent[] inputs)
    {
        // Every input is posted before the single step, so a Click delivers its press and release
        // within one frame.
        foreach (var input in inputs) World.Input.Post(input);
        Step();
    }

    protected static InputEvent Down(float x, float y) => new InputEvent.PointerDown(new Vector2(x, y));

    protected static InputEvent Move(float x, float y) => new InputEvent.PointerMove(new Vector2(x, y));

    protected static InputEvent Up(float x, float y) => new InputEvent.PointerUp(new Vector2(x, y));

    protected static InputEvent Press(Key key, bool control = false) => new InputEvent.KeyDown(key, control);

    protected static void Click(float x, float y) => Play(Down(x, y), Up(x, y));

    protected static void Click(SceneObject target) => Click(target.Rect!.Bounds.Center.X, target.Rect.Bounds.Center.Y);

    protected static List<Stroke> Paint()
    {
        var recorder = new Recorder();
        World.Service<Canvases>().Paint(recorder);
        return recorder.Strokes;
    }

    /// <summary>
    /// One recorded draw call. Visual is null for a quad; for a visual, Box and Uv stay at their
    /// defaults.
    /// </summary>
    protected sealed record Stroke(Rect Box, Rect Uv, Color Color, Rect Clip, Visual? Visual = null);

    private sealed class Recorder : IPainter
    {
        public List<Stroke> Strokes { get; } = [];

        /// <summary>
        /// Only two opposite corners are kept, and the texture is dropped, so a test recognises a
        /// picture by its Uv.
        /// </summary>
        public void Paint(Texture? texture, in Quad quad, in Rect clip) =>
            Strokes.Add(new Stroke(Rect.Between(quad.BottomLeft, quad.TopRight), quad.Uv, quad.Color, clip));

        /// <summary>
        /// No quad comes with a visual, so its opacity is recorded by fading white.
        /// </summary>
        public void Paint(Visual visual, float opacity, in Rect clip) =>
            Strokes.Add(new Stroke(default, default, Color.White.Faded(opacity), clip, visual));
    }

    private sealed class BoxGlyphs : IGlyphSource
    {
        private readonly EstimatedGlyphs measures = new();

        public float Ascent => measures.Ascent;
        public float LineHeight => measures.LineHeight;

        public float Advance(int character) => measures.Advance(character);

        /// <summary>The character's code travels in the picture's x, so that tests can read what was painted.</summary>
        public Glyph? Picture(int character, float size, float outline) =>
            new Glyph(Atlas, new(character, 0, 1, 1), new Rect(0, 0, Advance(character) * size, size).Grown(outline));
    }

    private sealed class PlainClipboard : IClipboard
    {
        public string Text { get; set; } = "";
    }
}
