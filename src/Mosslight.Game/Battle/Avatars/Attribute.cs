namespace Mosslight.Game.Battle;

/// <summary>
/// A set of whole-numbered attributes by <see cref="AttributeType"/>. The element ids are never among its keys.
/// </summary>
public sealed class Attribute
{
    private readonly Map<int, int> _retMap = new();

    public Attribute()
    {
        for (int key = 0; key < AttributeType.count; key++) _retMap.put(key, 0);
    }

    public List<int> getKeys => _retMap.getKeys();

    public void clear() => _retMap.clear();

    /// <summary>A key that the set lacks is ignored.</summary>
    public void refresh(int key, int value)
    {
        if (_retMap.contains(key)) _retMap.put(key, value);
    }

    public int getValue(int key) => _retMap.get(key);
}
