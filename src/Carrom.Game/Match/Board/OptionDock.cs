using Carrom.Game.Economy;

namespace Carrom.Game.Match;

/// <summary>Carries the controls at the foot of a board, which make way for the ad banner.</summary>
public sealed class OptionDock : Component
{
    private float? _optionY;

    /// <summary>Lifts the controls this far above their resting place, in design units.</summary>
    public void Raise(float height) => Node.LocalPosition = Node.LocalPosition.WithY((_optionY ??= Node.LocalPosition.Y) + height);

    /// <summary>Keeps the controls clear of the banner from now on.</summary>
    public void FollowBanner()
    {
        this.Listen(E_AD_ON_BANNER_SHOWN_HIDDEN, OnBannerAdShownHidden);
        OnBannerAdShownHidden();
    }

    public void OnBannerAdShownHidden() => Raise(AdMgr.GetInstance().IsBannerShown() ? AdMgr.AdHeight : 0f);
}
