/*
 * Runs fast importers directly and stores the assets of slow ones as bundle files named by a hash.
 * The hash covers the importer version, the file name and the expanded XML, so a change to any of
 * them leads to a new import.
 */
using System.Security.Cryptography;
using System.Text;
using System.Xml.Linq;

namespace Carrom.Packer;

/// <summary>Keeps the results of slow importers, keyed by what went into them.</summary>
public sealed class ImportCache(string folder, string importerVersion)
{
    /// <summary>A cache that starts afresh whenever the packer's own source code changes.</summary>
    public static ImportCache ForImportersIn(string sourceFolder, string folder) =>
        new(folder, Hash(string.Concat(Directory.GetFiles(sourceFolder, "*.cs", SearchOption.AllDirectories).Order().Select(File.ReadAllText))));

    public IEnumerable<PackedAsset> Import(Importer importer, SourceFile source)
    {
        if (!importer.IsSlow)
        {
            return importer.Import(source);
        }

        // Works on a copy, since the importer still needs the source attributes. They hold line
        // numbers, so a blank line added above would otherwise change the key.
        var xml = new XElement(source.Xml);
        xml.DescendantsAndSelf().Attributes(ContentXml.SourceAttribute).Remove();
        string path = Path.Combine(folder, Hash(importerVersion + source.FileName + xml.ToString(SaveOptions.DisableFormatting)));
        if (File.Exists(path) && AssetBundle.FromBytes(File.ReadAllBytes(path)) is { } cached)
        {
            return cached.Contents;
        }

        var imported = new AssetBundle(source.FileName, importer.Import(source));
        // Moving a finished file into place keeps parallel readers from meeting a half-written
        // one.
        string temporary = $"{path}.{Guid.NewGuid():N}";
        Directory.CreateDirectory(folder);
        File.WriteAllBytes(temporary, imported.ToBytes());
        File.Move(temporary, path, overwrite: true);
        return imported.Contents;
    }

    /// <summary>
    /// Keeps 16 of the 32 hash bytes, giving 32 hex digits.
    /// </summary>
    private static string Hash(string text) => Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(text)), 0, 16);
}
