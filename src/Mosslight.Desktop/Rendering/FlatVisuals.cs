/*
 * Draws blob shadows, world sprites, world texts, lines and particles as quads added to a shared
 * batch. The public Draw picks a view by the visual's stance and passes it to the private overload
 * for its type. The overloads work out corners in the viewport, move them nearer with Lifted, and
 * hand them to the batch with packed inks. Nothing is kept here between calls.
 */
namespace Mosslight.Desktop;

/// <summary>Turns the visuals that are not meshes into quads.</summary>
internal sealed class FlatVisuals(QuadBatch quads)
{
    /// <summary>
    /// Design units by which what lies on the floor is drawn nearer, so that the floor does not cover it.
    /// </summary>
    private const float FloorLift = 4;

    /// <summary>World text is lettered at this size, with this outline, and then scaled.</summary>
    private const float TextSize = 48, TextOutline = 5;

    /// <summary>
    /// One unit wide and high about its origin, so the axes given with it are the full width and
    /// height.
    /// </summary>
    private static readonly Rect Centered = new(-0.5f, -0.5f, 1, 1);

    public static Stance StanceOf(Visual visual) => visual switch
    {
        WorldSprite sprite => sprite.Stance,
        WorldText text => text.Stance,
        ParticleEmitter emitter => emitter.Stance,
        BlobShadow => Stance.Ground,
        _ => Stance.Camera,
    };

    public void Draw(Visual visual, in View camera, float opacity)
    {
        var view = StanceOf(visual) == Stance.Ground ? camera : camera.For(visual);
        switch (visual)
        {
            // A shadow among widgets matches no case and draws nothing, as does any visual of
            // another type.
            case BlobShadow { IsAmongWidgets: false } shadow: Draw(shadow, view); break;
            case WorldSprite sprite: Draw(sprite, view, opacity); break;
            case WorldText text: Draw(text, view, opacity); break;
            case LineVisual line: Draw(line, view, opacity); break;
            case ParticleEmitter emitter: Draw(emitter, view, opacity); break;
        }
    }

    private void Draw(BlobShadow shadow, in View view)
    {
        // The diameter, as Centered is one unit wide. A mirrored object must not turn it negative:
        // radius 3 at scale -2 gives 12.
        float width = 2 * shadow.Radius * MathF.Abs(shadow.Object.Scale.X);
        var center = Lifted(view.Point(shadow.Object.Position.Flat), Stance.Ground, 0);
        var corners =
            Corners.Of(Centered, center, view.Direction(Vector3.UnitX * width), view.Direction(Vector3.UnitZ * width));
        quads.AddDisc(corners, QuadBatch.Ink(Color.Ink.Faded(shadow.Opacity)));
    }

    private void Draw(WorldSprite sprite, in View view, float opacity)
    {
        var (right, up) = Axes(sprite.Object, sprite.Stance, view);
        // Puts the pivot at the origin: size (4, 6) with pivot (0.5, 0.5) runs from (-2, -3) to
        // (2, 3), and so hangs 3 units below the object's position.
        var box = Rect.Between(-sprite.Pivot * sprite.Size, (Vector2.One - sprite.Pivot) * sprite.Size);
        var origin = Lifted(view.Point(sprite.Object.Position), sprite.Stance, -box.Y * up.Length());
        uint ink = QuadBatch.Ink(sprite.Color.Faded(opacity), sprite.IsAdditive);
        quads.Add(sprite.Sprite, Corners.Of(box, origin, right, up), ink, ink);
    }

    private void Draw(WorldText text, in View view, float opacity)
    {
        const float HalfCapitalHeight = 0.35f;
        var glyphs = text.Sheet ?? World.Options.Glyphs;
        var (right, up) = Axes(text.Object, text.Stance, view);
        (right, up) = (right * text.Size, up * text.Size);
        // Counted in text sizes, as the axes are already scaled: advances of 0.5, 0.6 and 0.4 make
        // 1.5, and the pen starts 0.75 of the right axis before the middle.
        float width = 0;
        foreach (var letter in text.Text.EnumerateRunes()) width += glyphs.Advance(letter.Value);
        var middle = Lifted(view.Point(text.Object.Position), text.Stance, up.Length());
        // The outlines of the whole text go in before the fills, so that no letter's outline comes
        // after its neighbour's fill.
        Letter(TextOutline, text.OutlineColor);
        Letter(0, text.Color);

        void Letter(float outline, Color color)
        {
            var pen = middle - right * (width / 2) - up * HalfCapitalHeight;
            uint ink = QuadBatch.Ink(color.Faded(opacity));
            foreach (var letter in text.Text.EnumerateRunes())
            {
                // A letter without a picture adds no quad but still moves the pen. The box is
                // measured at TextSize, so 24 of its units cover half an axis.
                if (glyphs.Picture(letter.Value, TextSize, outline) is { } glyph)
                {
                    quads.Add(
                        glyph.Texture, Corners.Of(glyph.Box, pen, right / TextSize, up / TextSize), glyph.Uv, ink);
                }
                pen += right * glyphs.Advance(letter.Value);
            }
        }
    }

