namespace Carrom.Game.Economy;

/// <summary>Shows one of the wallet's balances on its node's label, and can count up to a new one.</summary>
public abstract class BalanceCounter : Component
{
    private IndianNumberTMPText _number = null!;
    private Tween? _countUp;

    /// <summary>Carries the new balance, and the seconds of the count and of the wait before it.</summary>
    protected abstract ZariEventType ChangeEvent { get; }

    protected abstract long Balance { get; }

    protected override void OnCreate() => _number = Node.GetOrAdd<IndianNumberTMPText>();

    protected override void OnStart()
    {
        this.Listen(ChangeEvent, OnBalanceChanged);
        Show(Balance);
    }

    private void OnBalanceChanged(long balance, float duration, float delay)
    {
        _countUp?.Kill();
        if (duration > 0f)
        {
            _countUp = Tween.Count(_number.number, balance, duration, Show).After(delay).OwnedBy(this);
        }
        else
        {
            Show(balance);
        }
    }

    private void Show(long amount) => _number.SetNumber(amount);
}
