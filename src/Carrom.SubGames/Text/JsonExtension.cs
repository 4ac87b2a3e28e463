namespace Carrom.SubGames;

/// <summary>Records to JSON text and back, in the form of <see cref="RecordJson"/>.</summary>
public static class JsonExtension
{
    /// <inheritdoc cref="RecordJson.Read"/>
    public static T? FromJson<T>(this string? json) => RecordJson.Read<T>(json);

    /// <summary>The record's JSON text; no record gives the empty text.</summary>
    public static string ToJson(this object? record) => record is null ? "" : RecordJson.Write(record);
}
