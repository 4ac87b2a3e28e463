/*
 * Turns each name into a prefixed path and leaves the work to LocalCacheHelper. The prefix is read
 * at every call, so a name resolves under the one in force at that moment.
 */
namespace Carrom.SubGames;

/// <summary>The running sub-game's files: those of <see cref="LocalCacheHelper"/>, under names that carry its prefix.</summary>
public static class SubGameLocalCacheHelper
{
    /// <summary>
    /// A blank name gets no prefix and stays an empty path, for which Save writes nothing yet
    /// answers true, as it also does for null bytes.
    /// </summary>
    public static string ConvertToSubGamePath(string? name) =>
        string.IsNullOrWhiteSpace(name) ? "" : SubGameFramework.PlayerPrefsPrefix + name;

    /// <inheritdoc cref="LocalCacheHelper.Save"/>
    public static bool Save(string name, byte[]? bytes, string? password = null) =>
        LocalCacheHelper.Save(ConvertToSubGamePath(name), () => bytes, password);

    /// <inheritdoc cref="LocalCacheHelper.Load"/>
    public static T? Load<T>(string name, Func<byte[], T?> parse, string? password = null)
        where T : class => LocalCacheHelper.Load(ConvertToSubGamePath(name), parse, password);

    /// <inheritdoc cref="LocalCacheHelper.Get"/>
    public static byte[]? Get(string name, string? password = null) =>
        LocalCacheHelper.Get(ConvertToSubGamePath(name), bytes => bytes, password);

    /// <summary>
    /// A blank name resolves to the private folder itself, which is no file, so the answer is
    /// false.
    /// </summary>
    public static bool Exists(string name) => LocalCacheHelper.Exists(ConvertToSubGamePath(name));

    public static void Delete(string name) => LocalCacheHelper.Delete(ConvertToSubGamePath(name));

    public static string GetFullPath(string name) => LocalCacheHelper.GetFullPath(ConvertToSubGamePath(name));
}
