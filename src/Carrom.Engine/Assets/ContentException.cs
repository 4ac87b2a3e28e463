namespace Carrom.Engine;

/// <summary>A mistake in a template, a drawing, a table or a reference between them.</summary>
public sealed class ContentException(string message, string? location = null, Exception? inner = null) : Exception(message, inner)
{
    /// <summary>The source file and line, as "content/Kit/Buttons.parts.xml(12)", where known.</summary>
    public string? Location { get; } = location;

    public override string Message => Location is null ? Problem : $"{Location}: {Problem}";

    /// <summary>The message without the location.</summary>
    public string Problem => base.Message;

    /// <summary>Runs a step of reading content and gives its failure a location, unless it has one.</summary>
    public static void At(string? location, Action step) => At(location, () =>
    {
        step();
        return true;
    });

    /// <inheritdoc cref="At(string, Action)"/>
    public static T At<T>(string? location, Func<T> step)
    {
        try
        {
            return step();
        }
        catch (Exception exception) when (exception is not ContentException { Location: not null })
        {
            throw new ContentException(exception.Message, location, exception);
        }
    }
}
