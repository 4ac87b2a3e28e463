/*
 * Handles the taps on the lobby's top bar and publishes where its balance labels stand. Dialogs
 * open under lobbyPop, which LobbyFrameLauncher assigns in its OnCreate and which must be set
 * before a tap arrives.
 */
using Carrom.Game.Match;

namespace Carrom.Game.Lobby;

/// <summary>The lobby's top bar: the way to the profile, the balances, the settings and the way out.</summary>
public sealed class LobbyTopBehaviour : Component
{
    [Child("Canvas/TopBar/ImageTopBg/ImageCoin/TextCoin")] private Node _coins = null!;
    [Child("Canvas/TopBar/ImageTopBg/ImageGem/TextGem")] private Node _gems = null!;

    public Node lobbyPop { get; set; } = null!;

    public void OnCoinAddClick()
    {
        ButtonClickAudio.Instance.Play();
        // An open room selector would otherwise stay over the shop page; with none open, nothing
        // is destroyed.
        lobbyPop.TryGetInChildren<RoomSelector>()?.Node.Destroy();
        E_ON_WANT_TO_CLICK_BOTTOM_BUTTON.PostAsync(LobbyBottomButton.EButtonType.Shop);
    }

    protected override void OnStart()
    {
        // These are positions taken once at start, so moving the bar later does not update them.
        GlobalInfo.Instance.CoinEndPos = _coins.Position;
        GlobalInfo.Instance.GemEndPos = _gems.Position;
    }

    private void OnAvatarClick()
    {
        ButtonClickAudio.Instance.Play();
        Scene.Load(nameof(PlayerInfoScene));
    }

    private void OnSettingClick()
    {
        ButtonClickAudio.Instance.Play();
        UniversalPopupBox.Open(lobbyPop, "Settings", OptionSettings2.Open);
    }

    private void OnQuitClick() => AppQuitConfirm.Open(lobbyPop);
}
