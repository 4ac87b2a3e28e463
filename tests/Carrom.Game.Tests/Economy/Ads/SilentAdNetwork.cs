/*
 * Stands in for an ad network so that tests can decide when, or whether, an ad reports its close.
 * One object is both the network and its ad: Load hands out the object itself, Show does nothing,
 * and ReportClosed raises the one event that keeps its subscribers.
 */
using Carrom.Platform;

namespace Carrom.Game.Tests.Economy;

/// <summary>A network whose one ad loads, never appears, and reports its close only when told to.</summary>
internal sealed class SilentAdNetwork : IAdNetwork, IFullScreenAd
{
    /// <summary>
    /// The empty accessors discard handlers, so subscribers to this event hear nothing.
    /// </summary>
    public event Action? Opened { add { } remove { } }

    public event Action<AdError>? FailedToShow { add { } remove { } }

    public event Action? ImpressionRecorded { add { } remove { } }

    public event Action<AdValue?>? Paid { add { } remove { } }

    public event Action? Closed;

    public bool CanShow => true;

    public void ReportClosed() => Closed?.Invoke();

    public void Start(IReadOnlyList<string> testDeviceIds, float volume) { }

    /// <summary>
    /// Posted to the game loop, so the answer comes after Load has returned and needs a frame to
    /// arrive.
    /// </summary>
    public void Load(AdRequest request, Action<IFullScreenAd?, AdError?> answer) => GameLoop.Current.Post(() => answer(this, null));

    public IBannerView CreateBanner(string adUnitId, BannerSize size, BannerPlace place) => throw new NotSupportedException();

    public void Show(Action<AdReward>? earned = null) { }

    /// <summary>
    /// Keeps the subscribers of Closed, so a late report can still reach them.
    /// </summary>
    public void Destroy() { }
}
