using System.Diagnostics.CodeAnalysis;

namespace Carrom.Engine;

/// <summary>Tests for nodes and components that may be missing or destroyed.</summary>
public static class Lifetime
{
    /// <summary>False for null and for anything destroyed.</summary>
    public static bool Exists([NotNullWhen(true)] this ILifetime? thing) => thing is { IsDestroyed: false };

    /// <summary>The thing itself, or null once it is destroyed; for use with <c>?.</c> and <c>??</c>.</summary>
    public static T? OrNull<T>(this T? thing)
        where T : class, ILifetime => thing.Exists() ? thing : null;
}
