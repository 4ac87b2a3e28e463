namespace Carrom.Ludo.Views;

/// <summary>A seat's die. It never decides its own number; every callback gets the player id.</summary>
public interface IRollDice : IBattleView
{
    /// <summary>Called as a roll starts, except by <see cref="RollImmediatelyFinish"/>.</summary>
    Action<string>? OnRollStart { get; set; }

    /// <summary>Asked once for the number of a roll that was given none.</summary>
    Func<string, int>? OnGetDiceNumber { get; set; }

    /// <summary>Called once for each roll as soon as its number is known, before the face shows it.</summary>
    Action<string, int>? OnRollDecided { get; set; }

    /// <summary>Called once for each roll, in a later frame, when the face shows the number.</summary>
    Action<string, int>? OnRollComplete { get; set; }

    bool CanTouch { set; }

    /// <summary>Back to its place, blank and idle.</summary>
    void Reset();

    /// <summary>Rolls to a number; below 1 it asks for one.</summary>
    void ClickRollDice(int dice, GameMode gameMode);

    /// <summary>Shows a result without rolling.</summary>
    void RollImmediatelyFinish();
}
