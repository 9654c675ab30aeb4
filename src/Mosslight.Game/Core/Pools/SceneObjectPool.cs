namespace Mosslight.Game.Core;

/// <summary>The idle instances of one template, oldest first. Each instance bears the pool's name.</summary>
public sealed class SceneObjectPool
{
    /// <summary>With fewer idle than this, a new instance is made: the last one is never handed out.</summary>
    private const int LeastIdle = 2;

    private readonly Template poolObjectTemplate;
    private readonly Queue<SceneObject> availableObjStack = new();

    /// <summary>The same instances as the queue, to tell at once whether one is idle already.</summary>
    private readonly HashSet<SceneObject> idleOnes = new(ReferenceEqualityComparer.Instance);

    public SceneObjectPool(string poolName, Template template, int initCount, SceneObject poolRoot, bool isRelease)
    {
        this.poolName = poolName;
        this.poolRoot = poolRoot;
        this.isRelease = isRelease;
        poolObjectTemplate = template;
        poolSize = initCount;
        for (int i = 0; i < initCount; i++) AddObjectToPool(NewObjectInstance());
    }

    public string poolName { get; }
    public int poolSize { get; }

    /// <summary>The parent of idle and of new instances.</summary>
    public SceneObject poolRoot { get; }

    /// <summary>Whether the clean-up between two stages takes this pool.</summary>
    public bool isRelease { get; }

    public SceneObject NewObjectInstance()
    {
        var instance = poolObjectTemplate.Instantiate(poolRoot);
        instance.Name = poolName;
        return instance;
    }

    public SceneObject AddObjectToPool(SceneObject go)
    {
        go.Active = false;
        go.Name = poolName;
        go.SetParent(poolRoot);
        EnQueue(go);
        return go;
    }

    /// <summary>Makes instances until this many are idle.</summary>
    /// <remarks>Their particles' room is made with them, as they would make it when they first play.</remarks>
    /// <param name="dress">Adds to each idle instance, parked as it is, what its first use would; more than once, it
    /// must add nothing more.</param>
    public void Fill(int idle, Action<SceneObject>? dress = null)
    {
        while (availableObjStack.Count < idle)
        {
            var instance = NewObjectInstance();
            foreach (var emitter in instance.GetAllBelow<ParticleEmitter>(includeInactive: true)) emitter.MakeRoom();
            AddObjectToPool(instance);
        }
        if (dress == null) return;
        foreach (var instance in availableObjStack) dress(instance);
    }

    public SceneObject NextAvailableObject()
    {
        var instance = (availableObjStack.Count >= LeastIdle ? DeQueue().OrNull() : null) ?? NewObjectInstance();
        instance.Active = true;
        return instance;
    }

    public void ReturnObjectToPool(string pool, SceneObject? go)
    {
        if (pool == poolName && go.Exists() && !idleOnes.Contains(go)) AddObjectToPool(go);
    }

    /// <remarks>Pools are the game thread's alone, as the scene is.</remarks>
    public void EnQueue(SceneObject go)
    {
        if (idleOnes.Add(go)) availableObjStack.Enqueue(go);
    }

    public SceneObject DeQueue()
    {
        var go = availableObjStack.Dequeue();
        idleOnes.Remove(go);
        return go;
    }

    public void DestroyPool()
    {
        while (availableObjStack.Count > 0) DeQueue().Destroy();
    }

    public bool DestroyPartPool()
    {
        if (isRelease) DestroyPool();
        return isRelease;
    }
}
