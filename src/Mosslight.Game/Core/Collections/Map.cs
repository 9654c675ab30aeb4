namespace Mosslight.Game.Core;

/// <summary>
/// A small map that keeps the order of insertion. A miss gives the type's default. To remove entries during a walk,
/// walk by position from the last to the first.
/// </summary>
public class Map<K, V> where K : notnull
{
    private readonly List<K> _keys = [];
    private readonly List<V> _values = [];
    private int _size;

    public int length => _size;

    public bool contains(K key) => _keys.Contains(key);

    public bool containsValue(V value) => _values.Contains(value);

    /// <summary>A known key keeps its position.</summary>
    public void put(K key, V value)
    {
        int index = _keys.IndexOf(key);
        if (index >= 0)
        {
            _values[index] = value;
            return;
        }
        _keys.Add(key);
        _values.Add(value);
        _size++;
    }

    public V? get(K key) => getV(_keys.IndexOf(key));

    /// <summary>The value of a key, which is first put there when the key is new.</summary>
    public V GetOrAdd(K key, Func<V> create)
    {
        if (!contains(key)) put(key, create());
        return get(key)!;
    }

    public K? getK(int index) => Holds(index) ? _keys[index] : default;

    public V? getV(int index) => Holds(index) ? _values[index] : default;

    /// <summary>The value of the oldest entry.</summary>
    public V? getEver() => getV(0);

    /// <summary>The map's own list, which follows its changes.</summary>
    public List<K> getKeys() => _keys;

    /// <inheritdoc cref="getKeys"/>
    public List<V> getValues() => _values;

    public V? remove(K key) => removeByIndex(_keys.IndexOf(key));

    public V? removeByIndex(int index)
    {
        if (!Holds(index)) return default;
        var removed = _values[index];
        _keys.RemoveAt(index);
        _values.RemoveAt(index);
        _size--;
        return removed;
    }

    public void clear()
    {
        _keys.Clear();
        _values.Clear();
        _size = 0;
    }

    /// <summary>A new map that shares the values.</summary>
    public Map<K, V> clone()
    {
        var copy = new Map<K, V> { _size = _size };
        copy._keys.AddRange(_keys);
        copy._values.AddRange(_values);
        return copy;
    }

    private bool Holds(int index) => index >= 0 && index < _size;
}
