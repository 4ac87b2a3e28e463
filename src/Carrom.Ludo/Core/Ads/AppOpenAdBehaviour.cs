namespace Carrom.Ludo.Core;

/// <summary>Shows the app-open ad when Ludo comes back to the front, unless another full-screen ad has just been shown.</summary>
public sealed class AppOpenAdBehaviour : Component
{
    private const float BanSeconds = 10f;

    private Tween? _banTween;

    public static AppOpenAdBehaviour? Instance => SubGameFramework.KeepAliveObject?.TryGet<AppOpenAdBehaviour>();

    private bool IsBanned => _banTween is { IsActive: true };

    public static void InitializeOpenAppAd() => SubGameFramework.KeepAliveObject?.GetOrAdd<AppOpenAdBehaviour>();

    public static void BanAppOpenAd() => Instance?.Ban();

    protected override void OnPause(bool paused)
    {
        if (!paused && !IsBanned)
        {
            AdsHelper.GetInstance().ShowAppOpenAd();
        }
    }

    private void Ban()
    {
        _banTween?.Kill();
        _banTween = Tween.Delay(BanSeconds, () => _banTween = null).OwnedBy(this);
    }
}
