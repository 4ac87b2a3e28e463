namespace Carrom.Packer;

/// <summary>Packs a typeface as it stands.</summary>
internal sealed class FontImporter : Importer
{
    public override string Suffix => ".ttf";

    public override IEnumerable<PackedAsset> Import(SourceFile source) => [new(nameof(TextAsset), source.Name, source.Bytes)];
}
