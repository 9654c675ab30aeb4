using System.Runtime.InteropServices;

namespace Mosslight.Desktop;

/// <summary>
/// How the C library's heap, which the driver, the window library and the drawing library share, treats large blocks.
/// Left alone, it learns from the first atlas that it frees to keep blocks of that size for itself, so that each page
/// decoded or uploaded later stays resident after it is let go. Told so, it also stops learning when to give back the
/// free end of the heap, and would give back the little that the driver frees each frame, only to take it again, a
/// fault for each page: some 2,500 faults a frame in a heavy fight.
/// </summary>
internal static partial class NativeHeap
{
    /// <summary>mallopt's name for the size from which a block is mapped on its own.</summary>
    private const int MapThreshold = -3;

    /// <summary>mallopt's name for how much free memory the end of the heap keeps before it is given back.</summary>
    private const int TrimThreshold = -1;

    private const int LargeBlock = 1 << 20;

    /// <summary>More than the driver takes and frees again within a frame.</summary>
    private const int KeptAtTheEnd = 4 << 20;

    private static bool isSettled;

    /// <summary>
    /// From now on, blocks of a megabyte or more are given back to the system as soon as they are freed, and the free
    /// end of the heap once it is over a few megabytes.
    /// </summary>
    public static void Settle()
    {
        if (isSettled || !OperatingSystem.IsLinux()) return;
        isSettled = true;
        try
        {
            mallopt(MapThreshold, LargeBlock);
            mallopt(TrimThreshold, KeptAtTheEnd);
        }
        catch (EntryPointNotFoundException)
        {
            // Another C library, with habits of its own.
        }
    }

    [LibraryImport("libc")]
    private static partial int mallopt(int parameter, int value);
}
