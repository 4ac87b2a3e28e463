namespace Carrom.Platform;

/// <summary>The store's way of asking for a rating, in two stages. Both complete later, on the main thread.</summary>
public interface IReviewService
{
    /// <returns>Null after an error.</returns>
    Task<ReviewInfo?> RequestFlow();

    /// <returns>False after an error. The store never tells whether the player gave a rating.</returns>
    Task<bool> LaunchFlow(ReviewInfo info);
}
