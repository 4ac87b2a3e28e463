namespace Carrom.Platform;

/// <summary>Why an ad did not load or show.</summary>
public sealed record AdError(int Code, string Text)
{
    public static AdError Unknown { get; } = new(0, "The ad network gave no reason.");
}
