namespace Carrom.Platform;

/// <summary>Asks for the player's opinion on a sheet, and sends it nowhere.</summary>
public sealed class LocalReview : IReviewService
{
    public bool FailsToRequest { get; set; }

    public bool FailsToLaunch { get; set; }

    public Task<ReviewInfo?> RequestFlow() => Background.Run(() => FailsToRequest ? null : new ReviewInfo());

    public async Task<bool> LaunchFlow(ReviewInfo info)
    {
        await (FailsToLaunch ? Wait.NextFrame() : QuestionSheet.Ask("ReviewSheet"));
        return !FailsToLaunch;
    }
}
