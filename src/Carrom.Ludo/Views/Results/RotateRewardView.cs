namespace Carrom.Ludo.Views;

/// <summary>A needle that swings over multipliers; stopping it and watching an ad earns the one it points at.</summary>
public sealed class RotateRewardView : Component
{
    /// <summary>The sectors' edges, in degrees of the needle.</summary>
    public static readonly IReadOnlyList<float> RotateAngles = [58f, 11.84f, 6.06f, -6.23f, -22.73f, -56f];

    public static readonly IReadOnlyList<float> Times = [1.2f, 2f, 1.2f, 1.8f, 1.5f];

    private const float SwingSpeed = 1.5f;
    private const float SecondsBeforeAd = 0.3f;

    private readonly RewardedAdRequest _ad = new();

    [Child("rotateNail")] private Animator rotateNail = null!;
    [Child("btn_again")] private Button _button = null!;
    [Child("btn_again/adFlag")] private Node _adMark = null!;

    private int _chooseTimes = 1;
    private Tween? _waitTimeToShowAds;

    public EnumRewardAdEntry RewardAdEntry { get; set; }

    /// <summary>Gets the multiplier that was earned.</summary>
    public Action<float>? RewardCallBack { get; set; }

    /// <summary>Gets the multiplier under the needle, every frame.</summary>
    public Action<float>? OnUpdateRotation { get; set; }

    public Action? OnTouchWatchAds { get; set; }

    /// <summary>Records with the host the multiplied prize that a watched ad earns, as the ad reports it; answers the record's id.</summary>
    public Func<float, long>? OweReward { get; set; }

    public static int SectorAt(float degrees)
    {
        float angle = MathF.IEEERemainder(degrees, 360f);
        int sector = 0;
        while (sector + 1 < Times.Count && angle <= RotateAngles[sector + 1])
        {
            sector++;
        }

        return sector;
    }

    public int CaculateCurrentTime() => SectorAt(rotateNail.Node.Rotation);

    public void InitNode()
    {
        rotateNail.Node.Rotation = RotateAngles[0];
        rotateNail.Speed = SwingSpeed;
        _adMark.Active = true;
        _button.Interactable = true;
    }

    public void Clean()
    {
        _waitTimeToShowAds?.Kill();
        _button.Interactable = false;
    }

    protected override void OnFrame()
    {
        OnUpdateRotation?.Invoke(Times[CaculateCurrentTime()]);
        if (_ad.TakeOutcome() is not { } hasPaidOut)
        {
            return;
        }

        RewardCallBack?.Invoke(hasPaidOut ? Times[_chooseTimes] : 1f);
        if (hasPaidOut)
        {
            MainGameLogEventAPI.LogEvent("SpinRewardAdSuccess");
        }
    }

    private void OnStopClick()
    {
        rotateNail.Speed = 0f;
        MainGameLogEventAPI.LogEvent("SpinRewardAdPlay");
        OnTouchWatchAds?.Invoke();
        Clean();
        _chooseTimes = CaculateCurrentTime();
        _waitTimeToShowAds = Tween.Delay(SecondsBeforeAd, ShowAd).OwnedBy(this);
    }

    private void ShowAd()
    {
        float times = Times[_chooseTimes];
        if (!_ad.TryShow(OweReward is { } owe ? () => owe(times) : null))
        {
            _ad.Grant();
        }
    }
}
