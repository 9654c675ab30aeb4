namespace Mosslight.Game.Meta;

/// <summary>
/// Where the hand lies beside a step's target: the side and depth from which it hides the least of what the player
/// must read.
/// </summary>
public sealed partial class GuidePanel
{
    private HandSide side = HandSide.Above;

    /// <summary>How far the finger rests into the target: 0 just inside its edge, 1 on its middle.</summary>
    private float depth;

    /// <summary>The panels in view when the hand's side was chosen.</summary>
    private int[] sideChosenAmong = [];

    /// <summary>Where the hand goes, from the target's middle, on the panels whose targets it would cover.</summary>
    private static Vector2 HandOffset(int panelId) => panelId switch
    {
        PanelType.ITEMPREVIEW => new Vector2(0, -160),
        PanelType.DIALOGBOX => new Vector2(-90, 30),
        _ => Vector2.Zero,
    };

    private void PlaceHand()
    {
        if (guideConfig == null || !targetObj.Exists()) return;
        // The middle of what it points at, wherever that keeps its pivot.
        var rect = hand.Require<UiRect>();
        rect.Offset = Vector2.Zero;
        var bounds = targetObj.Require<UiRect>().Bounds;
        rect.Offset = rect.ToLocal(bounds.Center) + HandOffset(guideConfig.panelId);

        // The finger rests inside the edge that it comes from, and the hand lies beyond it.
        var (direction, degrees) = Turn(side);
        var half = (rect.ToLocal(bounds.Max) - rect.ToLocal(bounds.Min)) / 2;
        float reach = MathF.Max(0, MathF.Abs(Vector2.Dot(half, direction)) - FingerInset) * (1 - depth);
        handSide.LocalPosition = new Vector3(direction * reach, 0);
        handSide.LocalRotation = Geometry.Rotation(new Vector3(0, 0, degrees));
    }

    /// <summary>
    /// The side from which the hand covers the least of the words around the target, of Wick's box and of what lies
    /// beyond the screen, and how far into the target its finger rests: over a picture of the target, that may keep
    /// the hand off what lies beyond it, but never over the target's own words. Above, where it points down, and just
    /// inside the edge, unless another place covers less.
    /// </summary>
    private (HandSide Side, float Depth) ClearestSide()
    {
        sideChosenAmong = [.. InView().Select(shown => shown.PanelId)];
        if (panel?.BaseUI is not { } below || !targetObj.Exists()) return (HandSide.Above, 0);
        var rect = hand.Require<UiRect>();
        var screen = BaseUI?.Rect?.Bounds ?? default;
        var target = targetObj!;
        var beside = new List<(Rect Box, float Weight)>();
        // Every screen in view: the step's panel, and whatever lies around it. The hub's bars are drawn over its
        // pages, and a step that is not forced leaves those pages, or the pop-up it came from, undarkened beneath.
        foreach (var root in InView().Select(shown => shown.BaseUI).Prepend(below).Distinct().OfType<SceneObject>())
        {
            foreach (var label in root.GetAllBelow<Label>())
            {
                if (label.Text == "") continue;
                beside.Add((InkOf(label), IsPartOf(label.Object, target) ? OwnWordWeight : WordWeight));
            }
            foreach (var other in root.GetAllBelow<Button>())
            {
                // Not the target, nor what holds it, nor a backdrop that takes taps anywhere.
                if (IsPartOf(other.Object, target) || IsPartOf(target, other.Object)) continue;
                if (other.Object.Rect?.Bounds is { } box && Area(box) < Area(screen) / 4) beside.Add((box, 0.5f));
            }
            foreach (var picture in root.GetAllBelow<Image>())
            {
                // Icons and faces, rather than the cards and wells behind them.
                if (picture.Sprite == null || IsPartOf(picture.Object, target)) continue;
                if (picture.Object.Rect?.Bounds is { Width: <= IconSize, Height: <= IconSize } box) beside.Add((box, 0.3f));
            }
        }
        var slide = WeltSlide();
        beside.Add((InkOf(welt.Require<Label>("Text")).Shifted(slide), WordWeight));
        beside.Add(((welt.Child("Bubble").Rect?.Bounds ?? default).Shifted(slide), 0.1f));
        beside.Add(((guideNPC.Child("Picture").Rect?.Bounds ?? default).Shifted(slide), 0.5f));

        var best = (side: HandSide.Above, depth: 0f, covered: float.MaxValue);
        var aim = target.Require<UiRect>().Bounds;
        foreach (var candidate in Enum.GetValues<HandSide>())
        {
            foreach (float deeper in Depths)
            {
                (side, depth) = (candidate, deeper);
                PlaceHand();
                var footprint = Footprint(rect);
                float covered = beside.Sum(thing => thing.Weight * Area(footprint.Intersect(thing.Box)))
                    + OffScreenWeight * (Area(footprint) - Area(footprint.Intersect(screen)));

                // Where the hand is set off from the target's middle, a finger beside the target points at nothing.
                var tip = new Vector2(handSide.LocalPosition.X, handSide.LocalPosition.Y) + Turn(side).Direction * HandReach.Y;
                if (!aim.Contains(rect.ToViewport(tip))) covered += MissWeight * Area(aim);
                // The first place tried, unless another is clearly better.
                if (covered < best.covered - WorthTurning) best = (candidate, deeper, covered);
            }
        }
        return (best.side, best.depth);
    }

