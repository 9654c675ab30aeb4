/*
 * Checks that the map keeps insertion order, that misses return null and that a clone stands
 * apart.
 */
namespace Mosslight.Game.Tests;

public sealed class MapTests
{
    [Fact]
    public void Entries_keep_the_order_of_their_first_insertion_and_a_miss_changes_nothing()
    {
        var map = new Map<int, string>();
        var liveKeys = map.getKeys();
        // The second 7 replaces "a" with "d" but keeps first place. The clone, taken before the
        // removal, still holds "b".
        foreach (var (key, value) in new[] { (7, "a"), (2, "b"), (5, "c"), (7, "d") }) map.put(key, value);
        var copy = map.clone();

        Assert.Equal("b", map.remove(2));
        Assert.All([map.remove(2), map.get(2), map.getV(-1), map.getV(2), map.removeByIndex(2)], Assert.Null);

        Assert.Equal([7, 5], liveKeys);
        Assert.Equal((2, 5, 0, "d"), (map.length, map.getK(1), map.getK(2), map.getEver()));
        Assert.Equal(["d", "b", "c"], copy.getValues());
    }
}
