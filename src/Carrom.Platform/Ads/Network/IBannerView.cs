namespace Carrom.Platform;

/// <summary>The ad network's strip above the game.</summary>
public interface IBannerView
{
    event Action? Loaded;

    event Action<AdError>? FailedToLoad;

    event Action? Opened;

    event Action? Closed;

    event Action<AdValue?>? Paid;

    Vector2 SizeInPixels { get; }

    void Load();

    void Show(BannerPlace place);

    void Hide();
}
