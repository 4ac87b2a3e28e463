/*
 * Shows how many gems would cover the missing coins and carries out the exchange on confirmation.
 * OpenGemExchangeCoins stores the amounts and the scene, and OnStart writes the amounts to the
 * labels. If the wallet accepts the exchange, an event with the scene is posted; the dialog closes
 * on it, and the opener can recognise its own scene.
 */
using static Carrom.Game.Economy.AdController;

namespace Carrom.Game.Economy;

/// <summary>Offers to cover missing coins with gems. Only its own buttons close it.</summary>
public sealed class GemExchangeCoins : ShortfallDialog
{
    private const int OpenedOperation = 33020;
    private const int ConfirmedOperation = 33021;

    [Bind] private Label _coinsText = null!;
    [Bind] private Label _gemsText = null!;
    [Child("Canvas/wincontent/buttonOK")] private Node _okButton = null!;

    /// <summary>Who opened the dialog; it comes back with the exchange, so that only that caller goes on.</summary>
    public enum SceneEnum
    {
        Default = 0,
        RoomSelected = 1,
        AssetTrailEnd = 2,
    }

    public long gemNum { get; private set; }

    public long coinsNum { get; private set; }

    public SceneEnum sceneEnum { get; private set; }

    public override bool WinSupportClose => false;

    protected override AdRewardedLoadScenes AdLoadScene => AdRewardedLoadScenes.GemExchange;

    protected override AdRewardedShowScenes AdShowScene => AdRewardedShowScenes.GemExchange;

    protected override string AnalyticsName => "GemExCoins";

    /// <returns>Always true, which ends the caller's chain of offers.</returns>
    public static bool OpenGemExchangeCoins(Node? parent, long coins, long gems, SceneEnum sceneEnum)
    {
        // The amounts are set only after Open returns, and OnStart reads them, so it has to run
        // later than this method. The coins may be passed as a negative balance: -500 is stored as
        // 500.
        var dialog = Dialogs.Open<GemExchangeCoins>(ABPathConst.AB_COMMON, nameof(GemExchangeCoins), parent);
        (dialog.gemNum, dialog.coinsNum, dialog.sceneEnum) = (gems, Math.Abs(coins), sceneEnum);
        return true;
    }

    public override void OnCloseClick() => Dismiss();

    protected override void OnStart()
    {
        base.OnStart();
        _coinsText.Text = IndianNumbers.Format(coinsNum);
        _gemsText.Text = IndianNumbers.Format(gemNum);
        // The scene is ignored here: an exchange from any scene closes the dialog.
        this.Listen<SceneEnum>(E_NETWORK_LOBBY_GEM_EXCHANGE_COINS, _ => CloseAndDestroy());
        OperateLogMgr.GetInstance().LogAction(OpenedOperation);
    }

    /// <summary>
    /// Closes without posting the exchange event, since a watched ad is not an exchange.
    /// </summary>
    protected override void CloseAfterReward() => CloseAndDestroy();

    private void OnOkClick()
    {
        // A press while the dialog is closing must not spend gems.
        if (IsClosing)
        {
            return;
        }

        ButtonClickAudio.Instance.Play();
        if (UserAssetMgr.GetInstance().GemExchangeCoins(gemNum))
        {
            E_NETWORK_LOBBY_GEM_EXCHANGE_COINS.PostAsync(sceneEnum);
        }

        // Hidden after the first press, so that this dialog cannot ask for the exchange twice.
        _okButton.Active = false;
        OperateLogMgr.GetInstance().LogAction(ConfirmedOperation);
    }
}
