namespace Mosslight.Engine;

/// <summary>Loads the templates in "scenes/" beside whatever the world already holds.</summary>
public sealed class MapScenes : WorldSystem
{
    public const string Folder = "scenes/";

    private readonly List<(string Name, Action<SceneObject?> Done)> requested = [];
    private readonly List<SceneObject> loaded = [];

    public override SystemOrder Order => SystemOrder.Scenes;

    /// <summary>Loads a scene in the next frame, then reports its top object, or null when there is no such scene.</summary>
    public void Load(string name, Action<SceneObject?> done) => requested.Add((name, done));

    public SceneObject? Find(string name) => loaded.Find(scene => scene.Name == name && scene.Exists());

    /// <summary>Destroys the oldest loaded scene of a name, or else withdraws the request for it.</summary>
    public void Unload(string name)
    {
        if (Find(name) is { } scene) scene.Destroy();
        else requested.RemoveAll(request => request.Name == name);
        loaded.RemoveAll(each => each.IsDestroyed);
    }

    protected internal override void BeginFrame()
    {
        for (int due = requested.Count; due > 0 && requested.Count > 0; due--)
        {
            var (name, done) = requested[0];
            requested.RemoveAt(0);
            var scene = World.Resources.Load<Template>(Folder + name)?.Instantiate();
            if (scene != null)
            {
                scene.Name = name;
                loaded.Add(scene);
            }
            World.Log.Guard(done, scene);
        }
    }
}
