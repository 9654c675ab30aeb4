namespace Mosslight.Game.Core;

/// <summary>
/// One object for the whole process, made on first use. It outlives a restart, so it must hold no state.
/// </summary>
public class Singleton<T> where T : class, new()
{
    private static T? m_Instance;

    public static T Instance => m_Instance ??= new T();
}

/// <summary>Finds a component of which the scene holds exactly one.</summary>
internal static class SceneSingleton
{
    /// <summary>The cached component while it lasts, else a new search. Null, and logged, when there is none.</summary>
    public static T Find<T>(ref T? cached) where T : Behaviour
    {
        cached = cached.OrNull() ?? World.Find<T>();
        if (cached == null) World.Log.Info($"{typeof(T).Name} Instance is not Found");
        return cached!;
    }
}
