namespace Carrom.Game.Protocol;

/// <summary>Unsigned 32-bit numbers in one to five bytes: seven bits to a byte, the lowest first.</summary>
public static class VariableInt
{
    public const int MaxBytes = 5;

    private const int BitsPerByte = 7;
    private const byte MoreFollows = 0x80;

    /// <summary>Returns the number of bytes written.</summary>
    public static int EncodeVarint32(Span<byte> dst, uint value)
    {
        var count = 0;
        for (; value >= MoreFollows; value >>= BitsPerByte)
            dst[count++] = (byte)(value | MoreFollows);
        dst[count++] = (byte)value;
        return count;
    }

    /// <summary>Returns the number of bytes read, or 0 when the number does not end within five bytes or within the limit.</summary>
    public static int GetVarint32Ptr(BinaryReader reader, int limit, out uint value)
    {
        value = 0;
        for (var index = 0; index < Math.Min(limit, MaxBytes); index++)
        {
            var next = reader.ReadByte();
            value |= (uint)(next & ~MoreFollows) << (index * BitsPerByte);
            if (next < MoreFollows)
                return index + 1;
        }

        value = 0;
        return 0;
    }
}
