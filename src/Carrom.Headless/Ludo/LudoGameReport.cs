using Carrom.Ludo.Core;

namespace Carrom.Headless;

/// <summary>How a random game was set up, by the rules that its battle played, and how it went.</summary>
/// <param name="Seats">One letter for each seat: P a person, C the computer, - nobody.</param>
public sealed record LudoGameReport(
    string Seats, GameMode Mode, int StartNumber, int Tokens, bool HasSafeArea, bool HasRealDice, bool HasTokenOut)
{
    public int SeatCount => Seats.Count(kind => kind != '-');

    /// <summary>How often it was saved and continued.</summary>
    public int Continues { get; init; }

    public int Frames { get; init; }
}
