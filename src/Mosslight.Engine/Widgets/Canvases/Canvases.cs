/*
 * Walks the objects below each running root canvas and flattens what is drawn there into one
 * sorted list, which painting, hit tests and the list of shown graphics all read. Each of them
 * calls Gather, which rebuilds the list from nothing. On the way down Visit passes a Style by
 * value, so what one branch changes does not reach its siblings. Painting reads from the start and
 * hit tests from the end, so what is painted last is hit first.
 */
using System.Runtime.InteropServices;

namespace Mosslight.Engine;

/// <summary>
/// Puts all that hangs below the running canvases into one order, for painting and for hit tests alike.
/// </summary>
public sealed class Canvases
{
    /// <summary>
    /// Gather refills this list and returns a span over its storage, so nothing may call Gather
    /// while an earlier span is still being read.
    /// </summary>
    private readonly List<Entry> entries = [];

    internal LiveList<Canvas> Running { get; } = new();

    /// <summary>Paints every graphic, and hands over every visual below a canvas, back to front.</summary>
    public void Paint(IPainter painter)
    {
        foreach (ref readonly var entry in Gather())
        {
            var style = entry.Style;
            if (!style.Shows) continue;
            if (entry.Drawn is Visual visual) painter.Paint(visual, style.Tint.A, style.Clip);
            else if (entry.Drawn is Graphic { Color.A: > 0 } graphic) graphic.Paint(BrushFor(graphic, style, painter));
        }
    }

    /// <summary>
    /// The frontmost graphic that takes clicks at a point of the viewport, however transparent it is.
    /// </summary>
    public Graphic? HitTest(Vector2 point)
    {
        var all = Gather();
        for (int i = all.Length - 1; i >= 0; i--)
        {
            if (all[i] is not { Drawn: Graphic { TakesClicks: true } graphic, Style: var style }) continue;
            // A graphic that fails here does not block the point; the search goes on to what lies
            // behind it.
            if (style.TakesClicks && style.Clip.Contains(point) && graphic.Rect.Contains(point)) return graphic;
        }
        return null;
    }

    /// <summary>The graphics that are neither faded out nor clipped away, back to front.</summary>
    public List<Graphic> Shown()
    {
        var shown = new List<Graphic>();
        foreach (var (drawn, style, _) in Gather())
        {
            if (drawn is not Graphic { Color.A: > 0 } graphic || !style.Shows) continue;
            if (!style.Clip.Intersect(graphic.Rect.Bounds).IsEmpty) shown.Add(graphic);
        }
        return shown;
    }

    private static Brush BrushFor(Graphic graphic, in Style style, IPainter painter)
    {
        ref readonly var m = ref graphic.Object.ToWorld;
        // The sink moves only the brush, after the object's own scale and turn, so a pressed
        // button keeps the area that hit tests use.
        var toViewport = new Matrix3x2(m.M11, m.M12, m.M21, m.M22, m.M41, m.M42 - style.Sink);
        return new Brush(painter, toViewport, style.Tint, style.Clip);
    }

    private Span<Entry> Gather()
    {
        entries.Clear();
        foreach (var canvas in Running)
        {
            // Nested canvases are reached through their root; starting from them too would add
            // their graphics twice.
            if (canvas.IsRoot) Visit(canvas.Object, Style.Plain.LiftedBy(canvas));
        }
        var all = CollectionsMarshal.AsSpan(entries);
        all.Sort();
        return all;
    }

    private void Visit(SceneObject node, Style style)
    {
        // Every component changes the style before anything is added, so a fade group also fades a
        // graphic listed ahead of it on the same object.
        foreach (var component in node.Components)
        {
            if (component.IsRunning) style = style.Under(component);
        }

        // A clip narrows only what the children get; graphics on its own object keep the outer
        // clip.
        var inner = style;
        foreach (var component in node.Components)
        {
            if (!component.IsRunning) continue;
            if (component is Graphic) Add(component, style);
            else if (component is Visual visual) Add(visual, style with { Order = visual.SortingOrder ?? style.Order });
            else if (component is Clip clip) inner = style with { Clip = style.Clip.Intersect(clip.Rect.Bounds) };
        }

        for (int i = 0; i < node.Children.Count; i++)
        {
            if (node.Children[i].Active) Visit(node.Children[i], inner);
        }
    }

    private void Add(Behaviour drawn, in Style style) => entries.Add(new Entry(drawn, style, entries.Count));

    private readonly record struct Entry(Behaviour Drawn, Style Style, int Place) : IComparable<Entry>
    {
        /// <summary>
        /// The sort is not stable, so the place in the walk settles ties: orders 0, 5, 0 come out
        /// as places 0, 2, 1.
        /// </summary>
        public int CompareTo(Entry other) =>
            Style.Order == other.Style.Order ? Place - other.Place : Style.Order.CompareTo(other.Style.Order);
    }

    /// <summary>What an object inherits from those above it.</summary>
    private readonly record struct Style(int Order, Color Tint, Rect Clip, float Sink, bool IsCast, bool IsDeaf)
    {
        /// <summary>
        /// Its clip and order are unset until LiftedBy fills them in.
        /// </summary>
        public static readonly Style Plain = new() { Tint = Color.White };

        public bool Shows => Tint.A > 0 && !Clip.IsEmpty;
        public bool TakesClicks => IsCast && !IsDeaf;

        /// <summary>
        /// Tint, sink and deafness stay, so a lifted branch still fades with the groups above it.
        /// </summary>
        public Style LiftedBy(Canvas canvas) => this with
        {
            Order = canvas.SortingOrder,
            Clip = Viewport.Area,
            IsCast = canvas.Get<Raycaster>() is { IsRunning: true },
        };

        /// <summary>
        /// The first match wins: a button that is both disabled and pressed does not sink.
        /// </summary>
        public Style Under(Behaviour component) => component switch
        {
            Canvas { OverridesOrder: true } canvas => LiftedBy(canvas),
            FadeGroup group => this with { Tint = Tint.Faded(group.Alpha), IsDeaf = IsDeaf || !group.TakesClicks },
            Button { LooksDisabled: true, DisabledSprite: not null } => this,
            Control { LooksDisabled: true } control => this with { Tint = Tint * control.DisabledTint },
            Button { IsPressed: true } button => this with { Tint = Tint * button.PressedTint, Sink = button.Sink },
            _ => this,
        };
    }
}
