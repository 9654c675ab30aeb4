namespace Mosslight.Protocol;

/// <summary>Two numbers on the wire; most often an item id and its count.</summary>
public sealed class Pair(int key, int value) : WireMessage
{
    public const int msgCode = 1007;

    public int key = key;
    public int value = value;

    public Pair() : this(0, 0) { }

    public void Deconstruct(out int key, out int value) => (key, value) = (this.key, this.value);
}

/// <summary>The client's twin of <see cref="Pair"/>: rewards, tallies and stage times.</summary>
public sealed class CPair(int key, int value) : Message
{
    public int key = key;
    public int value = value;

    public CPair() : this(0, 0) { }

    public void Deconstruct(out int key, out int value) => (key, value) = (this.key, this.value);
}
