namespace Carrom.Game.Protocol;

/// <summary>A byte array and the count of its bytes that are in use.</summary>
public sealed class NetworkBuffer(long size, bool fromPool) : IDisposable
{
    public byte[] Buffer { get; } = new byte[size];

    public int Length { get; set; }

    public bool formPool { get; } = fromPool;

    /// <summary>The bytes in use.</summary>
    public Span<byte> Span => Buffer.AsSpan(0, Length);

    /// <summary>An unpooled buffer of exactly this size, with no bytes in use yet.</summary>
    public static NetworkBuffer Get(long length) => new(length, fromPool: false);

    /// <summary>An unpooled buffer filled by a copy of these bytes.</summary>
    public static NetworkBuffer CopyOf(ReadOnlySpan<byte> bytes)
    {
        var buffer = Get(bytes.Length);
        bytes.CopyTo(buffer.Buffer);
        buffer.Length = bytes.Length;
        return buffer;
    }

    public void Dispose()
    {
        if (formPool)
            NetworkBufferPool.GetInstance().Pool.Release(this);
    }
}
