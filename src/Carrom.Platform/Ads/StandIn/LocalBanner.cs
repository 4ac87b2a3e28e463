/*
 * Shows or hides one strip from two pieces of state: _strip exists once a load has succeeded, and
 * _place is set between Show and Hide. A successful Load, Show and Hide each call Refresh, so they
 * may come in any order.
 */
namespace Carrom.Platform;

/// <summary>The quiet strip of the <see cref="LocalAdNetwork"/>. It appears only while it is both loaded and asked for.</summary>
internal sealed class LocalBanner(LocalAdNetwork network) : IBannerView
{
    private const float Height = 90f;

    private Node? _strip;
    private BannerPlace? _place;

    public event Action? Loaded;

    public event Action<AdError>? FailedToLoad;

    public event Action<AdValue?>? Paid;

    // The strip leads nowhere, so nothing ever opens or closes.
    public event Action? Opened { add { } remove { } }

    public event Action? Closed { add { } remove { } }

    public Vector2 SizeInPixels => new(Screen.Width, Height);

    /// <summary>
    /// Posting keeps the network's promise to answer after the call; Unfilled is therefore read
    /// when the post runs, not when Load is called.
    /// </summary>
    public void Load() => GameLoop.Current.Post(() =>
    {
        if (network.Unfilled.Contains(AdKind.Banner))
        {
            FailedToLoad?.Invoke(LocalAdNetwork.NoFill);
            return;
        }

        _strip ??= OverlaySheet.Instantiate("AdBanner").Find("Canvas/Strip");
        Refresh();
        Loaded?.Invoke();
        Paid?.Invoke(network.Revenue);
    });

    public void Show(BannerPlace place)
    {
        _place = place;
        Refresh();
    }

    public void Hide()
    {
        _place = null;
        Refresh();
    }

    private void Refresh()
    {
        // On a screen 1920 high this is (1920 - 90) / 2 = 915, which is 45, half the strip, short
        // of the half-height 960.
        float reach = (Screen.Height - Height) / 2f;
        _strip?.Active = _place is not null;
        _strip?.AnchoredPosition = new Vector2(0f, _place switch
        {
            BannerPlace.Top => reach,
            BannerPlace.Centre => 0f,
            _ => -reach,
        });
    }
}
