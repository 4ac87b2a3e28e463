namespace Carrom.Platform;

/// <summary>Serves carrom tips in place of ads. Nothing leaves the machine and nothing is earned.</summary>
public sealed class LocalAdNetwork : IAdNetwork
{
    internal static readonly AdError NoFill = new(3, "There is no ad to show.");

    private int? _lastTip;

    /// <summary>Every load of a full-screen ad is announced here.</summary>
    public event Action<AdRequest>? Requested;

    /// <summary>The kinds whose loads fail.</summary>
    public HashSet<AdKind> Unfilled { get; } = [];

    /// <summary>Makes every show of a full-screen ad fail.</summary>
    public bool FailsToShow { get; set; }

    /// <summary>What each impression is reported to have paid.</summary>
    public AdValue? Revenue { get; set; } = new(0, "USD");

    /// <summary>The full-screen ad that is on the screen.</summary>
    public AdCard? Card
    {
        get => field is { IsDestroyed: false } ? field : null;
        private set;
    }

    public void Start(IReadOnlyList<string> testDeviceIds, float volume)
    {
        // The cards are silent, and the same on every device.
    }

    public void Load(AdRequest request, Action<IFullScreenAd?, AdError?> answer)
    {
        Requested?.Invoke(request);
        bool fills = !Unfilled.Contains(request.Kind);
        GameLoop.Current.Post(() => answer(fills ? new LocalFullScreenAd(this, request.Kind) : null, fills ? null : NoFill));
    }

    public IBannerView CreateBanner(string adUnitId, BannerSize size, BannerPlace place) => new LocalBanner(this);

    /// <summary>Opens a card with the next tip, unless no ad can be shown now.</summary>
    internal AdCard? TryOpenCard(AdKind kind)
    {
        if (FailsToShow || Card is not null)
        {
            return null;
        }

        _lastTip = _lastTip + 1 ?? Rng.Cosmetic.Next(byte.MaxValue);
        return Card = AdCard.Open(kind, _lastTip.Value);
    }
}
