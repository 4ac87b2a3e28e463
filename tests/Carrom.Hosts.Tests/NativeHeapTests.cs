using System.Runtime.InteropServices;
using Carrom.App;

namespace Carrom.Hosts.Tests;

public sealed class NativeHeapTests
{
    private const int BlockBytes = 64 << 10;
    private const int Blocks = 1024;

    // Small blocks freed between others still held leave room inside the heap that the C library keeps resident for good;
    // giving it back must hand most of it to the system.
    [Fact]
    public void RoomFreedBetweenHeldBlocksIsGivenBackToTheSystem()
    {
        if (!OperatingSystem.IsLinux())
        {
            return;
        }

        NativeHeap.Prepare();
        var blocks = new nint[Blocks];
        var filling = new byte[BlockBytes];
        Array.Fill(filling, (byte)0x5A);
        for (int i = 0; i < Blocks; i++)
        {
            blocks[i] = Marshal.AllocHGlobal(BlockBytes);
            Marshal.Copy(filling, 0, blocks[i], BlockBytes);
        }

        bool IsHeld(int block) => block % 64 == 63;
        for (int i = 0; i < Blocks; i++)
        {
            if (!IsHeld(i))
            {
                Marshal.FreeHGlobal(blocks[i]);
            }
        }

        long before = ResidentBytes();
        NativeHeap.GiveBack();
        long givenBack = before - ResidentBytes();
        for (int i = 0; i < Blocks; i++)
        {
            if (IsHeld(i))
            {
                Marshal.FreeHGlobal(blocks[i]);
            }
        }

        // 63 MB were freed; other tests of the process may allocate meanwhile.
        Assert.True(givenBack > 32 << 20, $"{givenBack >> 20} MB given back.");
    }

    private static long ResidentBytes() =>
        long.Parse(File.ReadAllText("/proc/self/statm").Split(' ')[1]) * Environment.SystemPageSize;
}
