namespace Carrom.Workbench;

/// <summary>Finds tours, benchmarks and soak runs by their base class, so that adding one changes no other file.</summary>
internal static class Discovery
{
    /// <summary>The classes whose names match the filter, in the order of their names.</summary>
    public static List<Type> Find<T>(string filter) =>
    [
        .. typeof(T).Assembly.GetTypes()
            .Where(type => !type.IsAbstract && type.IsSubclassOf(typeof(T)) && Matches(type.Name, filter))
            .OrderBy(type => type.Name, StringComparer.Ordinal),
    ];

    public static T Create<T>(Type type) => (T)Activator.CreateInstance(type)!;

    /// <summary>Whether a name holds one of the filter's comma-separated words, in any case.</summary>
    public static bool Matches(string name, string filter) =>
        filter.Split(',').Any(word => name.Contains(word, StringComparison.OrdinalIgnoreCase));
}
