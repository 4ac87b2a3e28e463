namespace Carrom.Game.Protocol;

/// <summary>Keeps network buffers of one size for reuse.</summary>
public sealed class NetworkBufferPool : Singleton<NetworkBufferPool>
{
    public const int Max_Buffer_Size = 8192;

    public ObjectPool<NetworkBuffer> Pool { get; } =
        new(() => new NetworkBuffer(Max_Buffer_Size, fromPool: true), defaultCapacity: 10, maxSize: 20);
}
