namespace Mosslight.Game.Core;

/// <summary>Idle plain objects, latest first. It resets nothing: whoever takes one sets it up again.</summary>
public sealed class ObjectPool<T> where T : class, new()
{
    private readonly Stack<T> m_Stack = new();

    public T Get() => m_Stack.TryPop(out var idle) ? idle : new T();

    public void Release(T element) => m_Stack.Push(element);

    /// <summary>Makes new ones until so many are idle.</summary>
    public void Stock(int idle)
    {
        while (m_Stack.Count < idle) m_Stack.Push(new T());
    }
}
