namespace Carrom.Engine;

/// <summary>The TrueType file of one weight; any number of <see cref="FontFace"/> assets can share it.</summary>
public sealed class FontFile(AssetData data) : Asset(data.Name)
{
    internal Typeface Typeface { get; } = Typeface.Load(data.Name, data.Bytes);
}
