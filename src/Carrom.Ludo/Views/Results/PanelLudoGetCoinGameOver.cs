/*
 * Takes a BattleCoinParam, from which initUI settles the base prize and starts the wheel. While
 * the needle swings, FollowNeedle keeps the shown amount in step with it. Two paths then meet in
 * OnGetCoinUpdateAndPlay: declining pays the base prize, and the wheel's RewardCallBack pays the
 * multiplied one through PayMultiplied. An OwedId other than 0 names a record that both paths pay
 * from; without one, OweMultiplied makes a record once the ad is watched.
 */
using static Carrom.Ludo.Core.EnumGetCoinEntry;

namespace Carrom.Ludo.Views;

/// <summary>Gives back the stake of a won game and pays its prize, plain or multiplied by the wheel.</summary>
public sealed class PanelLudoGetCoinGameOver : BasePanel
{
    private const float FollowNeedleSeconds = 0.12f;
    private const float PauseSeconds = 0.4f;

    [Child("content")] private Animator _content = null!;
    [Child("content/coins")] private Animator _coins = null!;
    [Child("content/txtRewardCoin")] private Label _amount = null!;
    [Child("content/nothanks")] private Node _noThanks = null!;
    [Child("content/RotateReward")] private RotateRewardView _wheel = null!;

    private int basicCoin;
    private BattleCoinParam _coinParam = null!;
    private Tween? _tweenRepeated;
    private float _lastTimes;
    private long _lastCoinValue;
    /// <summary>
    /// The id of the record that OweMultiplied made for a result that had none; 0 until then.
    /// </summary>
    private long _multipliedOwed;

    private bool IsWin => _coinParam.CoinEntry is ComputerModeWin or OnlineModeWin;

    /// <summary>To the nearest coin; a half goes to the even neighbour.</summary>
    public static int Multiply(int prize, float times) => (int)MathF.Round(prize * (times > 0f ? times : 1f));

    public void OnTouchNoThanks()
    {
        MainGameLogEventAPI.LogEvent("GameResultSpinNoThanks");
        // A count still running from FollowNeedle would write to the same label as the countdown
        // that comes next.
        _tweenRepeated?.Kill();
        _noThanks.Active = false;
        _wheel.Clean();
        OnGetCoinUpdateAndPlay(basicCoin).Forget();
    }

    /// <summary>Flies the prize and credits it: the result's record, or the one that a watched ad made for it, or one made now.</summary>
    public async Task OnGetCoinUpdateAndPlay(int coins)
    {
        if (IsWin || _coinParam.CoinEntry == ComputerModeFail)
        {
            _coins.Play(IsWin ? "coinschange04" : "coinschange05");
        }

        var header = BattleViews.Header;
        // The amount runs down to 0 in the time that the usual coin flight takes; with no header
        // registered it stays as it is.
        if (header is not null)
        {
            _ = Tween.Count(coins, 0, TransformManager.FlightSeconds, ShowAmount).OwnedBy(this);
        }

        await CoinPayout.Fly(CoinPayout.PlaceOf(_coins.Node), coins, _coinParam.OwedId != 0 ? _coinParam.OwedId : _multipliedOwed);
        await Wait.Seconds(PauseSeconds, this);
        header?.Node.Active = false;
        OnCloseCallBack?.Invoke();
        Close();
    }

    protected override void initViewData()
    {
        MainGameLogEventAPI.LogEvent("GameResultSpinPopup");
        _wheel.OnTouchWatchAds = OnNeedleStopped;
        _wheel.RewardCallBack = times => PayMultiplied(times).Forget();
        _wheel.OweReward = OweMultiplied;
        _wheel.OnUpdateRotation = FollowNeedle;
    }

    protected override void initUI(object? value)
    {
        _coinParam = (BattleCoinParam)value!;
        // An id left from an earlier showing would otherwise go into this one's payout.
        _multipliedOwed = 0;
        _noThanks.Active = true;
        basicCoin = _coinParam.BasicCoin;
        if (_coinParam.OwedId != 0)
        {
            GlobalInfo.Instance.PayOwedCoins(_coinParam.OwedId, basicCoin);
        }
        else if (basicCoin > 0)
        {
            GlobalInfo.Instance.UpdatePlayerCoin(basicCoin);
        }
        else
        {
            // With neither a record nor a BasicCoin, the prize is the entry's coins plus the extra
            // for the computer's level, and nothing is credited until the payout.
            basicCoin = Define.GetCoinEntriesConfig[_coinParam.CoinEntry] + Define.GetExtraCoinWithMachineLevel[_coinParam.MachineLevel];
        }

        _content.Play(IsWin ? "Ludo_computer_win" : "Ludo_computer_lose");
        _coins.Play(IsWin ? "coinschange01" : "coinschange03");
        _wheel.RewardAdEntry = _coinParam.CoinEntry switch
        {
            ComputerModeWin => EnumRewardAdEntry.ROTATION_REWARD_LDWIN,
            OnlineModeWin => EnumRewardAdEntry.ONLINE_OVER_ADS,
            _ => EnumRewardAdEntry.ROTATION_REWARD_LDFAIL,
        };
        _wheel.InitNode();
        ShowAmount(basicCoin);
    }

    private void ShowAmount(long coins) => _amount.Text = HallFrameworkUtility.IndianNumberFormat(coins);

    private void FollowNeedle(float times)
    {
        // The wheel calls this every frame, and restarting the count each time would keep it from
        // getting anywhere. Exact comparison works because the values come straight from
        // RotateRewardView.Times.
        if (times == _lastTimes)
        {
            return;
        }

        _lastTimes = times;
        _tweenRepeated?.Kill();
        int prize = Multiply(basicCoin, times);
        // Each step stores the amount it shows, so a count that is cut short by the next sector
        // goes on from there without a jump.
        _tweenRepeated = Tween.Count(_lastCoinValue, prize, FollowNeedleSeconds, coins => ShowAmount(_lastCoinValue = coins)).OwnedBy(this);
    }

    private void OnNeedleStopped()
    {
        MainGameLogEventAPI.LogEvent("GameResultSpinGetIt");
        _noThanks.Active = false;
    }

    // The multiplied prize is owed as the wheel's ad reports that it was watched: the result's record is repriced, or
    // else a record is made for it.
    private long OweMultiplied(float times)
    {
        // A prize of 15 at 1.5 makes 22.5, which Multiply rounds to the even 22.
        int reward = Multiply(basicCoin, times);
        if (_coinParam.OwedId != 0)
        {
            MainGameUserAssetsAPI.RepriceOwed(_coinParam.OwedId, reward);
            return _coinParam.OwedId;
        }

        // The id is kept as well as returned, because OnGetCoinUpdateAndPlay needs it to pay this
        // record.
        return _multipliedOwed = MainGameUserAssetsAPI.OweCoins(reward);
    }

    private async Task PayMultiplied(float times)
    {
        int reward = Multiply(basicCoin, times);
        if (_coinParam.OwedId != 0)
        {
            // The wheel passes 1 if the ad earned nothing, which sets the record to the base
            // prize; otherwise this repeats the price that OweMultiplied gave it.
            MainGameUserAssetsAPI.RepriceOwed(_coinParam.OwedId, reward);
        }

        _tweenRepeated?.Kill();
        ShowAmount(reward);
        await Wait.Seconds(PauseSeconds, this);
        await OnGetCoinUpdateAndPlay(reward);
    }
}
