namespace Mosslight.Game.Growth;

/// <summary>
/// A page or a grid of the role screen: built on first use, then shown and hidden until the screen closes.
/// </summary>
/// <param name="template">Its template, in <paramref name="folder"/> below "prefabs/ui/".</param>
/// <param name="name">Its object's name, where that is not the template's.</param>
public abstract class RolePage(string template, string? name = null, string folder = "role")
{
    /// <summary>The top of the page's objects, from <see cref="Init"/> on.</summary>
    protected SceneObject Root { get; private set; } = null!;

    public virtual void Init(SceneObject parent) => Root = Widgets.Instantiate($"{folder}/{template}", parent, name);

    public virtual void SetVisible(bool visible) => Root.Active = visible;

    public virtual void Destroy() => Root.Destroy();
}
