using static Carrom.Game.Match.UserPlayer;

namespace Carrom.Game.Match;

/// <summary>What the rules made of one shot.</summary>
public sealed class Verdict
{
    public bool TurnPasses { get; internal set; }

    public Foul Foul { get; internal set; }

    /// <summary>The pieces that go back on the board.</summary>
    public PuckCounts ReturnPucks { get; } = new();

    /// <summary>The queen fell with no cover, and the next shot must bring one.</summary>
    public bool QueenAwaitsCover { get; internal set; }

    /// <summary>The queen goes back because her cover failed.</summary>
    public bool CoverFailed { get; internal set; }

    /// <summary>The text key that explains the foul; empty without one.</summary>
    public string FoulKey => Foul switch
    {
        Foul.None => "",
        Foul.Normal => "Tip_Pot_Striker_Foul",
        _ => "Tip_Left_Red_Fooul",
    };
}
