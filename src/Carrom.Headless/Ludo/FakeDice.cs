/*
 * Stands in for a die's view in a Ludo battle: a roll records its number in Rolls, announces it
 * through OnRollDecided, waits 0.3 virtual seconds and then calls OnRollComplete.
 */
using Carrom.Ludo.Core;
using Carrom.Ludo.Views;

namespace Carrom.Headless;

/// <summary>A die that takes a moment to roll, and objects to a second roll meanwhile.</summary>
public sealed class FakeDice : Component, IRollDice
{
    private const float RollSeconds = 0.3f;

    private bool _isRolling;

    public string OwnerId { get; set; } = "";

    public Action<string>? OnRollStart { get; set; }

    public Func<string, int>? OnGetDiceNumber { get; set; }

    public Action<string, int>? OnRollDecided { get; set; }

    public Action<string, int>? OnRollComplete { get; set; }

    public bool CanTouch { get; set; }

    public List<int> Rolls { get; } = [];

    public void Reset() { }

    public void ClickRollDice(int dice, GameMode gameMode)
    {
        // Runs synchronously up to its wait, so a roll's OnRollDecided comes before its
        // OnRollStart.
        Roll(dice).Forget();
        OnRollStart?.Invoke(OwnerId);
    }

    public void RollImmediatelyFinish() => Roll(0).Forget();

    private async Task Roll(int given)
    {
        if (_isRolling)
        {
            throw new DriverException($"The die of player {OwnerId} was rolled twice at once.");
        }

        (_isRolling, CanTouch) = (true, false);
        // A positive number is taken as given; 0 asks OnGetDiceNumber, which must be set by then.
        Rolls.Add(given > 0 ? given : OnGetDiceNumber!(OwnerId));
        OnRollDecided?.Invoke(OwnerId, Rolls[^1]);
        await Wait.Seconds(RollSeconds, this);
        // Cleared before the callback, so that a handler of OnRollComplete can roll again at once.
        _isRolling = false;
        OnRollComplete?.Invoke(OwnerId, Rolls[^1]);
    }
}
