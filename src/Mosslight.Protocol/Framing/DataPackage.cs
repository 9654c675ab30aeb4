/*
 * Keeps received bytes in one fixed array, with 0 <= readerIndex <= writerIndex <= capacity.
 * Writes append at writerIndex, reads advance readerIndex, and the unread bytes move to the front
 * only when a write finds too little room behind them. Public members take the lock before they
 * touch the positions, and the private helpers count on it being held. The lock covers one call,
 * not a series such as mark, read and reset.
 */
using System.Buffers.Binary;

namespace Mosslight.Protocol;

/// <summary>The receive buffer: bytes between a read and a write position. Any thread may use it.</summary>
public sealed class DataPackage
{
    private readonly Lock buffLock = new();
    private readonly byte[] buff;
    private readonly int capacity;
    private int readerIndex;
    private int writerIndex;
    private int markedReaderIndex;
    private int markedWriterIndex;

    public DataPackage(int capacity)
    {
        if (capacity <= 0) throw new ArgumentException("capacity mast be greater than zero", nameof(capacity));
        this.capacity = capacity;
        buff = new byte[capacity];
    }

    public int ReadableBytes
    {
        get
        {
            lock (buffLock) return writerIndex - readerIndex;
        }
    }

    public void WriteBytes(byte[] data)
    {
        ArgumentNullException.ThrowIfNull(data);
        WriteBytes(data, 0, data.Length);
    }

    public void WriteBytes(byte[] data, int offset, int count)
    {
        ArgumentNullException.ThrowIfNull(data);
        lock (buffLock)
        {
            // Must come before the copy, since it may move writerIndex.
            CheckWritable(count);
            data.AsSpan(offset, count).CopyTo(buff.AsSpan(writerIndex));
            writerIndex += count;
        }
    }

    /// <summary>The next four bytes, little-endian.</summary>
    public int ReadInt32()
    {
        lock (buffLock) return BinaryPrimitives.ReadInt32LittleEndian(Take(sizeof(int)));
    }

    public byte[] ReadBytes(int count)
    {
        // CheckReadable tests only the upper bound, so a negative count would get through it and
        // move readerIndex back.
        ArgumentOutOfRangeException.ThrowIfNegative(count);
        // The copy is made inside the lock, because the span still points into buff, where a later
        // write may move or overwrite the bytes.
        lock (buffLock) return Take(count).ToArray();
    }

    public void MarkReaderIndex()
    {
        lock (buffLock) (markedReaderIndex, markedWriterIndex) = (readerIndex, writerIndex);
    }

    /// <summary>Goes back to the mark, which holds until the next write or clear.</summary>
    public void ResetReaderIndex()
    {
        // The minimum keeps readerIndex from ending up beyond writerIndex.
        lock (buffLock) readerIndex = Math.Min(markedReaderIndex, Math.Min(markedWriterIndex, writerIndex));
    }

    public void Clear()
    {
        lock (buffLock) readerIndex = writerIndex = markedReaderIndex = markedWriterIndex = 0;
    }

    private ReadOnlySpan<byte> Take(int count)
    {
        CheckReadable(count);
        readerIndex += count;
        return buff.AsSpan(readerIndex - count, count);
    }

    private void CheckReadable(int count)
    {
        // ReadableBytes takes the lock again, which works because Lock lets the thread that holds
        // it re-enter.
        if (count > ReadableBytes)
            throw new IndexOutOfRangeException($"numBytes({count}) exceeds ReadableBytes({ReadableBytes})");
    }

    private void CheckWritable(int count)
    {
        // With capacity 10, readerIndex 6 and writerIndex 8, a write of 5 finds 2 bytes free;
        // merging leaves the positions at 0 and 2 and frees 8. Only if that is still too little
        // does the second test throw, with the unread bytes kept.
        if (count > capacity - writerIndex) CalculateAndMerge();
        if (count > capacity - writerIndex)
            throw new IndexOutOfRangeException($"numBytes({count}) exceeds WritableBytes({capacity - writerIndex})");
    }

    /// <summary>Moves the unread bytes to the front.</summary>
    private void CalculateAndMerge()
    {
        if (readerIndex == 0) return;
        // The two ranges may overlap, which Span.CopyTo handles.
        buff.AsSpan(readerIndex..writerIndex).CopyTo(buff);
        // Has to precede the reset of readerIndex, whose old value is the distance moved.
        writerIndex -= readerIndex;
        readerIndex = 0;
    }
}
