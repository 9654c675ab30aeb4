namespace Mosslight.Game.Ui;

/// <summary>
/// Reaches the children that a template must have, by their paths; "" is the object itself. A missing one is logged,
/// which fails any test that gets there, and something harmless stands in for it, so callers need no guards.
/// </summary>
public static class Widgets
{
    /// <summary>A new piece of a screen, from a template below "prefabs/ui/", placed as the template says.</summary>
    public static SceneObject Instantiate(string template, SceneObject parent, string? name = null)
    {
        var piece = World.Resources.Load<Template>(ResPath.UI_PREFAB + template)?.Instantiate(parent) ?? Absent();
        piece.Name = name ?? Path.GetFileName(template);
        return piece;
    }

    /// <summary>The object at a path, active or not.</summary>
    public static SceneObject Child(this SceneObject top, string path) => top.Find(path) ?? Missing(top, path, "child");

    /// <summary>The component of the object at a path.</summary>
    public static T Require<T>(this SceneObject top, string path = "") where T : Behaviour, new() =>
        top.Get<T>(path) ?? Missing(top, path, typeof(T).Name).Add<T>();

    public static void SetText(this SceneObject top, string path, string text) => top.Require<Label>(path).Text = text;

    public static void SetSprite(this SceneObject top, string path, string name, string folder) =>
        top.Require<Image>(path).Sprite = ResPath.LoadSprite(name, folder);

    public static void SetVisible(this SceneObject top, string path, bool isVisible) =>
        top.Child(path).Active = isVisible;

    /// <summary>
    /// Sets what a button does, in place of what it did: a recycled cell may call this at every refresh.
    /// </summary>
    public static void OnClick(this SceneObject top, string path, Action action)
    {
        var button = top.Require<Button>(path);
        button.ClearListeners();
        button.Clicked += action;
    }

    /// <summary>Draws the object, and lets it take clicks, at an order of its own among the panels.</summary>
    public static void Lift(this SceneObject top, int sortingOrder)
    {
        var canvas = top.Get<Canvas>() ?? top.Add(new Canvas { OverridesOrder = true });
        (canvas.OverridesOrder, canvas.SortingOrder) = (true, sortingOrder);
        top.GetOrAdd<Raycaster>();
    }

    /// <summary>
    /// An object that is already destroyed: it shows nothing, and whatever is done to it goes nowhere.
    /// </summary>
    internal static SceneObject Absent()
    {
        var absent = new SceneObject();
        absent.Add<UiRect>();
        absent.Destroy();
        return absent;
    }

    private static SceneObject Missing(SceneObject top, string path, string what)
    {
        // A late reply may well find its screen gone, which is no fault of the template.
        if (top.Exists()) Log.error($"Missing {what} at \"{path}\" below {top.Path}");
        return Absent();
    }
}
