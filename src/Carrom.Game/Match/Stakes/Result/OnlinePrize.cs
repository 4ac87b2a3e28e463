using Carrom.Game.Economy;
using static Carrom.Game.Match.SeatAnimation;

namespace Carrom.Game.Match;

/// <summary>The pile of coins that a stake match is played for. The settlement spin can multiply it.</summary>
public sealed class OnlinePrize : Component
{
    private const float InGameScale = 0.75f;
    private const int InGameOrder = 5;
    private const float ShrinkSeconds = 0.4f;
    private const float BounceSeconds = 0.2f;

    private static readonly (float Y, float Scale)[] Drop = [(190f, 1.05f), (205f, 0.98f), (200f, 1f)];
    private static readonly float[] Bounce = [1.3f, 0.9f, 1f];

    [Child("Text")] private IndianNumberText numberText = null!;
    [Child(".")] private Animator _animator = null!;
    private Sequence? _sequence;
    private Vector2? _pos;
    private bool _isRaised;

    [Child(".")] public Canvas canvas { get; private set; } = null!;

    /// <summary>The prize that is shown and paid.</summary>
    public long CoinCount { get; private set; }

    private Vector2 Home => _pos ??= Node.LocalPosition;

    public void SetPrize(long prize)
    {
        CoinCount = prize;
        numberText.SetNumber(prize);
    }

    public void ShowInGame()
    {
        Node.LocalPosition = Home;
        Node.SetScale(InGameScale);
        canvas.SortingOrder = InGameOrder;
    }

    /// <summary>Lifts the counter among the dialogs, until the next match.</summary>
    public void OverrideSorting(int order) => (canvas.SortingLayer, canvas.SortingOrder) = ("PopLayer", order);

    public void ResultAnimation()
    {
        _animator.Play("GoldFX1");
        Node.LocalPosition = Home;
        var drop = Restart().AppendInterval(TwoBeatsSeconds);
        foreach (var (y, scale) in Drop)
            drop.Append(Node.MoveYTo(y, BeatSeconds), Node.ScaleTo(scale, BeatSeconds));
    }

    /// <summary>Adds a percentage to the prize, in the course of an animation whose end is posted.</summary>
    public void MuliplyPrize(long percent)
    {
        // The raised prize is owed as soon as the ad has earned it; the counter shows it when the animation gets there.
        if (!_isRaised)
            CoinCount += CoinCount * percent / 100;
        _isRaised = false;
        OwePrize();
        _animator.Play("GoldFX2");
    }

    /// <summary>
    /// Raises the prize by a percentage and owes it, for an ad that reports that it was watched, before the wheel has
    /// reacted; the next <see cref="MuliplyPrize"/> shows it.
    /// </summary>
    /// <returns>The prize's record, or null if none is owed.</returns>
    public long? OweRaise(long percent)
    {
        CoinCount += CoinCount * percent / 100;
        _isRaised = true;
        return OwePrize();
    }

    private long? OwePrize()
    {
        if (OwedLedger.GetInstance().Latest(OwedKinds.StakePrize) is not { } owed)
            return null;

        OwedLedger.GetInstance().Reprice(owed.Id, CoinCount);
        return owed.Id;
    }

    private void OnStartMuliply()
    {
        var change = Restart().Append(numberText.Node.ScaleTo(0f, ShrinkSeconds)).AppendCallback(() => numberText.SetNumber(CoinCount));
        foreach (float scale in Bounce)
            change.Append(numberText.Node.ScaleTo(scale, BounceSeconds));
    }

    private void OnMuliplyAnimationEnd() => E_ON_ONLINE_PRIZE_MULIPLY_COMPLETED.PostAsync();

    private Sequence Restart()
    {
        _sequence?.Kill();
        return _sequence = Tween.Sequence().OwnedBy(this);
    }
}
