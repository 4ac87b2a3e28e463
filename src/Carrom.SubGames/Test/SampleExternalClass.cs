namespace Carrom.SubGames.Test;

/// <summary>A sample of a class that a sub-game brings with it.</summary>
public sealed class SampleExternalClass
{
    public string SampleString { get; set; } = "";

    public Dictionary<string, string> SampleDictionary { get; } = [];
}
