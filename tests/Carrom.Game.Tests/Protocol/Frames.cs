using System.Buffers.Binary;
using System.IO.Hashing;

namespace Carrom.Game.Tests.Protocol;

/// <summary>Lays frames out by hand, so that the codec is never tested against itself.</summary>
internal static class Frames
{
    /// <summary>A frame around a sub-header and body given in hexadecimal.</summary>
    public static byte[] Around(string hex)
    {
        byte[] frame = [0, 3, 0, 0, 0, 0, 0, 0, 0, 0, .. Convert.FromHexString(hex.Replace(" ", ""))];
        BinaryPrimitives.WriteInt32BigEndian(frame.AsSpan(2), frame.Length);
        BinaryPrimitives.WriteUInt32BigEndian(frame.AsSpan(6), Crc32.HashToUInt32(frame));
        return frame;
    }

    /// <summary>An unencrypted response with a message number below 128.</summary>
    public static byte[] Plain(int messageNo, string bodyHex) => Around($"30 01 {messageNo:X2} {bodyHex}");

    public static byte[] WithWrongChecksum(byte[] frame) => [.. frame[..9], (byte)~frame[9], .. frame[10..]];
}
