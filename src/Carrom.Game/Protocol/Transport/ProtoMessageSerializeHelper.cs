using Google.Protobuf;

namespace Carrom.Game.Protocol;

/// <summary>Encodes messages for the transport.</summary>
public static class ProtoMessageSerializeHelper
{
    public static NetworkBuffer SerializeToNetworkBuffer(IMessage message)
    {
        var size = message.CalculateSize();
        var buffer = NetworkBuffer.Get(size);
        buffer.Length = size;
        message.WriteTo(buffer.Span);
        return buffer;
    }
}
