namespace Carrom.Packer;

/// <summary>Packs a text file as it stands.</summary>
internal sealed class PlainTextImporter : Importer
{
    public override string Suffix => ".txt";

    public override IEnumerable<PackedAsset> Import(SourceFile source) => [new(nameof(TextAsset), source.Name, source.Bytes)];
}
