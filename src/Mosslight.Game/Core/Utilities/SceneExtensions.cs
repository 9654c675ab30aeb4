namespace Mosslight.Game.Core;

/// <summary>Adds and removes components without asking first whether they are there.</summary>
public static class ComponentExtension
{
    public static T GetOrAddComponent<T>(this SceneObject go) where T : Behaviour, new() => go.GetOrAdd<T>();

    public static T GetOrAddComponent<T>(this Behaviour beside) where T : Behaviour, new() =>
        beside.Object.GetOrAdd<T>();

    public static void RemoveComponent<T>(this SceneObject go) where T : Behaviour => go.Get<T>()?.Destroy();
}

/// <summary>Changes to an object as a whole.</summary>
public static class SceneObjectExtended
{
    public static void SetLayerInChildren(this SceneObject go, int layer)
    {
        go.Layer = layer;
        var children = go.Children;
        for (int i = 0; i < children.Count; i++) children[i].SetLayerInChildren(layer);
    }

    /// <summary>Puts the object on a parent's origin, unturned and unscaled.</summary>
    public static void AttachTo(this SceneObject go, SceneObject? parent)
    {
        go.SetParent(parent);
        (go.LocalPosition, go.LocalRotation, go.LocalScale) = (Vector3.Zero, Quaternion.Identity, Vector3.One);
    }
}
