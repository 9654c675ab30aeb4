/*
 * Checks how templates in JSON become objects with components, and how such objects are copied.
 * Load writes the text under one fixed path and reads it back as a Template, and Lock, the
 * component under test, has a list, a colour, references, a binding and a value that is not to be
 * copied. The lid's Probe notes the hooks and calls that reach it.
 */
namespace Mosslight.Engine.Tests;

public sealed class TemplateTests : WorldTest
{
    /// <summary>
    /// The lid is named twice, as a component for the Lock and as the target of a binding. It is
    /// inactive, so its Probe hears created but not enable.
    /// </summary>
    private const string Chest = """
        {
          "name": "chest", "layer": 21, "position": [1, 2, 3],
          "components": {
            "Lock": { "turns": [1.5, 2], "tint": "#FF0000", "lid": "lid",
                "opened": { "target": "/lid", "method": "Ping" } }
          },
          "children": [{ "name": "lid", "active": false, "components": { "Probe": {} } }]
        }
        """;

    /// <summary>
    /// Templates name Lock and Probe as text, so their types must be known before one is loaded.
    /// </summary>
    public TemplateTests() => ComponentTypes.Add(typeof(Lock).Assembly);

    [Fact]
    public void ValuesAndReferencesAreSetBeforeTheCreatedHook()
    {
        var chest = Load(Chest).Instantiate();
        var padlock = chest.Get<Lock>()!;
        padlock.Opened!.Invoke();

        Assert.Equal((21, new Vector3(1, 2, 3), new Color(1, 0, 0)), (chest.Layer, chest.Position, padlock.Tint));
        Assert.Equal([1.5f, 2], padlock.Turns);
        // Read through LidWhenCreated, which would be null had the hook run before the reference
        // was set.
        Assert.Equal("created ping", padlock.LidWhenCreated!.Take());
    }

    [Fact]
    public void ACopyPointsAtItsOwnPartsAndSharesNoState()
    {
        var original = Load(Chest).Instantiate().Get<Lock>()!;
        (original.Owner, original.Attempts) = (new SceneObject("hero"), 3);

        var copy = original.Object.Copy().Get<Lock>()!;
        // Emptying the first list after the copy shows whether the two share it.
        original.Turns.Clear();

        Assert.Same(copy.Object.Get<Probe>("lid"), copy.Lid);
        Assert.Same(copy.Object.Find("lid"), copy.Opened!.Target);
        // The owner lies outside the copied tree and stays the same object. Attempts is for run
        // time only and starts again at 0, and the copy's list keeps its two numbers.
        Assert.Equal((original.Owner, 0, 2), (copy.Owner, copy.Attempts, copy.Turns.Count));
    }

    [Theory]
    [InlineData("""{ "components": { "Hinge": {} } }""", "Hinge")]
    [InlineData("""{ "components": { "Lock": { "key": 1 } } }""", "key")]
    [InlineData("""{ "position": [1, 2] }""", "3 numbers")]
    public void AFaultNamesTheTemplateAndTheCause(string json, string cause) =>
        Assert.Matches($"props/Chest.*{cause}", Assert.Throws<FormatException>(() => Load(json)).Message);

    [Fact]
    public void APathInAnotherCaseIsMissing()
    {
        // Loaded in the right case first, so a lookup that ignored case would find it.
        Load(Chest);
        Assert.Null(World.Resources.Load<Template>("props/chest"));
        Assert.Contains("props/chest", Assert.Single(TakeLog()));
    }

    private Template Load(string json)
    {
        Files.WithText("props/Chest.json", json);
        return World.Resources.Load<Template>("props/Chest")!;
    }

    public sealed class Lock : Behaviour
    {
        public List<float> Turns { get; set; } = [];
        public Color Tint { get; set; }
        public Probe? Lid { get; set; }
        public SceneObject? Owner { get; set; }
        public Binding? Opened { get; set; }

        [RunTimeOnly]
        public int Attempts { get; set; }

        /// <summary>
        /// Keeps what Lid held during the created hook, since Lid itself might be set only
        /// afterwards.
        /// </summary>
        public Probe? LidWhenCreated { get; private set; }

        protected override void OnCreated() => LidWhenCreated = Lid;
    }
}
