/*
 * Measures idle time from the last press or closed rewarded ad, and begins a new period once
 * SilentInterstitialCD is exceeded.
 */
namespace Carrom.Game.Economy;

/// <summary>Keeps the times at which an idle player would be due an interstitial; it loads and shows none.</summary>
public sealed class SilentInterstitialBehaviour : Component
{
    private const float FirstCheckSeconds = 1f;

    public DateTime lastMouse { get; private set; }

    public DateTime loadAdTime { get; private set; }

    protected override void OnCreate() => RestartIdleTime();

    protected override void OnStart()
    {
        this.Listen(E_AD_ON_REWARD_CLOSED, RestartIdleTime);
        Tween.Delay(FirstCheckSeconds, CheckIdleTime).OwnedBy(this);
    }

    protected override void OnFrame()
    {
        if (Pointer.WentDown)
        {
            RestartIdleTime();
        }

        CheckIdleTime();
    }

    private void RestartIdleTime() => lastMouse = Clock.Now;

    private void CheckIdleTime()
    {
        var config = AdditionConfigMgr.GetInstance();
        double idleSeconds = (Clock.Now - lastMouse).TotalSeconds;
        // With 20 s to load and 60 s to restart, a press at 12:00:00 makes loadAdTime 12:00:00
        // once 20 s have passed. After 60 s lastMouse moves on, so this copy has to come first.
        if (idleSeconds > config.SilentInterstitialLoad)
        {
            loadAdTime = lastMouse;
        }

        if (idleSeconds > config.SilentInterstitialCD)
        {
            RestartIdleTime();
        }
    }
}
