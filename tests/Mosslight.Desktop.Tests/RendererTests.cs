/*
 * Draws small scenes with the real renderer and checks single pixels of the pictures. The
 * constructor starts the static World with a camera that looks down on the floor and a canvas for
 * widgets. Tests place gems, marks and plates, At projects a point of the world into the viewport,
 * and AssertShows takes a new picture and looks at one pixel. The same photographer serves a whole
 * test, so what the renderer keeps between frames is tested too.
 */
using SkiaSharp;

namespace Mosslight.Desktop.Tests;

[Collection(nameof(OnDisplay))]
public sealed class RendererTests : IDisposable
{
    private const string RedAtlas = "atlas/red.png";

    private static readonly Color Red = new(1, 0, 0), Green = new(0, 1, 0), Blue = new(0, 0, 1);

    /// <summary>
    /// Lives as long as one test and is disposed after the world has stopped.
    /// </summary>
    private readonly Photographer photographer = new();
    private readonly Camera camera;
    private readonly SceneObject canvas;

    public RendererTests()
    {
        World.Start(new WorldOptions { Glyphs = new SkiaGlyphs(), Files = new MemoryFiles().With(RedAtlas, RedPng()) });
        // Ten units up and tipped down by 65 degrees, so that things near the origin are in view.
        var rig = new SceneObject { Position = new Vector3(0, 10, -4), LocalAngles = new Vector3(65, 0, 0) };
        camera = rig.Add(new Camera { IsMain = true, Background = Color.Black });
        canvas = new SceneObject().Add<Canvas>().Object;
    }

