namespace Carrom.Game.Protocol;

/// <summary>A bound on one outside input, with the setting that holds it so that a refusal can say which one to raise.</summary>
public readonly record struct InputLimit(long Value, string Setting)
{
    public bool IsPassedBy(long amount) => amount > Value;

    /// <summary>The error for an input that passes the limit.</summary>
    public InvalidDataException Refusal(string what) => new($"{what} is over its limit of {Value} ({Setting}).");
}
