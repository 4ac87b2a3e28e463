using System.Reflection;

namespace Carrom.Packer;

/// <summary>Checks every constant name of content in the game's code against the packed content, at the line of the code.</summary>
public static class CodeCheck
{
    /// <summary>The page whose table lists the code that makes names of content while the game runs, beside the content folder.</summary>
    public const string RunTimeNamesPage = "../docs/content.md";

    internal static void Run(ContentPackage package, IEnumerable<Type> code, string contentFolder, MistakeList mistakes)
    {
        var content = new Known(package);
        string page = Path.Combine(contentFolder, RunTimeNamesPage);
        code = [.. code];
        var namers = Resolve(RunTimeNamers(page), code, page, mistakes);
        var read = code.GroupBy(type => type.Assembly).Where(types => CanName(types.Key)).AsParallel()
            .Select(types => (Name: types.Key.GetName().Name!, References: CodeReferences.In(types.Key, types, out var unread), Unread: unread))
            .ToList();
        foreach (var (name, references, unread) in read)
        {
            unread.ForEach(method => mistakes.Add(new ContentException($"The packer cannot follow the code of {method}.", name)));
            // An empty name, like null, is none at all: code that may give one means "no text" or "the usual one".
            foreach (var reference in references.Where(reference => reference.Name is not ""))
            {
                if ((reference.Name is null ? Unlisted(reference, namers) : content.Problem(reference)) is { } problem)
                {
                    mistakes.Add(new ContentException(problem, reference.Location));
                }
            }
        }
    }

    /// <summary>
    /// A name made while the game runs is checked only by the test that plays it, so the code that makes one is listed with that test:
    /// a class, or a class and its method, in the first column of the table of run-time names. One handed on from a marked parameter
    /// is checked at its callers.
    /// </summary>
    private static string? Unlisted(CodeReference reference, IReadOnlySet<(Type Type, string? Method)> namers)
    {
        string method = reference.Caller[(reference.Caller.LastIndexOf('.') + 1)..];
        if (reference.HandedOn || reference.CallerType is { } caller && (namers.Contains((caller, null)) || namers.Contains((caller, method))))
        {
            return null;
        }

        string what = reference.Rule.Kind switch
        {
            ContentKind.Bundle => "bundle's path",
            ContentKind.Clip => "clip's name",
            ContentKind.Text => "text key",
            _ => $"{reference.Kind?.Name ?? "asset"}'s name",
        };
        string holder = reference.Caller[..Math.Max(0, reference.Caller.LastIndexOf('.'))];
        return $"A {what} that {reference.Caller} {reference.Source ?? "makes"} while the game runs is checked by no build: give a constant, or list "
            + $"{holder} in the table of names made at run time in docs/content.md, with the test that plays it.";
    }

    /// <summary>
    /// The classes, and classes and methods, that the table names. A name may leave out the namespace and the classes that hold the
    /// class while it names one class only; one that names several is a mistake, and excuses none of them. A word that names no class,
    /// such as the start of a name, is no entry.
    /// </summary>
    private static HashSet<(Type Type, string? Method)> Resolve(IEnumerable<string> entries, IEnumerable<Type> code, string page, MistakeList mistakes)
    {
        var named = code.Where(type => !type.Name.Contains('<'))
            .SelectMany(type => Suffixes((type.Namespace is { } space ? space + "." : "") + CodeReferences.Dotted(type)).Select(name => (name, type)))
            .ToLookup(each => each.name, each => each.type);
        var resolved = new HashSet<(Type, string?)>();
        foreach (string entry in entries)
        {
            int dot = entry.LastIndexOf('.');
            var (types, method) = named[entry].Any() || dot < 0 ? (named[entry], null) : (named[entry[..dot]], entry[(dot + 1)..]);
            switch (types.Distinct().ToList())
            {
                case [var type]:
                    resolved.Add((type, method));
                    break;
                case [_, _, ..] several:
                    mistakes.Add(new ContentException(
                        $"The table of names made at run time names `{entry}`, which is {string.Join(" and ", several.Select(type => type.FullName!.Replace('+', '.')).Order())}: "
                            + "name the one meant with the classes that hold it or its namespace.",
                        page));
                    break;
            }
        }

        return resolved;

        static IEnumerable<string> Suffixes(string name)
        {
            for (int at = 0; at >= 0; at = name.IndexOf('.', at) is var dot and >= 0 ? dot + 1 : -1)
            {
                yield return name[at..];
            }
        }
    }

