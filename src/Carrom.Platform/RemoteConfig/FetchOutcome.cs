namespace Carrom.Platform;

/// <summary>How a fetch of remote values ended.</summary>
public enum FetchOutcome
{
    Success,
    Failure,
    Pending,
}
