/*
 * Packs a content folder into encrypted bundles and an index through one call of Run. Sources are
 * imported in parallel, their assets are grouped by bundle, and the results go to the output
 * folder, which is then loaded again for checking. Importing and checking share one mistake list.
 * Mistakes found by the end of importing stop the run before it touches the output. That list is
 * never emptied, so an instance serves a single run.
 */
using System.Collections.Concurrent;
using System.Text;

namespace Carrom.Packer;

/// <summary>
/// One run of the packer: imports the sources, writes the bundles that changed, and checks them as the game would load them, and the
/// names of content that the code gives.
/// </summary>
public sealed class ContentBuild(string contentFolder, string outputFolder, ImportCache cache, IEnumerable<Type>? code = null)
{
    /// <summary>Files in this folder ship as they are, beside the bundles.</summary>
    private const string LooseFolder = "package";

    private static readonly string[] NotAssets = [SourceFile.BundleFile, SettingsFile.FileName, "OFL.txt"];

    /// <summary>
    /// SourceFile takes this path's parent as the base of its locations. With a trailing separator,
    /// the parent of "/x/content/" would be "/x/content", and Area would read the wrong segment.
    /// </summary>
    private readonly string _contentFolder = Path.TrimEndingDirectorySeparator(Path.GetFullPath(contentFolder));
    private readonly MistakeList _mistakes = new();
    /// <summary>
    /// Longest suffix first, because Import takes the first that fits: ".parts.xml" must come
    /// before ".xml". Parallel imports share these instances.
    /// </summary>
    private readonly List<Importer> _importers =
    [
        .. typeof(Importer).Assembly.GetTypes()
            .Where(type => type.IsSubclassOf(typeof(Importer)) && !type.IsAbstract)
            .Select(type => (Importer)Activator.CreateInstance(type, nonPublic: true)!)
            .OrderByDescending(importer => importer.Suffix.Length),
    ];

    public BuildReport Run()
    {
        var settings = SettingsFile.Empty.OverriddenBy(File.ReadAllText(Path.Combine(_contentFolder, SettingsFile.FileName)));
        var sources = ReadSources();
        var bundles = Import([.. sources.Where(source => source.Area != LooseFolder)]);
        if (!_mistakes.IsEmpty)
        {
            return new BuildReport(0, _mistakes.ToList());
        }

        string key = settings.Text(BundleCipher.KeySetting);
        var files = bundles.ToDictionary(bundle => bundle.Path, bundle => BundleCipher.Encrypt(bundle.ToBytes(), key));
        files[ContentPackage.IndexFile] = Index(bundles);
        // Loose files go in unencrypted under their bare names, and before WriteChanged, which
        // deletes whatever is not listed here.
        sources.FindAll(source => source.Area == LooseFolder).ForEach(source => files[source.FileName] = source.Bytes);
        int written = WriteChanged(files);
        ContentCheck.Run(new ContentPackage(outputFolder, key), settings, code ?? [], _contentFolder, _mistakes);
        return new BuildReport(written, _mistakes.ToList());
    }

    private static byte[] Index(List<AssetBundle> bundles) =>
        Encoding.UTF8.GetBytes(string.Concat(
            bundles.SelectMany(bundle => bundle.Contents.Select(asset => $"{asset.Kind}\t{asset.Name}\t{bundle.Path}\n"))));

    private List<SourceFile> ReadSources()
    {
        var macros = new MacroLibrary();
        var files = Directory.GetFiles(_contentFolder, "*", SearchOption.AllDirectories)
            .Order(StringComparer.Ordinal)
            .Select(path => new SourceFile(_contentFolder, path, macros))
            .Where(file => !NotAssets.Contains(file.FileName) && !file.FileName.StartsWith('.'))
            .ToLookup(file => file.FileName.EndsWith(MacroLibrary.Suffix, StringComparison.Ordinal));
        // SourceFile expands its XML only when asked, so the libraries must all be added before
        // importing starts.
        foreach (var library in files[true])
        {
            _mistakes.Attempt(library.Location, () => macros.AddAll(library.RawXml));
        }

        return [.. files[false]];
    }

    private List<AssetBundle> Import(List<SourceFile> sources)
    {
        var imported = new ConcurrentBag<ImportedAsset>();
        Parallel.ForEach(Partitioner.Create(sources, loadBalance: true), source => _mistakes.Attempt(source.Location, () =>
        {
            var importer = _importers.Find(importer => source.FileName.EndsWith(importer.Suffix, StringComparison.Ordinal))
                ?? throw new ContentException("No importer takes a file of this kind.");
            foreach (var asset in cache.Import(importer, source))
            {
                imported.Add(new ImportedAsset(source.Bundle, asset, source.Location));
            }
        }));
        // Merged assets depend on every file, so this waits for the parallel loop to end.
        foreach (var importer in _importers)
        {
            _mistakes.Attempt("content", () => importer.Merged().ToList().ForEach(item => imported.Add(new(item.Bundle, item.Asset, "content"))));
        }

        // The bag's order depends on thread timing; sorting here and in MakeBundle keeps it out of
        // the bundles.
        return [.. imported.GroupBy(item => item.Bundle).OrderBy(group => group.Key, StringComparer.Ordinal).Select(MakeBundle)];
    }

    private AssetBundle MakeBundle(IGrouping<string, ImportedAsset> items)
    {
        // Kind and name together identify an asset, so two kinds may share a name. A repeated pair
        // is recorded as a mistake at one location that names another.
        var byName = items.GroupBy(item => $"{item.Asset.Kind} \"{item.Asset.Name}\"").OrderBy(group => group.Key, StringComparer.Ordinal).ToList();
        foreach (var namesakes in byName.Where(group => group.Count() > 1))
        {
            string problem = $"The bundle \"{items.Key}\" gets the {namesakes.Key} from {namesakes.Last().Location} too.";
            _mistakes.Add(new ContentException(problem, namesakes.First().Location));
        }

        return new AssetBundle(items.Key, byName.Select(group => group.First().Asset));
    }

    private int WriteChanged(Dictionary<string, byte[]> files)
    {
        Directory.CreateDirectory(outputFolder);
        var wanted = files.ToDictionary(file => Path.GetFullPath(Path.Combine(outputFolder, file.Key)), file => file.Value);
        // Mirrors the build: any file in the output folder that this run did not produce is
        // deleted. Both sides are full paths, so they compare as strings.
        Directory.GetFiles(Path.GetFullPath(outputFolder), "*", SearchOption.AllDirectories).Except(wanted.Keys).ToList().ForEach(File.Delete);
        // The list is fixed before writing; the same query run afterwards would find no
        // differences and count 0. Deletions are not counted.
        var changed = wanted.Where(file => !File.Exists(file.Key) || !File.ReadAllBytes(file.Key).AsSpan().SequenceEqual(file.Value)).ToList();
        foreach (var (path, bytes) in changed)
        {
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            File.WriteAllBytes(path, bytes);
        }

        return changed.Count;
    }

    private sealed record ImportedAsset(string Bundle, PackedAsset Asset, string Location);
}
