using System.IO.Hashing;

namespace Carrom.Game.Protocol;

/// <summary>The checksum of a frame: the CRC-32 of IEEE 802.3.</summary>
public static class CRC32
{
    public static uint GetCrc32(ReadOnlySpan<byte> bytes) => Crc32.HashToUInt32(bytes);
}
