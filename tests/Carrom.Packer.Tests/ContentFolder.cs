namespace Carrom.Packer.Tests;

/// <summary>A temporary content folder with the bundles "abs/one" and "abs/two".</summary>
public sealed class ContentFolder : IDisposable
{
    private const string Key = "0123456789abcdef";

    private readonly string _root = Directory.CreateTempSubdirectory("carrom-pack-").FullName;

    public ContentFolder()
    {
        Write("settings.json", $$"""{ "content": { "bundleKey": "{{Key}}", "sharedBundle": "abs/one" } }""");
        Write("One/bundle.txt", "abs/one");
        Write("Two/bundle.txt", "abs/two");
    }

    public ContentPackage Package => new(Path.Combine(_root, "out"), Key);

    /// <summary>Packs the folder, and checks the names of content in the code of the given types against it.</summary>
    public BuildReport Build(IEnumerable<Type>? code = null) =>
        new ContentBuild(Path.Combine(_root, "content"), Path.Combine(_root, "out"), new ImportCache(Path.Combine(_root, "cache"), ""), code).Run();

    public void Write(string path, string text)
    {
        string full = Path.Combine(_root, "content", path);
        Directory.CreateDirectory(Path.GetDirectoryName(full)!);
        File.WriteAllText(full, text);
    }

    public void Delete(string path) => File.Delete(Path.Combine(_root, "content", path));

    public void Dispose() => Directory.Delete(_root, recursive: true);
}
