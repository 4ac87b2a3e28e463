/*
 * Displays one range and reports when it is picked. Show fills in the texts and scales the card
 * up; a press goes through OnSelected, which posts the range, and the screen answers with
 * PlaySelectedAnimation here and Reset on the other cards. The selected flag belongs to the card
 * alone, so clearing it does not change the range the screen has stored.
 */
using static Carrom.Game.Modes.Lucky7Mgr;

namespace Carrom.Game.Modes;

/// <summary>The card of one range of sums, with its payout and what a hit would bring.</summary>
public sealed class Lucky7BetItem : AnonymityTweenBehaviour
{
    private const float AppearSeconds = 0.5f;
    private const float ShakeDegrees = 3f;
    private const float SwingSeconds = 0.066f;

    /// <summary>
    /// Indexed by the numeric value of the range, so the order must follow the enum from 0 to 2.
    /// </summary>
    private static readonly string[] CaptionKeys = ["Lucky7_Range_Low", "Lucky7_Range_Seven", "Lucky7_Range_High"];

    [Child("SelectedLight")] private Node _light = null!;
    [Child("WinMultiplieText")] private Label _payoutText = null!;
    [Child("RangeText")] private Label _rangeText = null!;
    [Child("WinNumberText")] private Label _winText = null!;
    [Child("Lucky7Tick")] private Animator _tick = null!;
    [Child("Thumb")] private Node _thumb = null!;
    private bool _isSelected;
    private Tween? _shake;

    [Bind]
    public BetRangeEnum CurrBetRangeEnum { get; private set; }

    private int Payout => BetRangeWinMultiplieDic[CurrBetRangeEnum];

    public void Show(BetRangeEnum range, long bet)
    {
        CurrBetRangeEnum = range;
        _payoutText.Text = $"{Payout}x";
        _rangeText.Text = I18nMgr.Text(CaptionKeys[(int)range]);
        UpdateNum(bet, multiple: 1);
        Track(Node.ScaleTo(1f, AppearSeconds, Ease.OutBack));
    }

    /// <summary>
    /// Shows the whole payout: a bet of 1000 at multiple 2 with a payout of 3 would read as 6000.
    /// </summary>
    public void UpdateNum(long bet, int multiple) => _winText.Text = IndianNumbers.Format(bet * multiple * Payout);

    public void OnSelected()
    {
        // Pressing a selected card again does nothing until Reset has cleared the flag. It is set
        // before the post, so handlers already find the card selected.
        if (!_isSelected)
        {
            _isSelected = true;
            E_LUCKY_7_ON_SELECTED.Post(CurrBetRangeEnum);
        }
    }

    public void Reset()
    {
        _isSelected = false;
        _tick.Node.Active = false;
        _light.Active = false;
    }

    public void CancelSelected()
    {
        if (_isSelected)
        {
            Reset();
        }
    }

    public void PlaySelectedAnimation()
    {
        _light.Active = true;
        _tick.Node.Active = true;
        _tick.Play("Lucky7Tick");
    }

    public void PlayShakeAnimation()
    {
        // A second shake replaces the first, so that two sequences do not turn the card at once.
        // The last swing ends at 0 degrees, which leaves the card straight after about 0.23 s.
        _shake?.Kill();
        _shake = Track(Tween.Sequence()
            .Append(Node.RotateTo(-ShakeDegrees, SwingSeconds))
            .Append(Node.RotateTo(ShakeDegrees, SwingSeconds))
            .Append(Node.RotateTo(-ShakeDegrees, SwingSeconds))
            .Append(Node.RotateTo(0f, SwingSeconds / 2f)));
    }

    public void ShowThumb() => _thumb.Active = true;

    public void HideThumb() => _thumb.Active = false;
}
