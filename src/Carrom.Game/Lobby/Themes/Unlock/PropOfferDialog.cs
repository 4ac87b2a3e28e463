using Carrom.Game.Economy;
using static Carrom.Game.Economy.AdController;

namespace Carrom.Game.Lobby;

/// <summary>A dialog that offers one prop for coins or for a rewarded ad, and hands it over once it has closed.</summary>
public abstract class PropOfferDialog : EffectWinBase
{
    [Child("Canvas/wincontent/ExchangeButton/CountText")] private Label countText = null!;
    private Action? _grant;
    private long? _owedId;
    private long? _adOwedId;

    public int PropId { get; protected set; }

    protected static AssetsMgr Catalogue => AssetsMgr.GetInstance();

    /// <summary>Where further dialogs open.</summary>
    protected Node? _popParent => Node.Parent;

    protected PropInfo? Prop => Catalogue.GetUserAssetById(PropId);

    private long Price => Catalogue.GetTrialCoins(PropId);

    public abstract void OnExchangeClick();

    public virtual void OnViewClick()
    {
        // A dialog on its way out would be gone before the ad pays.
        if (!IsClosing)
        {
            ButtonClickAudio.Instance.Play();
            WatchedAds.GetInstance().Offer(AdRewardedShowScenes.UnlockAsset, OweByAd);
            RewardADPlayerBehaviour.Open(_popParent, AdRewardedShowScenes.UnlockAsset);
        }
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        this.Listen(E_NOTIFY_REWARDADPLAYER_ON_AD_EARNED, OnRewardADEarned);
        this.Listen(E_NETWORK_LOBBY_GEM_EXCHANGE_COINS, ExchangeResult);
    }

    protected override void OnStart()
    {
        base.OnStart();
        countText.Text = IndianNumbers.Format(Price);

        // The profile and the room chooser, unlike the theme page, have not asked for one.
        AdMgr.GetInstance().LoadRewardedAd(AdMobRewarded.AdMobRewardedUnit.DEFAULT, AdRewardedLoadScenes.Assets);
    }

    // What was paid for is handed over even if the game or the scene ends while the dialog is closing.
    protected override void OnQuit() => HandOver();

    protected override void OnDestroy() => HandOver();

    /// <summary>Gems were changed into coins, here or elsewhere.</summary>
    protected abstract void ExchangeResult(GemExchangeCoins.SceneEnum scene);

    protected abstract void UnlockByAd();

    /// <summary>Whether the ad gives a trial of the prop rather than the prop itself.</summary>
    protected abstract bool IsTrialByAd { get; }

    /// <summary>Takes the price, or else opens the dialog that helps with the missing coins.</summary>
    protected bool TryPay(GemExchangeCoins.SceneEnum exchangeScene)
    {
        ButtonClickAudio.Instance.Play();
        var wallet = UserAssetMgr.GetInstance();
        if (wallet.CoinNum < Price)
        {
            NotEnoughProcess.Run(Price - wallet.CoinNum, _popParent, exchangeScene);
            return false;
        }

        // The price and the prop that it buys are saved together; the prop is handed over as the dialog closes.
        _owedId = OwedLedger.GetInstance().Owe(
            new Owed { Kind = OwedKinds.ThemeProp, Key = $"{PropId}", Props = [new OwedProp { Id = PropId }] }, coinCost: Price);
        return true;
    }

    /// <summary>Closes the dialog; then the prop is the player's, for good or on trial, and in use.</summary>
    protected void UnlockSuccess(bool isTrial, Action? then = null)
    {
        _grant = isTrial ? StartTrial : Own;
        CloseAndDestroy(() =>
        {
            HandOver();
            then?.Invoke();
        });
    }

    private void OnRewardADEarned(AdRewardedShowScenes scene)
    {
        if (scene == AdRewardedShowScenes.UnlockAsset && _grant is null)
        {
            _adOwedId = WatchedAds.GetInstance().Take(scene);
            UnlockByAd();
        }
    }

    // What the ad gives is owed from the moment it reports that it was watched; the dialog hands it over as it closes.
    private long? OweByAd() => OwedLedger.GetInstance().Owe(IsTrialByAd
        ? new Owed { Kind = OwedKinds.AdTrial, Key = $"{PropId}" }
        : new Owed { Kind = OwedKinds.ThemeProp, Key = $"{PropId}", Props = [new OwedProp { Id = PropId }] });

    private void StartTrial()
    {
        Catalogue.AddTrialAsset(PropId);
        if (_adOwedId is { } owed)
        {
            _adOwedId = null;
            OwedLedger.GetInstance().Settle(owed);
        }
    }

    private void Own()
    {
        if ((_owedId ?? _adOwedId) is { } paid)
        {
            (_owedId, _adOwedId) = (null, null);
            OwedLedger.GetInstance().Settle(paid);
        }
        else
        {
            UserPropAssetMgr.GetInstance().Add(PropId);
        }

        Catalogue.EndTrialOf(PropId);
    }

    private void HandOver()
    {
        if (_grant is { } grant)
        {
            _grant = null;
            grant();
            Catalogue.UseAsset(PropId);
        }
    }
}