    private void Draw(LineVisual line, in View view, float opacity)
    {
        var toWorld = line.InWorldSpace ? Matrix4x4.Identity : line.Object.ToWorld;
        float halfUnit = view.Zoom * (line.InWorldSpace ? 1 : MathF.Abs(line.Object.Scale.X)) / 2;
        // With fewer than two points the loop does not run, so At never divides by zero.
        int segments = line.Points.Count - 1;
        for (int i = 0; i < segments; i++)
        {
            var from = view.Point(Vector3.Transform(line.Points[i], toWorld));
            var to = view.Point(Vector3.Transform(line.Points[i + 1], toWorld));
            // At right angles to the segment within the viewport's plane: from (0, 0) to (10, 0)
            // gives (0, 1).
            var side = new Vector3(from.Y - to.Y, to.X - from.X, 0).Normalized;
            // Width and colour run by point number, not by distance: with five points the second
            // segment goes from 0.25 to 0.5, where the third takes over.
            var (fromWidth, fromInk) = At((float)i / segments);
            var (toWidth, toInk) = At((i + 1f) / segments);
            (from, to) = (Lifted(from, Stance.Camera, fromWidth), Lifted(to, Stance.Camera, toWidth));
            Vector3 start = side * fromWidth, end = side * toWidth;
            quads.Add(line.Sprite, new Corners(from - start, to - end, to + end, from + start), fromInk, toInk);
        }

        (float HalfWidth, uint Ink) At(float along) => (
            float.Lerp(line.StartWidth, line.EndWidth, along) * halfUnit,
            QuadBatch.Ink(Color.Lerp(line.StartColor, line.EndColor, along).Faded(opacity), line.IsAdditive));
    }

    private void Draw(ParticleEmitter emitter, in View view, float opacity)
    {
        // Only the directions are kept, so the object's scale does not change the size of its
        // particles.
        var (across, upwards) = Axes(emitter.Object, emitter.Stance, view);
        (across, upwards) = (across.Normalized * view.Zoom, upwards.Normalized * view.Zoom);
        // Height for each unit of width: a 64 by 128 sprite with a stretch of 3 gives 6. A missing
        // sprite or stretch counts as 1.
        float length =
            (emitter.Sprite is { Size: var size } ? size.Y / size.X : 1) * (emitter.Stretch > 0 ? emitter.Stretch : 1);
        foreach (ref readonly var particle in emitter.Particles)
        {
            var look = emitter.Look(particle);
            float angle = look.Angle * Geometry.ToRadians;
            if (emitter.Stretch > 0)
            {
                // A stretched particle ignores its own angle and points its up axis along its
                // flight. Flight along across gives -90 degrees, for which up below becomes
                // across.
                var flight = view.Direction(look.Velocity);
                angle = MathF.Atan2(-Vector3.Dot(flight, across), Vector3.Dot(flight, upwards));
            }
            var (sin, cos) = MathF.SinCos(angle);
            var right = (across * cos + upwards * sin) * look.Size;
            var up = (upwards * cos - across * sin) * look.Size * length;
            var center = Lifted(view.Point(look.Position), emitter.Stance, up.Length() / 2);
            uint ink = QuadBatch.Ink(look.Color.Faded(opacity), emitter.IsAdditive);
            quads.Add(emitter.Sprite, Corners.Of(Centered, center, right, up), ink, ink);
        }
    }

    /// <summary>Where one unit to the right and one up in an object's picture lead in the viewport.</summary>
    private static (Vector3 Right, Vector3 Up) Axes(SceneObject owner, Stance stance, in View view)
    {
        var right = view.Direction(Vector3.TransformNormal(Vector3.UnitX, owner.ToWorld));
        var up = view.Direction(
            Vector3.TransformNormal(stance == Stance.Ground ? Vector3.UnitZ : Vector3.UnitY, owner.ToWorld));
        // Facing the camera keeps the lengths and drops the directions: an up axis of (0, 3, 4)
        // becomes (0, 5, 0).
        return stance == Stance.Camera ? (Vector3.UnitX * right.Length(), Vector3.UnitY * up.Length()) : (right, up);
    }

    /// <summary>
    /// A picture that faces the camera comes forward by as much as it hangs down, or the floor would cut it.
    /// </summary>
    private static Vector3 Lifted(Vector3 point, Stance stance, float overhang) =>
        point - Vector3.UnitZ * (FloorLift + (stance == Stance.Camera ? overhang : 0));
}
