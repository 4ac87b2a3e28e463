/*
 * Lets the player pick a number of stars and then acts on the choice. The submit button stays off
 * until a star is tapped, so the initial index of 0 is not sent as a rating. Submitting logs the
 * choice, opens the store or the feedback mail, and closes the window. Closing and submitting both
 * check IsClosing, so neither is reported twice while the window goes away.
 */
using System.Globalization;
using Carrom.Game.Economy;

namespace Carrom.Game.Progression;

/// <summary>Asks for a rating, and sends a happy player to the store and an unhappy one to the feedback mail.</summary>
public sealed class RateUs : BombWinBase
{
    /// <summary>
    /// Indices start at 0, so four or more stars count as happy.
    /// </summary>
    private const int FirstHappyIndex = 3;
    private const float PopScale = 0.6f;
    private const float PopSeconds = 0.25f;
    private const float PopGapSeconds = 0.04f;
    private const float ThanksSeconds = 3f;

    [Bind] private Button[] _stars = [];
    [Bind] private Button _submit = null!;
    [Bind] private Sprite _gold = null!;
    [Bind] private Sprite _grey = null!;
    private int _index;

    public static void OpenRateUs(Node? parent) => Dialogs.OpenOnce<RateUs>(ABPathConst.AB_RATEUS, nameof(RateUs), parent);

    public override void OnCloseClick()
    {
        if (!IsClosing)
        {
            Report("OnClose");
            Dismiss();
        }
    }

    protected override void OnStart()
    {
        base.OnStart();
        Report("Start");
        _submit.Interactable = false;
        foreach (var (index, star) in _stars.Index())
        {
            star.OnClick.Add(() => OnStarClick(index));
        }

        AppOpenAdBehaviour.BanAppOpenAd();
    }

    protected override void OnDestroy() => AssetBundleMgr.Instance.UnLoadAssetBundle(ABPathConst.AB_RATEUS);

    private static void Report(string action) => LogEventHelper.Direct.Visits.LogEvent($"RateUs.{action}");

    private void OnStarClick(int chosen)
    {
        ButtonClickAudio.Instance.Play();
        _submit.Interactable = true;
        _index = chosen;
        foreach (var (index, star) in _stars.Index())
        {
            // Finishes any pop still running from an earlier tap. A star that now turns grey is
            // not scaled again below and would otherwise be caught part way.
            star.Node.CompleteTweens();
            star.Node.Get<Image>().Sprite = index <= chosen ? _gold : _grey;
            if (index <= chosen)
            {
                star.Node.SetScale(PopScale);
                // Each star starts a little after the one before. With four chosen, the last waits
                // 0.12 seconds and is done at 0.37.
                star.Node.ScaleTo(1f, PopSeconds, Ease.OutBack).After(index * PopGapSeconds);
            }
        }
    }

    private void OnSubmitClick()
    {
        if (IsClosing)
        {
            return;
        }

        // The logged value is the index, so four stars are sent as 3.
        LogEventHelper.Direct.Visits.LogEvent("RateUs.OnSubmit", ("star", _index.ToString(CultureInfo.InvariantCulture)));
        bool isHappy = _index >= FirstHappyIndex;
        Report(isHappy ? "OpenAppStore" : "ContactUs");
        if (!(isHappy ? Utility.OpenAppStore() : Utility.ContactUs()))
        {
            // With nowhere to go, the tap still deserves an answer.
            E_NOTIFY_TIP_KEY.Post("RateUs_Thanks", ThanksSeconds);
        }

        Dismiss();
    }
}
