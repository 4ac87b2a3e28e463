namespace Carrom.SubGames;

/// <summary>The one registered sub-game: its code, the prefixes that keep its data apart, and a node that outlives its scenes.</summary>
public static class SubGameFramework
{
    private const string KeepAliveRootName = "SubGameKeepAlive";
    private const string PrefixPattern = "subgame_{0}_";

    private static readonly PerGame<string?> Code = new();
    private static readonly PerGame<Node?> KeepAliveNode = new();
    private static readonly PerGame<Node> KeepAliveRoot = new(CreateKeepAliveRoot);

    public static string SubGameCode => Code.Value ?? "";

    public static string ResPath => Named("subgame/{0}/");

    public static string LoaclCachePath => ResPath;

    public static string PlayerPrefsPrefix => Named(PrefixPattern);

    public static string RemoteConfigPrefix => PlayerPrefsPrefix;

    public static string KeepAlivePath => Named(KeepAliveRootName + "/{0}");

    public static Node? KeepAliveObject => KeepAliveNode.Value.OrNull();

    /// <summary>The prefix of a sub-game's files and preferences, also while it is not the one registered.</summary>
    public static string PrefixOf(string code) => PrefixPattern.With(code.ToLowerInvariant());

    public static void Register(string code)
    {
        Code.Value = code.ToLowerInvariant();
        KeepAliveRoot.Value.TryFind(SubGameCode)?.Destroy();
        KeepAliveNode.Value = new Node(SubGameCode, KeepAliveRoot.Value);
    }

    /// <summary>Destroys the keep-alive node. The prefixes stay, so that the sub-game can still save as it leaves.</summary>
    public static void UnRegister() => KeepAliveObject?.Destroy();

    private static string Named(string pattern) => Code.Value is { } code ? pattern.With(code) : "";

    private static Node CreateKeepAliveRoot()
    {
        var root = new Node(KeepAliveRootName);
        root.KeepAlive();
        return root;
    }
}
