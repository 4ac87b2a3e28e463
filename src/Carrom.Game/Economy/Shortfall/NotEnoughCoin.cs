using System.Globalization;
using static Carrom.Game.Economy.AdController;

namespace Carrom.Game.Economy;

/// <summary>Says how many coins are missing, and leads to the shop or to a rewarded ad. One is open at a time.</summary>
public sealed class NotEnoughCoin : ShortfallDialog
{
    private const string Bundle = "abs/abmainscene";

    private static readonly PerGame<NotEnoughCoin?> Open = new();

    [Bind] private Label _lackText = null!;
    [Child("Canvas/wincontent/buynow")] private Node _buyButton = null!;
    private Action<CloseFlag>? closeAction;

    /// <summary>How the dialog was left. Leaving after a rewarded ad counts as <see cref="Close"/>.</summary>
    public enum CloseFlag
    {
        Close = 0,
        Buy = 1,
        Rewarded = 2,
    }

    public long lack { get; private set; }

    /// <summary>Whether the rewarded ad is offered.</summary>
    public bool freePlay { get; private set; }

    protected override AdRewardedLoadScenes AdLoadScene => AdRewardedLoadScenes.NotEnough;

    protected override AdRewardedShowScenes AdShowScene => AdRewardedShowScenes.NotEnough;

    protected override string AnalyticsName => "NotEnoughCoin";

    public static void OpenNotEnoughCoin(Node? parent, long lack, bool freePlay, Action<CloseFlag>? closeAction)
    {
        if (!Open.Value.Exists())
        {
            var dialog = Open.Value = Dialogs.Open<NotEnoughCoin>(Bundle, nameof(NotEnoughCoin), parent);
            (dialog.lack, dialog.freePlay, dialog.closeAction) = (lack, freePlay, closeAction);
        }
    }

    public override void OnCloseClick() => Dismiss(() => closeAction?.Invoke(CloseFlag.Close));

    protected override void OnStart()
    {
        base.OnStart();
        _lackText.Text = lack.ToString(CultureInfo.InvariantCulture);
        if (!freePlay)
        {
            FreePlayButton.Node.Active = false;
            _buyButton.AnchoredPosition = _buyButton.AnchoredPosition with { X = 0f };
        }
    }

    protected override void CloseAfterReward() => CloseAndDestroy(() => closeAction?.Invoke(CloseFlag.Close));

    private void OnBuyNowClick() => Dismiss(() => closeAction?.Invoke(CloseFlag.Buy));
}
