/*
 * Bakes small YAML models and checks the result in the running engine: mesh shape, mirrored bones,
 * clips, squashing and complaints. Make is the usual path: it bakes the recipe, starts World on
 * the baked files and instantiates the prefab, after which a test reads components or advances
 * time with World.Step. World is reached statically, so Dispose has to stop it before the next
 * test. The tests of Solid and of refused models never start it.
 */
using System.Numerics;
using Mosslight.Engine;

namespace Mosslight.Bake.Tests;

public sealed class ModelTests : IDisposable
{
    /// <summary>
    /// Shared clips that a model pulls in with "use: kit/moves". No model here has a wing, and Make
    /// still demands a bake without faults, so a shared track for a missing bone has to be passed
    /// over.
    /// </summary>
    private readonly ContentFolder content = new ContentFolder().Add("models/kit/moves.yaml", """
        Wave: { length: 1, ease: linear, arm angles.z: [0, 80], wing scale: [1, 2], rig position.y: [0, 1] }
        """);

    /// <summary>
    /// Runs after each test, even one that never started World. World goes first because it was
    /// started on the files that content owns.
    /// </summary>
    public void Dispose()
    {
        World.Stop();
        content.Dispose();
    }

    [Theory]
    [InlineData(1, 0, 0)]
    [InlineData(0.3f, 0, 0)]
    [InlineData(0.5f, 0.9f, 0.3f)]
    [InlineData(1.8f, -0.5f, 0)]
    public void A_solid_faces_outwards_and_marks_find_its_skin(float round, float taper, float bend)
    {
        var solid = new Solid(new Vector3(1, 2, 0.6f), new Vector2(round), taper, new Vector2(bend, 0));
        var rings = solid.Rings(12);

        // The height is 2 and the solid is centred on the origin, so the end rings lie at exactly
        // -1 and 1.
        Assert.Equal((-1, 1), (rings[0][0].Position.Y, rings[^1][0].Position.Y));
        Assert.All(rings[1..^2].SelectMany(ring => ring), point =>
        {
            // Tripling a skin point moves it outwards along its own ray from the centre, so Toward
            // has to come back to that same point. The upper limit of 1.001 on the dot product
            // leaves room for float rounding.
            var found = solid.Toward(point.Position * 3);
            Assert.InRange(Vector3.Distance(found.Position, point.Position), 0, 0.01f);
            Assert.InRange(Vector3.Dot(found.Normal, point.Normal), 0.95f, 1.001f);
            Assert.True(Vector3.Dot(point.Normal, point.Position) > 0);
        });
    }

    [Fact]
    public void A_pair_of_bones_carries_its_shapes_and_moves_in_mirror_image()
    {
        var model = Make("""
            bones:
              arm: { pair: true, at: [1, 2, 0], shapes: [{ size: 0.2, at: [2, 2, 0], colour: red }] }
              hand: { on: armR, at: [2, 2, 0] }
            clips: { use: kit/moves, Wave: { length: 0.2, arm angles.z: [0, 180], rig position.y: ~ } }
            """);
        // The hand's "at" is in model space, not relative to its arm: added to the arm's (1, 2, 0)
        // it would have landed at (3, 4, 0).
        var visual = model.Get<MeshVisual>()!;
        AssertNear(new(2, 2, 0), model.Find("rig/armR/hand")!.Position);
        AssertNear(new(-2, 2, 0), MiddleOf("armL"));

        // Two steps make 0.1 of the clip's 0.2 seconds, so the arm is halfway to 180 degrees. Its
        // shape, one unit out from the joint at (1, 2, 0), then stands straight above it at (1, 3,
        // 0). The "~" has to drop the shared rig track, which would otherwise lift both arms.
        World.Step(0.05f);
        World.Step(0.05f);

        AssertNear(new(1, 3, 0), MiddleOf("armR"));
        AssertNear(new(-1, 3, 0), MiddleOf("armL"));

        Vector3 MiddleOf(string bone)
        {
            // Vertices are stored in the space of their bone, so the average only means something
            // in the world after PointToWorld.
            var points = visual.Mesh!.Vertices.Where(vertex => visual.Bones[vertex.Bone]!.Name == bone).ToList();
            var sum = points.Aggregate(Vector3.Zero, (total, vertex) => total + vertex.Position);
            return visual.Bones[points[0].Bone]!.PointToWorld(sum / points.Count);
        }
    }

