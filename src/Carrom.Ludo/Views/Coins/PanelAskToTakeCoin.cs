/*
 * Counts down second by second once opened and starts a rewarded ad when the count reaches zero.
 * The ad's callback only stores its result; OnFrame picks up a success and decides for taking,
 * while a decline click decides at once. Each decision goes out on two ways: it ends the wait in
 * Show and calls the callback given to initUI.
 */
namespace Carrom.Ludo.Views;

/// <summary>Offers coins for an ad, which starts by itself after a countdown. Its opener closes it.</summary>
public sealed class PanelAskToTakeCoin : TemplatePanel
{
    private const int CountdownSeconds = 5;
    private const int Undecided = -1;
    private const int Declined = 0;
    private const int Taken = 1;

    [Child("content/waitTime")] private Label _countdown = null!;
    private int _isManualTouch = Undecided;
    private int _waitTime;
    private Action<bool>? OnDecideAction;
    private EnumAdResult _wathAdToGetTipResult;
    private Tween? _disposable;
    private bool _isClosed;

    /// <summary>Waits for the next decision; true if the offer was taken.</summary>
    public override async Task<bool> Show()
    {
        // A decision made before this call is dropped, so each wait ends only on a new one.
        _isManualTouch = Undecided;
        await Wait.Until(() => _isManualTouch != Undecided, this);
        return _isManualTouch == Taken;
    }

    public override Task CloseDialog(Action? closeAction = null)
    {
        // A repeated close returns at once, without running its closeAction.
        if (_isClosed)
        {
            return Task.CompletedTask;
        }

        _isClosed = true;
        // A countdown left running could still start an ad while the panel closes.
        _disposable?.Kill();
        return base.CloseDialog(closeAction);
    }

    protected override void initUI(object? value)
    {
        _isClosed = false;
        _wathAdToGetTipResult = EnumAdResult.None;
        _isManualTouch = Undecided;
        OnDecideAction = value as Action<bool>;
        ShowSecondsLeft(CountdownSeconds);
        // On a reopening, an old countdown would tick alongside the new one and shorten the wait.
        _disposable?.Kill();
        _disposable = Tween.Every(1f, Tick).OwnedBy(this);
    }

    protected override void OnFrame()
    {
        if (RewardedAd.Take(ref _wathAdToGetTipResult) == EnumAdResult.Success)
        {
            Decide(Taken);
        }
    }

    private void ShowSecondsLeft(int seconds)
    {
        _waitTime = seconds;
        _countdown.Text = I18N.Text("wait_time_watchad", seconds);
    }

    private void Tick()
    {
        ShowSecondsLeft(_waitTime - 1);
        // The label starts at 5, so the fifth tick shows 0 and starts the ad.
        if (_waitTime <= 0)
        {
            _disposable?.Kill();
            StartAd();
        }
    }

    // Whoever was already listening to the rewarded ad hears its end too.
    private void StartAd()
    {
        var earlier = AdsHelper.GetInstance().RewardAdCallBack;
        RewardedAd.TryShow(result =>
        {
            earlier?.Invoke(result);
            _wathAdToGetTipResult = result;
        });
    }

    private void OnDeclineClick() => Decide(Declined);

    private void Decide(int decision)
    {
        _isManualTouch = decision;
        OnDecideAction?.Invoke(decision == Taken);
    }
}