    /// <summary>The panels that are shown, other than this one, in the order in which they were opened.</summary>
    private static IEnumerable<BaseUIPanel> InView() =>
        Ui.OpenPanels.Where(shown => shown is { IsVisible: true } and not GuidePanel);

    /// <summary>Where the hand's picture may be drawn as it bobs, in the viewport.</summary>
    private Rect Footprint(UiRect rect)
    {
        var (direction, degrees) = Turn(side);
        var turn = Matrix3x2.CreateRotation(degrees * MathF.PI / 180);
        var shift = new Vector2(handSide.LocalPosition.X, handSide.LocalPosition.Y);
        Vector2[] corners = [.. new[] { HandReach.Min, HandReach.Max, new(HandReach.X, HandReach.Max.Y), new(HandReach.Max.X, HandReach.Y) }
            .Select(corner => rect.ToViewport(Vector2.Transform(corner, turn) + shift))];
        return Rect.Between(corners.Aggregate(Vector2.Min), corners.Aggregate(Vector2.Max));
    }

    /// <summary>How far the welt still has to slide, in the viewport.</summary>
    private Vector2 WeltSlide()
    {
        if (guideConfig == null || welt.Parent?.Rect is not { } area) return Vector2.Zero;
        var at = new Vector2(guideConfig.bOffset.ElementAtOrDefault(0), guideConfig.bOffset.ElementAtOrDefault(1));
        var now = new Vector2(welt.LocalPosition.X, welt.LocalPosition.Y);
        return area.ToViewport(at) - area.ToViewport(now);
    }

    /// <summary>The part of a label's box that its words take.</summary>
    private static Rect InkOf(Label label)
    {
        var bounds = label.Object.Rect?.Bounds ?? default;
        float width = MathF.Min(bounds.Width, label.PreferredWidth), height = MathF.Min(bounds.Height, label.PreferredHeight);
        int a = (int)label.Alignment;
        float x = bounds.X + (bounds.Width - width) * (a % 3) / 2;
        float y = bounds.Max.Y - height - (bounds.Height - height) * (a / 3) / 2;
        return new Rect(x, y, width, height);
    }

    private static bool IsPartOf(SceneObject obj, SceneObject whole)
    {
        for (var at = obj; at != null; at = at.Parent)
            if (at == whole) return true;
        return false;
    }

    private static float Area(Rect rect) => rect.IsEmpty ? 0 : rect.Width * rect.Height;

    private static (Vector2 Direction, float Degrees) Turn(HandSide side) => side switch
    {
        HandSide.Right => (Vector2.UnitX, -90),
        HandSide.Left => (-Vector2.UnitX, 90),
        HandSide.Below => (-Vector2.UnitY, 180),
        _ => (Vector2.UnitY, 0),
    };

    /// <summary>Where the hand lies from the point it touches, as it bobs, before it is turned: above, pointing down.</summary>
    private static readonly Rect HandReach = new(-61, 17, 130, 160);

    /// <summary>How far inside the target's edge the finger rests at the least.</summary>
    private const float FingerInset = 35;

    /// <summary>The depths tried, shallowest first.</summary>
    private static readonly float[] Depths = [0, 0.5f, 1];

    /// <summary>Words matter most: covering them is what the hand must not do.</summary>
    private const float WordWeight = 2;

    /// <summary>Least of all the words of what it points at, which say what the tap will do.</summary>
    private const float OwnWordWeight = 20;

    /// <summary>Pictures no larger than this are icons, which the hand should leave in view.</summary>
    private const float IconSize = 200;

    /// <summary>How much less another side must cover, in square units, for the hand to turn to it.</summary>
    private const float WorthTurning = 400;

    /// <summary>A hand beyond the screen is worse than one over words.</summary>
    private const float OffScreenWeight = 4;

    /// <summary>A finger that misses the target is worse than one that hides its words.</summary>
    private const float MissWeight = 40;

    private enum HandSide { Above, Right, Left, Below }
}
