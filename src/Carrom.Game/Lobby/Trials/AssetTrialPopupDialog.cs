/*
 * Runs a timed offer of one ad for a set of trial props. OnStart begins a countdown that closes
 * the dialog at the deadline; OnViewClick draws the props, registers what the ad will owe and
 * posts a request for the ad. When the ad is earned, OnRewardADEarned closes the dialog, settles
 * the debt and opens the claim dialog with the same props. The lobby pop-ups are resumed either by
 * this dialog or by the claim dialog, not by both.
 */
using Carrom.Game.Economy;
using static Carrom.Game.Economy.AdController;

namespace Carrom.Game.Lobby;

/// <summary>A limited offer: one ad for a trial of a striker, a piece set and a board. Its opener sets when the offer ends.</summary>
public sealed class AssetTrialPopupDialog : EffectWinBase
{
    private const float TickSeconds = 1f;
    private const float ClaimDelaySeconds = 0.5f;

    [Child("Canvas/wincontent/ViewButton/TextTime")] private Label textTime = null!;
    private Tween? _countdownTween;
    private bool _bContinue;
    private List<PropInfo> _offered = [];

    private static AssetsMgr Catalogue => AssetsMgr.GetInstance();

    public static void Open(Node? parent, bool bContinue) =>
        Dialogs.Open<AssetTrialPopupDialog>(ABPathConst.AB_USERASSET, nameof(AssetTrialPopupDialog), parent)._bContinue = bContinue;

    public override void OnCloseClick() => Dismiss();

    /// <summary>Asks the page behind the dialog for the ad.</summary>
    public void OnViewClick()
    {
        if (!IsClosing)
        {
            ButtonClickAudio.Instance.Play();
            _offered = ChooseTrials();
            // The callback keeps the list drawn by this click, even if a later click replaces the
            // field.
            var offered = _offered;
            WatchedAds.GetInstance().Offer(AdRewardedShowScenes.AssetsTrial, () => AssetsMgr.OweTrialSet(offered.Select(static prop => prop.Id)));
            E_NOTIFY_POP_REWARDADPLAYER.Post(new NotifyPopRewardADPlayerEventArgs { Scene = AdRewardedShowScenes.AssetsTrial });
        }
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        this.Listen(E_NOTIFY_REWARDADPLAYER_ON_AD_EARNED, OnRewardADEarned);
    }

    protected override void OnStart()
    {
        base.OnStart();
        GlobalInfo.Instance.AssetsTrialPopuped = true;
        ShowCdTime();
    }

    protected override void OnDestroy()
    {
        // False after an earned ad, as the claim dialog then resumes the pop-ups when it is
        // destroyed.
        if (_bContinue)
        {
            TrialDialogs.ResumeLobbyPopups();
        }

        E_UI_ON_TRIAL_POPUP.PostAsync();
    }

    /// <summary>
    /// Draws one random prop per equipment type. A type without candidates is left out, so the list
    /// can be shorter than the number of types, or empty.
    /// </summary>
    private static List<PropInfo> ChooseTrials() =>
    [
        .. PropTypes.Equipment.Select(Catalogue.GetTrialPropsByType)
            .Where(candidates => candidates.Count > 0)
            .Select(candidates => candidates[Rng.Range(0, candidates.Count)]),
    ];

    private void ShowCdTime()
    {
        // Computed afresh from the deadline at each tick, so late ticks add no drift. With 3725
        // seconds left the label reads 01h 02m 05s.
        var left = TimeSpan.FromSeconds(GlobalInfo.Instance.AssetsTrialPopupTimestamp - Catalogue.SteadyUnixNow);
        if (left <= TimeSpan.Zero)
        {
            OnCloseClick();
            return;
        }

        textTime.Text = "{0:D2}h {1:D2}m {2:D2}s".With(left.Hours, left.Minutes, left.Seconds);
        _countdownTween = Tween.Delay(TickSeconds, ShowCdTime).OwnedBy(this);
    }

    private void OnRewardADEarned(AdRewardedShowScenes scene)
    {
        // Take comes last, so the debt is only taken once the scene matches and there is a parent
        // to open the claim dialog on.
        if (scene != AdRewardedShowScenes.AssetsTrial || Node.Parent is not { } popParent || WatchedAds.GetInstance().Take(scene) is not { } owed)
        {
            return;
        }

        _bContinue = false;
        // A tick during closing could reach the deadline and call OnCloseClick.
        _countdownTween?.Kill();
        CloseAndDestroy();
        OwedLedger.GetInstance().Finish(owed);
        var granted = _offered;
        // Owned by the parent, because this dialog is being destroyed while the delay runs.
        Tween.Delay(ClaimDelaySeconds, () => AssetTrialClaimDialog.Open(popParent, granted)).OwnedBy(popParent);
    }
}