    [Theory]
    [InlineData("1", true)]
    [InlineData("0.1", false)]
    [InlineData("1, sides: 6", false)]
    public void A_body_gets_a_smaller_mesh_on_the_same_bones_when_it_saves_triangles(string size, bool isSmaller)
    {
        // The size text is pasted in raw, which lets a case smuggle in a further key such as
        // "sides: 6".
        var visual = Make($$"""
            shapes: [{ size: {{size}}, colour: red, marks: [{ on: [0, 0], size: [0.05, 0.05], colour: '#0000FF' }] }]
            bones: { arm: { pair: true, at: [1, 0, 0], shapes: [{ size: {{size}}, at: [1, 0, 0], colour: red }] } }
            """).Get<MeshVisual>()!;
        if (!isSmaller)
        {
            Assert.Null(visual.SmallMesh);
            return;
        }
        var (large, small) = (visual.Mesh!, visual.SmallMesh!);
        // Fewer triangles are not enough: the small mesh must keep between a quarter and three
        // quarters of the indices.
        Assert.InRange(small.Indices.Length, large.Indices.Length / 4, large.Indices.Length * 3 / 4);
        Assert.Equal(BonesOf(large), BonesOf(small));
        // The last vertex on bone 0 supplies the colour to look for. That is the blue of the mark
        // only as long as marks are written after the skin they lie on.
        Assert.Contains(small.Vertices, vertex => vertex.Color == large.Vertices.Last(each => each.Bone == 0).Color);
        foreach (byte bone in BonesOf(large))
        {
            Assert.InRange(Vector3.Distance(MiddleOf(large, bone), MiddleOf(small, bone)), 0, 0.05f);
        }

        static byte[] BonesOf(Mesh mesh) => [.. mesh.Vertices.Select(vertex => vertex.Bone).Distinct().Order()];

        // Takes the middle of the bounding box, not the average, because the two meshes spread
        // different numbers of vertices over the same shape.
        static Vector3 MiddleOf(Mesh mesh, byte bone)
        {
            var points = mesh.Vertices.Where(vertex => vertex.Bone == bone).Select(vertex => vertex.Position).ToList();
            return (points.Aggregate(Vector3.Min) + points.Aggregate(Vector3.Max)) / 2;
        }
    }

    [Fact]
    public void A_clip_reads_fractions_eases_colours_flags_and_events()
    {
        // Key times are fractions of the length: with length 2, 0.25 becomes 0.5 seconds and the
        // event at 0.5 fires at 1. "lime/0.5" gives the colour an alpha of 0.5, and false and true
        // become 0 and 1 in X. "Glow" and "Box/Glow" must resolve to the same path.
        var clip = Make("""
            children: { Box: { children: { Glow: { WorldSprite: {} } } } }
            clips:
              Open:
                length: 2
                Glow WorldSprite.Color: { 0.25 hold: red, 1: lime/0.5 }
                Box/Glow active: [false, true]
                events: { 0.5: OnOpened }
            """).Get<Animator>()!.Clips!.Find("Open")!;

        Assert.Equal([new(0.5f, new(1, 0, 0, 1), Ease.Hold), new TrackKey(2, new(0, 1, 0, 0.5f))], clip.Tracks[0].Keys);
        Assert.Equal([0, 1], clip.Tracks[1].Keys.Select(key => key.Value.X));
        Assert.All(clip.Tracks, track => Assert.Equal("Box/Glow", track.Path));
        Assert.Equal([new ClipEvent(1, "OnOpened")], clip.Events);
    }

    [Fact]
    public void Repeated_hits_do_not_flatten_a_body_for_good()
    {
        var body = Make("{ scale: 2, Squash: {} }");
        for (int frame = 0; frame < 20; frame++)
        {
            // The three hits come 0.03 seconds apart, while the body is still squashed. If a hit
            // took the current scale for the resting one, the body would end below 2.
            if (frame < 3) body.Get<Squash>()!.Play();
            World.Step(0.03f);
            if (frame == 2) Assert.InRange(body.LocalScale.Y, 1.5f, 1.95f);
        }
        AssertNear(new Vector3(2), body.LocalScale);
    }

    /// <summary>
    /// Assert.Single also demands that one mistake gives one fault, with no further complaints in
    /// its wake.
    /// </summary>
    [Theory]
    [InlineData("shapes: [{ size: 0, colour: red }]", "above 0")]
    [InlineData("shapes: [{ size: 1, color: red }]", "unknown key 'color'")]
    [InlineData("bones: { hand: { on: arm } }", "no bone 'arm'")]
    [InlineData("clips: { Idle: { length: 1, head scale: 2 } }", "no 'head'")]
    [InlineData("clips: { Idle: { length: 2, scale: { 1.5: 2 } } }", "fraction")]
    [InlineData("clips: { Idle: { length: 1, WorldSprite.Color: red } }", "has no WorldSprite")]
    public void A_faulty_model_is_refused(string model, string complaint) =>
        Assert.Contains(
            complaint, Assert.Single(content.Add("models/a.yaml", model).Bake(new TemplateStep()).Faults).Message);

    /// <summary>
    /// The order matters: the bake writes the prefab, World starts on those files, and only then
    /// can the template be loaded. The source models/a.yaml comes out as prefabs/model/a.
    /// </summary>
    private SceneObject Make(string model)
    {
        Assert.Empty(content.Add("models/a.yaml", model).Bake(new TemplateStep()).Faults);
        World.Start(new WorldOptions { Files = content.Resources.Files });
        return World.Resources.Load<Template>("prefabs/model/a")!.Instantiate();
    }

    private static void AssertNear(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 0.01f, $"expected {expected}, not {actual}");
}
