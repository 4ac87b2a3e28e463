using System.Runtime.InteropServices;

namespace Carrom.App;

/// <summary>How the C library's heap, which holds every decoded picture's pixels, gives memory back.</summary>
public static class NativeHeap
{
    private const int MmapThresholdOption = -3;
    private const int ArenaMaxOption = -8;

    // The C library's own starting value, which it would raise to the size of each large block freed.
    private const int LargeBlockBytes = 128 << 10;

    // The main heap and one more, which all other threads share.
    private const int MostHeaps = 2;

    /// <summary>
    /// Sets the heap's ways for the whole process. A host calls this first, before it starts any thread: a thread that has
    /// allocated keeps the heap it was given. Making the game calls it again, for a host that did not.
    /// </summary>
    /// <remarks>
    /// <para>
    /// Large blocks are kept in mappings of their own, handed back to the system when they are freed. Left to itself, glibc
    /// raises the size that counts as large whenever a large block is freed, so that after the first few pictures leave the
    /// cache the next ones are carved out of its heaps, whose freed room between live blocks it never hands back.
    /// </para>
    /// <para>
    /// Threads share a few heaps. Left to itself, glibc gives every thread that allocates a heap of its own, up to eight for
    /// each core, and each keeps the room freed in it: the code warmer, the drawing crew, the threads that draw a new screen
    /// ahead and the workers that decipher bundles and decode pictures held some 25 MB between them.
    /// </para>
    /// </remarks>
    public static void Prepare()
    {
        if (!OperatingSystem.IsLinux())
        {
            return;
        }

        try
        {
            _ = mallopt(MmapThresholdOption, LargeBlockBytes);
            _ = mallopt(ArenaMaxOption, MostHeaps);
        }
        catch (Exception exception) when (exception is DllNotFoundException or EntryPointNotFoundException)
        {
            // Another C library keeps its own ways.
        }
    }

    /// <summary>
    /// Hands back to the system the room that freed blocks left inside the heaps, which the C library otherwise keeps for good:
    /// some 17 MB after a few minutes of a portrait 4K window. A screen left behind has just freed its own.
    /// </summary>
    public static void GiveBack()
    {
        if (!OperatingSystem.IsLinux())
        {
            return;
        }

        try
        {
            _ = malloc_trim(0);
        }
        catch (Exception exception) when (exception is DllNotFoundException or EntryPointNotFoundException)
        {
            // Another C library gives room back in its own way.
        }
    }

    [DllImport("libc")]
    private static extern int mallopt(int option, int value);

    [DllImport("libc")]
    private static extern int malloc_trim(nuint pad);
}
