namespace Mosslight.Game.Net;

/// <summary>Carries messages and connection events from the I/O threads to the main thread, oldest first.</summary>
public sealed class NetMessageQueue
{
    private readonly Lock msgLock = new();
    private readonly Queue<object> MessageQueue = new();

    /// <summary>Ask on the main thread, and hand the answer to the others.</summary>
    public static NetMessageQueue Instance => World.Service<NetMessageQueue>();

    public int Count
    {
        get
        {
            lock (msgLock) return MessageQueue.Count;
        }
    }

    /// <param name="entry">A <see cref="NetMessage"/> or a <see cref="ConnectionEvent"/>.</param>
    public void EnQueue(object entry)
    {
        lock (msgLock) MessageQueue.Enqueue(entry);
    }

    public object DeQueue()
    {
        lock (msgLock) return MessageQueue.Dequeue();
    }
}

/// <summary>What to do about an event of a client, provided that it is still the current one by then.</summary>
public sealed record ConnectionEvent(SimpleAsynClient Client, Action Handle);
