using System.Text;

namespace Carrom.Engine;

/// <summary>A table or another text that ships in a bundle.</summary>
public sealed class TextAsset(AssetData data) : Asset(data.Name)
{
    public ReadOnlyMemory<byte> Bytes => data.Bytes;

    public string Text => field ??= Encoding.UTF8.GetString(data.Bytes.Span);
}
