using System.Runtime.InteropServices;

namespace Mosslight.Desktop;

/// <summary>
/// How the C library's heap, which the driver, the window library and the drawing library share, treats large blocks.
/// Left alone, it learns from the first atlas that it frees to keep blocks of that size for itself, so that each page
/// decoded or uploaded later stays resident after it is let go.
/// </summary>
internal static partial class NativeHeap
{
    /// <summary>mallopt's name for the size from which a block is mapped on its own.</summary>
    private const int MapThreshold = -3;

    private const int LargeBlock = 1 << 20;

    private static bool isSettled;

    /// <summary>From now on, blocks of a megabyte or more are given back to the system as soon as they are freed.</summary>
    public static void Settle()
    {
        if (isSettled || !OperatingSystem.IsLinux()) return;
        isSettled = true;
        try
        {
            mallopt(MapThreshold, LargeBlock);
        }
        catch (EntryPointNotFoundException)
        {
            // Another C library, with habits of its own.
        }
    }

    [LibraryImport("libc")]
    private static partial int mallopt(int parameter, int value);
}