    public void Dispose()
    {
        World.Stop();
        photographer.Dispose();
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    public void KeptSceneryFollowsTheCameraHidesWhatIsBehindItAndNoticesChanges(int quality)
    {
        World.Viewport.Quality = quality;
        var rock = Gem(Green, new Vector3(0, 0, 2));
        rock.IsStatic = true;
        // Three units behind the rock on the camera's line of sight, so red shows only if the rock
        // fails to hide it.
        Gem(Red, rock.Object.Position + camera.Object.Forward * 3);

        // A step, a walk beyond the kept picture's margin, and back.
        foreach (var move in new Vector3[] { default, new(0, 0, 5), new(4, 0, 0), new(-4, 0, -9) })
        {
            // The moves add up: the camera stands at 0, (0, 0, 5), (4, 0, 5) and (0, 0, -4) from
            // its start.
            camera.Object.Position += move;
            AssertShows(Green, At(rock.Object.Position));
            // The gem's radius is 1, so 1.3 to the side must be empty; a kept picture drawn in the
            // wrong place would show here.
            AssertShows(Color.Black, At(rock.Object.Position + Vector3.UnitX * 1.3f));
        }
        // The camera stands still, so only noticing the change itself can bring the red gem out.
        rock.Enabled = false;
        AssertShows(Red, At(rock.Object.Position));
    }

    [Fact]
    public void InstancesShareACallButKeepTheirOwnFlashAndFade()
    {
        var plain = Gem(Blue, new Vector3(-3, 0, 0));
        // Copied, because a second call of Gem would build a mesh of its own.
        var flashing = plain.Object.Copy().Get<MeshVisual>()!;
        (flashing.Object.Position, flashing.RimColor, flashing.RimPower) = (Vector3.Zero, Green, 9);
        AssertShows(Blue, At(plain.Object.Position));
        AssertShows(Green, At(Vector3.Zero));
        Assert.Equal(2, photographer.DrawCalls);

        plain.Alpha = 0.5f;
        // Half of the blue over the black background leaves 0.5.
        AssertShows(new Color(0, 0, 0.5f), At(plain.Object.Position));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(180)]
    public void ABodyLeansAwayFromTheCameraWhateverItsYaw(float yaw)
    {
        var body = new SceneObject { Rotation = Geometry.Yaw(yaw) }.Add<Lean>().Object;
        var head = Gem(Red, new Vector3(0, 5, 0)).Object;
        head.SetParent(body);
        // Leaning by 35 degrees takes the head from (0, 5, 0) to about (0, 4.1, 2.9), away from
        // the camera at z = -4. Both yaws expect the same place, so the lean must follow the
        // camera and not the body.
        AssertShows(Red, At(Vector3.Transform(head.Position, Geometry.Rotation(new Vector3(35, 0, 0)))));
        // The lean exists only in the picture; the head's own position is unchanged, and nothing
        // is drawn there.
        AssertShows(Color.Black, At(head.Position));
    }

    [Fact]
    public void ABodyTurnsInThePictureAboutItsUprightWhileItsObjectKeepsItsYaw()
    {
        // Degrees = 0 takes the lean away, so that only the turn shows.
        var lean = new SceneObject { Position = new Vector3(1, 0, 2) }.Add(new Lean { Degrees = 0, Turn = 90 });
        var hand = Gem(Red, Vector3.Zero).Object;
        hand.SetParent(lean.Object);
        hand.Position = new Vector3(4, 0, 2);
        // The hand is 3 units along x from the body at (1, 0, 2). Turned by 90 degrees this
        // becomes 3 units along -z, which gives (1, 0, -1).
        AssertShows(Red, At(new Vector3(1, 0, -1)));
        AssertShows(Color.Black, At(hand.Position));
        Assert.Equal(Quaternion.Identity, lean.Object.Rotation);
    }

    [Fact]
    public void ABodySeenSmallIsDrawnWithItsSmallerMeshAndSeenLargeWithItsOwn()
    {
        var body = Gem(Red, Vector3.Zero);
        // The meshes differ only in colour, so the pixel tells which one was drawn.
        body.SmallMesh = GemMesh(Green);
        body.Object.LocalScale = new Vector3(0.25f);
        AssertShows(Green, At(Vector3.Zero));

        body.Object.LocalScale = new Vector3(2);
        AssertShows(Red, At(Vector3.Zero));

        // Scenery kept as a picture is drawn as it is written, whatever its size.
        (body.Object.LocalScale, body.IsStatic) = (new Vector3(0.25f), true);
        AssertShows(Red, At(Vector3.Zero));
    }

    /// <summary>
    /// A mirrored axis reverses the winding of the triangles, and the picture must stay the same.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(-1)]
    public void AModelAmongWidgetsHasItsOutlineAndLiesBetweenItsScreenAndAPopUp(float mirror)
    {
        Plate(Green, order: 1, width: 700);
        Plate(Blue, order: 3, width: 40);
        var model = Gem(Red, Vector3.Zero);
        model.Object.SetParent(canvas);
        (model.Object.LocalScale, model.SortingOrder) = (new Vector3(200 * mirror, 200, 200), 2);

        // The blue plate reaches 20 from the centre and the model's tip 200, so 202 falls on its
        // outline and 220 on the green plate behind.
        foreach (var (x, color) in new[] { (0, Blue), (100, Red), (202, Color.Ink), (220, Green) })
        {
            AssertShows(color, Viewport.Area.Center + new Vector2(x, 0));
        }
    }

    [Theory]
    [InlineData(0)]
    [InlineData(2)]
    public void AMarkThatKeepsToTheFloorIsCutAtItsEdgeAndOthersAreNot(int quality)
    {
        World.Viewport.Quality = quality;
        // The floor spans x from -2 to 2 and z from -1 to 2.
        new SceneObject().Add(new NavGround { Floor = new Rect(-2, -1, 4, 3) });
        var mark = new SceneObject { Position = new Vector3(1.5f, 0.02f, 1) }
            .Add(new WorldSprite { Color = Red, Size = new Vector2(3), Stance = Stance.Ground, KeepsToFloor = true });
        // Both points lie under the mark, which reaches x = 3 and z = 2.5, but off the floor.
        var beyond = new[] { new Vector3(2.6f, 0, 1), new Vector3(1.5f, 0, 2.3f) };

        // Turned, it is cut all the same: by the floor's edges, not its own.
        foreach (float yaw in (ReadOnlySpan<float>)[0, 30])
        {
            mark.Object.Rotation = Geometry.Yaw(yaw);
            AssertShows(Red, At(new Vector3(1.5f, 0, 1)));
            AssertShows(Red, At(new Vector3(1.9f, 0, 1.9f)));
            foreach (var point in beyond) AssertShows(Color.Black, At(point));
        }
        mark.KeepsToFloor = false;
        // Shows that the mark does reach these points, so that it was the floor that cut it
        // before.
        foreach (var point in beyond) AssertShows(Red, At(point));
    }

    [Fact]
    public void ChineseIsLetteredWithAnOutlineAlsoWhenItFirstAppearsInALaterFrame()
    {
        Plate(Green, order: 0, width: 700);
        var label =
            new SceneObject("Text", canvas).Add(new Label { Text = "a", FontSize = 80, Outline = 6, Color = Red });
        // A frame with another letter comes first, so the new glyph has to be added to letters
        // already in use.
        photographer.Draw();
        label.Text = "十";

        // A cross has ink in its middle, where the box of a missing glyph has none.
        using var picture = photographer.Take();
        // A column of 120 pixels down the middle of the picture, along the upright stroke of the
        // cross.
        var column = Enumerable.Range(
            -60, 120).Select(y => picture.GetPixel(Viewport.Width / 2, Viewport.Height / 2 + y)).ToList();
        Assert.InRange(column.Count(pixel => Matches(Red, pixel)), 60, 85);
        // An outline of 6 at both ends of the stroke makes about 12.
        Assert.InRange(column.Count(pixel => Matches(Color.Ink, pixel)), 8, 14);
    }

    [Fact]
    public void AnAtlasThatNoLongerShowsIsLetGoAndUploadedAgainWhenItShows()
    {
        Plate(Green, order: 0, width: 700);
        var picture = new SceneObject("Picture", canvas);
        picture.Add(new UiRect { Extent = new Vector2(300) });
        var sprite = new Sprite("red", new Texture(RedAtlas), new Rect(0, 0, 1, 1), new Vector2(8), default);
        picture.Add(new Image { Sprite = sprite });
        AssertShows(Red, Viewport.Area.Center);
        Assert.Equal([RedAtlas], photographer.ResidentAtlases);

        picture.Active = false;
        // The limit is inclusive: after exactly this many frames out of sight the atlas is still
        // held, and one more frame drops it.
        for (int i = 0; i < TextureStore.ForgetAfterFrames; i++) photographer.Draw();
        Assert.Equal([RedAtlas], photographer.ResidentAtlases);
        photographer.Draw();
        Assert.Empty(photographer.ResidentAtlases);

        picture.Active = true;
        // The texture must be made again from the file, without a new sprite.
        AssertShows(Red, Viewport.Area.Center);
        Assert.Equal([RedAtlas], photographer.ResidentAtlases);
    }

    private static byte[] RedPng()
    {
        using var bitmap = new SKBitmap(8, 8);
        bitmap.Erase(SKColors.Red);
        return bitmap.Encode(SKEncodedImageFormat.Png, 100).ToArray();
    }

    /// <summary>An unshaded octahedron of radius 1, with half of its faces wound the wrong way.</summary>
    private static MeshVisual Gem(Color color, Vector3 position) =>
        new SceneObject { Position = position }.Add(new MeshVisual { Mesh = GemMesh(color) });

    /// <summary>
    /// Each face takes one tip per axis, chosen by the bits of its number: face 5 (binary 101)
    /// gives 1, 2 and 5, which are -x, +y and -z. The axes keep their order, so changing one sign
    /// reverses the winding.
    /// </summary>
    private static Mesh GemMesh(Color color)
    {
        Vector3[] tips = [Vector3.UnitX, -Vector3.UnitX, Vector3.UnitY, -Vector3.UnitY, Vector3.UnitZ, -Vector3.UnitZ];
        return new Mesh(
            [.. tips.Select(tip => new MeshVertex(tip, tip, color.Packed, Outline: 0.05f, IsUnlit: true))],
            [.. Enumerable.Range(0, 8).SelectMany(face => new[] { face & 1, 2 + (face >> 1 & 1), 4 + (face >> 2) })]);
    }

    /// <summary>
    /// Allows a distance below 6 on the scale of 0 to 255, for rounding; alpha is not compared.
    /// </summary>
    private static bool Matches(Color color, SKColor pixel) =>
        Vector3.Distance(
            new Vector3(color.R, color.G, color.B) * 255, new Vector3(pixel.Red, pixel.Green, pixel.Blue)) < 6;

    /// <summary>
    /// Each plate has a canvas with its own order, so the numbers decide what covers what, not the
    /// order of creation.
    /// </summary>
    private void Plate(Color color, int order, float width)
    {
        var plate = new SceneObject("Plate", canvas);
        plate.Add(new UiRect { Extent = new Vector2(width) });
        plate.Add(new Canvas { OverridesOrder = true, SortingOrder = order });
        plate.Add(new Image { Color = color });
    }

    private Vector2 At(Vector3 point) => camera.WorldToViewport(point).XY;

    private void AssertShows(Color color, Vector2 point)
    {
        using var picture = photographer.Take();
        // The viewport counts y from below and the picture from above, so y = 0 is the last row.
        var pixel = picture.GetPixel((int)point.X, Viewport.Height - 1 - (int)point.Y);
        Assert.True(Matches(color, pixel), $"Expected {color} at {point}, but saw {pixel}.");
    }
}
