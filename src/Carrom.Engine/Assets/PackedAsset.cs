namespace Carrom.Engine;

/// <summary>An asset as it lies in a bundle: the name of its class, its own name and its bytes.</summary>
public sealed record PackedAsset(string Kind, string Name, ReadOnlyMemory<byte> Bytes);
