namespace Mosslight.Engine;

/// <summary>An event wired in a template: it calls a method, by name, on the components of an object.</summary>
[TemplateData]
public sealed class Binding
{
    public SceneObject? Target { get; set; }
    public string Method { get; set; } = "";

    /// <summary>Passes the event's arguments to a method that takes them, else calls one that takes none.</summary>
    public void Invoke(params object?[] arguments)
    {
        if (!Target.Exists() || Target.Send(Method, arguments) || Target.Send(Method)) return;
        World.Log.Warning($"Missing method: {Method} on {Target.Path}");
    }
}