    /// <summary>The names in backquotes in the first column of the page's table of names made at run time.</summary>
    private static HashSet<string> RunTimeNamers(string page)
    {
        var namers = new HashSet<string>(StringComparer.Ordinal);
        bool inTable = false;
        foreach (string line in File.Exists(page) ? File.ReadLines(page) : [])
        {
            inTable = line.StartsWith("| Names made at run time", StringComparison.Ordinal) || inTable && line.StartsWith('|');
            if (inTable && line.Split('|', StringSplitOptions.TrimEntries) is [_, var first, ..])
            {
                namers.UnionWith(System.Text.RegularExpressions.Regex.Matches(first, "`([A-Za-z_][\\w.]*)`").Select(match => match.Groups[1].Value));
            }
        }

        return namers;
    }

    /// <summary>Only code that sees the engine can hand a name to a marked parameter.</summary>
    private static bool CanName(Assembly assembly) =>
        assembly == typeof(ContentNameAttribute).Assembly
        || assembly.GetReferencedAssemblies().Any(used => used.Name == typeof(ContentNameAttribute).Assembly.GetName().Name);

    /// <summary>The types of the game's assemblies and of the ones of ours that they use.</summary>
    public static IEnumerable<Type> GameCode(params Assembly[] roots) => Ours(roots).SelectMany(assembly => assembly.GetTypes());

    private static IEnumerable<Assembly> Ours(Assembly[] roots)
    {
        var found = new Dictionary<string, Assembly>();
        var waiting = new Queue<Assembly>(roots);
        while (waiting.TryDequeue(out var assembly))
        {
            if (found.TryAdd(assembly.GetName().Name!, assembly))
            {
                foreach (var used in assembly.GetReferencedAssemblies().Where(used => used.Name!.StartsWith("Carrom.", StringComparison.Ordinal)))
                {
                    waiting.Enqueue(Assembly.Load(used));
                }
            }
        }

        return found.Values;
    }

    /// <summary>What the package holds, read as the questions come.</summary>
    private sealed class Known(ContentPackage package)
    {
        private readonly HashSet<string> _bundles = [.. package.BundlePaths];
        private readonly Dictionary<string, HashSet<(string Kind, string Name)>> _assets = [];
        private readonly Dictionary<(string Bundle, string Table), HashSet<string>> _keys = [];
        private HashSet<string>? _clips;

        public string? Problem(CodeReference reference)
        {
            string name = reference.Name!;
            switch (reference.Rule.Kind)
            {
                case ContentKind.Bundle:
                    return _bundles.Contains(name) ? null : $"There is no bundle \"{name}\".";
                case ContentKind.Clip:
                    return Clips().Contains(name) ? null : $"No clip set has a clip \"{name}\".";
                case ContentKind.Text:
                    var (bundle, table) = (reference.Rule.Bundle!, reference.Rule.Table!);
                    return Keys(bundle, table, reference.Rule.Separator).Contains(name) ? null : $"The table \"{bundle}:{table}\" has no key \"{name}\".";
            }

            // Where the code does not say the asset's class, as a loader generic over it does not, an asset of any class will do.
            var kind = reference.Kind;
            string what = kind is null ? "asset" : kind.Name;
            var (home, asset) = reference.Bundle is null && name.Split(':', 2) is [var path, var rest] ? (path, rest) : (reference.Bundle, name);
            if (home is null)
            {
                return _bundles.Any(bundle => Holds(bundle, kind, asset)) ? null : $"No bundle has {Article(what)} {what} \"{asset}\".";
            }

            return !_bundles.Contains(home) ? $"There is no bundle \"{home}\"."
                : Holds(home, kind, asset) ? null
                : $"The bundle \"{home}\" has no {what} \"{asset}\".";
        }

        private static string Article(string word) => "aeiouAEIOU".Contains(word[0]) ? "an" : "a";

        private bool Holds(string bundle, Type? kind, string name)
        {
            if (!_assets.TryGetValue(bundle, out var assets))
            {
                _assets[bundle] = assets = [.. package.Open(bundle).Contents.Select(packed => (packed.Kind, packed.Name))];
            }

            return kind is null ? assets.Any(packed => packed.Name == name) : assets.Contains((kind.Name, name));
        }

        private HashSet<string> Clips() => _clips ??=
        [
            .. _bundles.Select(package.Open).SelectMany(bundle => bundle.Names<ClipSet>().SelectMany(set => bundle.Load<ClipSet>(set).Clips))
                .Select(clip => clip.Name),
        ];

        private HashSet<string> Keys(string bundle, string table, char separator)
        {
            if (!_keys.TryGetValue((bundle, table), out var keys))
            {
                string text = _bundles.Contains(bundle) ? package.Open(bundle).TryLoad<TextAsset>(table)?.Text ?? "" : "";
                _keys[(bundle, table)] = keys = [.. text.Split('\n').Select(line => line.Split(separator, 2)[0])];
            }

            return keys;
        }
    }
}
