using System.Runtime.InteropServices;

namespace Carrom.App;

/// <summary>How the C library's heap, which holds every decoded picture's pixels, gives memory back.</summary>
internal static class NativeHeap
{
    private const int MmapThresholdOption = -3;

    // The C library's own starting value, which it would raise to the size of each large block freed.
    private const int LargeBlockBytes = 128 << 10;

    /// <summary>
    /// Keeps large blocks in mappings of their own, handed back to the system when they are freed. Left to itself, glibc
    /// raises the size that counts as large whenever a large block is freed, so that after the first few pictures leave the
    /// cache the next ones are carved out of its heaps, whose freed room between live blocks it never hands back.
    /// </summary>
    public static void HandBackLargeBlocks()
    {
        if (!OperatingSystem.IsLinux())
        {
            return;
        }

        try
        {
            _ = mallopt(MmapThresholdOption, LargeBlockBytes);
        }
        catch (Exception exception) when (exception is DllNotFoundException or EntryPointNotFoundException)
        {
            // Another C library keeps its own ways.
        }
    }

    [DllImport("libc")]
    private static extern int mallopt(int option, int value);
}
