namespace Mosslight.Game.Ui;

// Finding a panel's children: first those that its template must have, then those that it may have.
public partial class BaseUIPanel
{
    /// <summary>The top of the panel's objects. While it is closed, something that is harmless to touch.</summary>
    protected SceneObject Root => BaseUI ?? Widgets.Absent();

    /// <inheritdoc cref="Widgets.Child"/>
    protected SceneObject Child(string path) => Root.Child(path);

    /// <inheritdoc cref="Widgets.Require"/>
    protected T Require<T>(string path) where T : Behaviour, new() => Root.Require<T>(path);

    protected void SetText(string path, string text) => Root.SetText(path, text);

    protected void SetSprite(string path, string name, string folder) => Root.SetSprite(path, name, folder);

    protected void SetVisible(string path, bool isVisible) => Root.SetVisible(path, isVisible);

    /// <inheritdoc cref="Widgets.OnClick"/>
    protected void OnClick(string path, Action action) => Root.OnClick(path, action);

    /// <summary>The object at a path, active or not; failing that, the first active one of that name.</summary>
    public SceneObject? GetUISceneObject(string name) => BaseUI == null || name == ""
        ? null
        : BaseUI.Find(name) ?? BaseUI.Children
            .Select(child => GetUISceneObject(child, name, includeInactive: false))
            .FirstOrDefault(found => found != null);

    /// <summary>The first object of a name, from <paramref name="go"/> itself downwards.</summary>
    public static SceneObject? GetUISceneObject(SceneObject? go, string name, bool includeInactive = true) =>
        go?.Search(name, includeInactive);

    /// <summary>The component at a path; a bare name is not searched for.</summary>
    public T? GetUIComponent<T>(string name) where T : class => name == "" ? null : BaseUI?.Get<T>(name);

    /// <summary>The component of the first object of a name, from <paramref name="go"/> itself downwards.</summary>
    public T? GetUIComponent<T>(SceneObject? go, string name) where T : class =>
        BaseUI == null || name == "" ? null : GetUISceneObject(go, name)?.Get<T>();
}
