using System.Runtime.InteropServices;

namespace Mosslight.Game.Core;

/// <summary>
/// Keeps a pool for each template, and for each plain class, that a battle would otherwise make and drop.
/// </summary>
public sealed class ObjectPoolManager : Behaviour
{
    /// <summary>How many instances a new pool starts with.</summary>
    public const int InitialSize = 2;

    /// <summary>Seconds that a released object rests before it may be handed out again.</summary>
    public const float ReleaseDelay = 0.2f;

    private static ObjectPoolManager? g_Instance;

    private readonly Map<string, SceneObjectPool> m_SceneObjectPools = new();
    private readonly Map<string, object> m_ObjectPools = new();
    private readonly List<ReleaseSceneObjectData> m_SceneObjectReleases = [];
    private readonly HashSet<SceneObject> m_Releasing = new(ReferenceEqualityComparer.Instance);
    private readonly List<ReleaseSceneObjectData> m_Due = [];

    /// <summary>Null only while no game is running.</summary>
    public static ObjectPoolManager Instance => SceneSingleton.Find(ref g_Instance);

    /// <summary>
    /// An active instance of the template at <c>path + poolName</c>; null when there is no such template.
    /// </summary>
    /// <param name="initSize">Counts only in the call that creates the pool.</param>
    /// <param name="isGet">False only makes sure that the pool exists, and gives null.</param>
    /// <param name="isRelease">Whether <see cref="DestroyPartPool"/> takes it; the first call decides.</param>
    public SceneObject? Get(
        string path, string poolName, int initSize = InitialSize, bool isGet = true, bool isRelease = false)
    {
        var pool = m_SceneObjectPools.get(poolName);
        if (pool == null)
        {
            if (World.Resources.Load<Template>(path + poolName) is not { } template) return null;
            pool = new SceneObjectPool(poolName, template, initSize, new SceneObject(poolName, Object), isRelease);
            m_SceneObjectPools.put(poolName, pool);
        }
        return isGet ? pool.NextAvailableObject() : null;
    }

    /// <summary>
    /// Makes sure that the pool exists and holds at least this many idle instances, made now and parked as released ones
    /// are.
    /// </summary>
    /// <param name="isRelease">As in <see cref="Get(string, string, int, bool, bool)"/>.</param>
    /// <param name="dress">Gives each idle instance what its first use would add to it.</param>
    public void Stock(string path, string poolName, int idle, bool isRelease, Action<SceneObject>? dress = null)
    {
        Get(path, poolName, isGet: false, isRelease: isRelease);
        m_SceneObjectPools.get(poolName)?.Fill(idle, dress);
    }

    /// <summary>Switches the object off now, and returns it to its pool after a delay in seconds.</summary>
    public void Release(string poolName, SceneObject? go, float delay = ReleaseDelay)
    {
        // Returned twice, one object would be handed to two owners.
        if (!go.Exists() || !m_Releasing.Add(go)) return;
        m_SceneObjectReleases.Add(new ReleaseSceneObjectData(poolName, go, delay));
        go.Active = false;
    }

    /// <summary>A plain object, as its last user left it.</summary>
    public new T Get<T>() where T : class, new() => PlainPool<T>().Get();

    /// <summary>Makes plain objects until so many are idle.</summary>
    public void Stock<T>(int idle) where T : class, new() => PlainPool<T>().Stock(idle);

    private ObjectPool<T> PlainPool<T>() where T : class, new() =>
        (ObjectPool<T>)m_ObjectPools.GetOrAdd(typeof(T).Name, () => new ObjectPool<T>());

    /// <summary>The pool is that of the class named in the call. Without one, the object is dropped.</summary>
    public void Release<T>(T obj) where T : class, new() =>
        (m_ObjectPools.get(typeof(T).Name) as ObjectPool<T>)?.Release(obj);

    /// <summary>The clean-up between two stages.</summary>
    public void DestroyPartPool() => DestroyPools(pool => pool.isRelease);

    public void DestroyPool() => DestroyPools(_ => true);

    protected override void OnUpdate()
    {
        // Those that are due leave the list in one pass, since taking each out where it stands moves all behind it,
        // and a hail keeps hundreds waiting. They are returned last first, and whatever a return releases waits for
        // the next frame.
        var pending = CollectionsMarshal.AsSpan(m_SceneObjectReleases);
        int kept = 0;
        for (int i = 0; i < pending.Length; i++)
        {
            pending[i].delay -= World.Clock.Delta;
            if (pending[i].delay > 0) pending[kept++] = pending[i];
            else m_Due.Add(pending[i]);
        }
        if (m_Due.Count == 0) return;
        m_SceneObjectReleases.RemoveRange(kept, pending.Length - kept);

        for (int i = m_Due.Count - 1; i >= 0; i--)
        {
            var (poolName, obj, _) = m_Due[i];
            m_Releasing.Remove(obj);
            if (m_SceneObjectPools.get(poolName) is { } pool) pool.ReturnObjectToPool(poolName, obj);
            else obj.Destroy();
        }
        m_Due.Clear();
    }

    /// <summary>Instances in use go with their pool, unless their owner has given them another parent.</summary>
    private void DestroyPools(Predicate<SceneObjectPool> isDoomed)
    {
        foreach (var pool in m_SceneObjectPools.getValues().FindAll(isDoomed))
        {
            pool.DestroyPool();
            m_SceneObjectPools.remove(pool.poolName);
            pool.poolRoot.Destroy();
        }
    }

    /// <param name="delay">Seconds left.</param>
    private record struct ReleaseSceneObjectData(string poolName, SceneObject obj, float delay);
}
