namespace Mosslight.Engine;

/// <summary>Marks a child, such as a background, that its parent's layout leaves where it is.</summary>
public sealed class IgnoresLayout : Behaviour;

/// <summary>Places the active children of its object, in their order, from the left and from the top.</summary>
public abstract class ChildLayout : Arranger
{
    private readonly List<UiRect> members = [];

    /// <summary>The margins at the left, bottom, right and top.</summary>
    public Vector4 Padding { get; set; }

    /// <summary>Where the children sit when they leave room to spare.</summary>
    public Alignment Alignment { get; set; }

    /// <summary>The size that holds the children and the padding.</summary>
    public Vector2 ContentSize => Measure(FindMembers()) + Margins;

    /// <summary>The size of the rectangle inside the padding.</summary>
    protected Vector2 Room => Rect.Size - Margins;

    private Vector2 Margins => new(Padding.X + Padding.Z, Padding.Y + Padding.W);

    internal override bool Arrange() => Arrange(FindMembers());

    protected abstract Vector2 Measure(List<UiRect> children);

    /// <inheritdoc cref="Arranger.Arrange"/>
    protected abstract bool Arrange(List<UiRect> children);

    /// <summary>Puts a child's top left corner this far right of, and below, that of the room.</summary>
    protected void Place(UiRect child, Vector2 distance) => child.PlaceTopLeft(
        new Vector2(Rect.Local.X + Padding.X + distance.X, Rect.Local.Max.Y - Padding.W - distance.Y));

    private List<UiRect> FindMembers()
    {
        members.Clear();
        for (int i = 0; i < Object.Children.Count; i++)
        {
            var child = Object.Children[i];
            if (child is { Active: true, Rect: { } rect } && child.Get<IgnoresLayout>() == null) members.Add(rect);
        }
        return members;
    }
}
