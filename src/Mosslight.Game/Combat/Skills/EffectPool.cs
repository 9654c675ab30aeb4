namespace Mosslight.Game.Combat;

/// <summary>Borrows and returns the objects of casts and trajectories. Each bears the name of its pool.</summary>
internal static class EffectPool
{
    public static SceneObject? Take(string res) => ObjectPoolManager.Instance.Get(ResPath.GetEffectPath(), res);

    public static void Return(SceneObject? effect)
    {
        if (effect.Exists()) ObjectPoolManager.Instance.Release(effect.Name, effect);
    }
}
