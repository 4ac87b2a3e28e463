namespace Carrom.Packer;

/// <summary>Turns one kind of source file into assets. Every subclass is found by reflection; files are imported in parallel.</summary>
public abstract class Importer
{
    /// <summary>The ending of the file names that this importer takes; the longest ending that fits a file wins.</summary>
    public abstract string Suffix { get; }

    /// <summary>Whether results are worth caching. They must then follow from the file's name and expanded XML alone, whatever its lines.</summary>
    public virtual bool IsSlow => false;

    public abstract IEnumerable<PackedAsset> Import(SourceFile source);

    /// <summary>Assets gathered from all files, asked for once they are imported.</summary>
    public virtual IEnumerable<(string Bundle, PackedAsset Asset)> Merged() => [];
}
