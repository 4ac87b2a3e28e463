namespace Carrom.Packer;

/// <summary>Packs a TrueType file as it stands.</summary>
internal sealed class FontFileImporter : Importer
{
    public override string Suffix => ".ttf";

    public override IEnumerable<PackedAsset> Import(SourceFile source) => [new(nameof(FontFile), source.Name, source.Bytes)];
}
