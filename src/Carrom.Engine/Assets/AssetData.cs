namespace Carrom.Engine;

/// <summary>The packed bytes of one asset and where they lie.</summary>
public sealed record AssetData(AssetBundle Bundle, string Name, ReadOnlyMemory<byte> Bytes);
