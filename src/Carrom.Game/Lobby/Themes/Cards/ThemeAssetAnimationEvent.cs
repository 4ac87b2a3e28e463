namespace Carrom.Game.Lobby;

/// <summary>Passes the moments of a card's animation on to the event bus.</summary>
public sealed class ThemeAssetAnimationEvent : Component
{
    public void OnUpgradeAnimationCoverAsset() => E_UI_ON_FRAGMENT_UPGRADE_ANIMATION_COVER_ASSET.Post();

    public void OnUpgradeAnimationEnd() => E_UI_ON_FRAGMENT_UPGRADE_ANIMATION_END.PostAsync();
}
