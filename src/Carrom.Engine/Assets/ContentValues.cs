/*
 * Picks a parser by the target type and turns malformed text into a ContentException that quotes
 * it. Numbers are read in the invariant culture, so "1.5" means the same whatever the system's
 * language. The exception carries no location; a caller adds one through ContentException.At, as
 * ContentXml.Required does.
 */
using System.Globalization;
using System.Reflection;

namespace Carrom.Engine;

/// <summary>Turns the text of an attribute into a value.</summary>
public static class ContentValues
{
    public static T Parse<T>(string text) => (T)Parse(typeof(T), text);

    /// <summary>
    /// Reads a number, flag, text, enumeration, "x,y" (or one number for both), edges ("all", "x,y" or "left,top,right,bottom"),
    /// or any type with a static <c>Parse(string)</c>.
    /// </summary>
    public static object Parse(Type type, string text)
    {
        // A nullable type takes the same text as the type beneath it.
        type = Nullable.GetUnderlyingType(type) ?? type;
        try
        {
            return type == typeof(string) ? text
                : type.IsEnum ? Enum.Parse(type, text, ignoreCase: true)
                : type.IsPrimitive ? Convert.ChangeType(text, type, CultureInfo.InvariantCulture)
                : type == typeof(Vector2) ? ParseVector(text)
                : type == typeof(Edges) ? ParseEdges(text)
                : ParseByOwnMethod(type, text);
        }
        catch (Exception exception) when (exception is FormatException or ArgumentException or OverflowException)
        {
            string choices = type.IsEnum ? $" ({string.Join(", ", Enum.GetNames(type))})" : "";
            throw new ContentException($"\"{text}\" is not a {type.Name}{choices}.", inner: exception);
        }
    }

    /// <summary>
    /// An empty part, as in "1,", throws FormatException.
    /// </summary>
    private static float[] Numbers(string text) => [.. text.Split(',').Select(part => float.Parse(part, CultureInfo.InvariantCulture))];

    private static Vector2 ParseVector(string text) => Numbers(text) switch
    {
        [var both] => new Vector2(both),
        [var x, var y] => new Vector2(x, y),
        _ => throw new FormatException(),
    };

    /// <summary>
    /// Two numbers serve opposite sides: "8,4" gives left 8, top 4, right 8, bottom 4.
    /// </summary>
    private static Edges ParseEdges(string text) => Numbers(text) switch
    {
        [var all] => new Edges(all, all, all, all),
        [var x, var y] => new Edges(x, y, x, y),
        [var left, var top, var right, var bottom] => new Edges(left, top, right, bottom),
        _ => throw new FormatException(),
    };

    /// <summary>
    /// DoNotWrapExceptions lets a FormatException from the type's own method reach the catch in
    /// Parse under its own type. The ContentException for a missing method, or one that returns
    /// null, is not among those caught there and passes unchanged.
    /// </summary>
    private static object ParseByOwnMethod(Type type, string text) =>
        type.GetMethod("Parse", BindingFlags.Public | BindingFlags.Static, [typeof(string)])
            ?.Invoke(null, BindingFlags.DoNotWrapExceptions, null, [text], null)
        ?? throw new ContentException($"A {type.Name} cannot be written in content.");
}
