/*
 * Runs scripted shots through MatchRules without board or physics and compares the judgement of
 * the last one with a line of text. For each shot Play reports what fell, then the test asks for
 * the verdict, returns pieces, checks for a winner and passes the turn, in that order. The two
 * SeatTally objects carry the score from shot to shot. Three pieces a side is assumed by the rules
 * object, by Seat and by the id ranges in Play, so these must change together.
 */
using Carrom.Game.Match;
using static Carrom.Game.Match.PuckBehaviour;
using static Carrom.Game.Match.UserPlayer;

namespace Carrom.Game.Tests.Match;

/// <summary>
/// A match of three pieces a side, written as shots between spaces: w, b and q fall, S is the striker and "-" a miss.
/// White starts. The outcome is that of the last shot: each seat's white,black,queen, who is next, and what came back.
/// </summary>
public sealed class RuleSetTests
{
    private const PlayMode Classical = PlayMode.ClassicalCarromMode;
    private const PlayMode Freestyle = PlayMode.FreeStyleCarromMode;
    private const PlayMode DiscPool = PlayMode.DiscPoolMode;

    /// <summary>
    /// Returned ids show why a piece came back. In Classical "ww qw" the queen 2 and piece 13 fell
    /// in the faulty shot, and 12, the latest piece potted before it, is the penalty. In "w wbS"
    /// the opponent's piece stays down and counts for black. Freestyle "qw" reaches the target of
    /// 70 with 50 + 20 and wins at once, while "qb" makes only 60 and still needs a cover.
    /// </summary>
    [Theory]
    [InlineData(Classical, "w", "1,0,0 0,0,0 white")]
    [InlineData(Classical, "b", "0,0,0 0,1,0 black")]
    [InlineData(Classical, "q", "0,0,1 0,0,0 white Holed cover!")]
    [InlineData(Classical, "qw", "1,0,1 0,0,0 white Coverd")]
    [InlineData(Classical, "q w -", "1,0,1 0,0,0 black Coverd")]
    [InlineData(Classical, "q b", "0,0,0 0,1,0 black uncovered back:2")]
    [InlineData(Classical, "q wS", "0,0,0 0,0,0 black Normal uncovered back:2,11")]
    [InlineData(Classical, "qS", "0,0,0 0,0,0 black Normal uncovered back:2")]
    [InlineData(Classical, "qw S", "0,0,1 0,0,0 black Coverd Normal back:11")]
    [InlineData(Classical, "w wbS", "0,0,0 0,1,0 black Normal back:12,11")]
    [InlineData(Classical, "ww w", "1,0,0 0,0,0 black My_Queen back:13,12")]
    [InlineData(Classical, "ww qw", "1,0,0 0,0,0 black My_Queen uncovered back:2,13,12")]
    [InlineData(Classical, "wbb b", "0,0,0 0,2,0 black Opponent_Queen back:11,33 queen-due")]
    [InlineData(Classical, "qw bbb", "1,0,1 0,3,0 black Coverd No1 wins")]
    [InlineData(Classical, "ww q w", "3,0,1 0,0,0 white Coverd No0 wins")]
    [InlineData(Classical, "qw wwbbb", "3,0,1 0,3,0 white Coverd No0 wins")]
    [InlineData(Classical, "ww", "2,0,0 0,0,0 white queen-due")]
    [InlineData(Freestyle, "b", "0,1,0 0,0,0 white")]
    [InlineData(Freestyle, "qb", "0,1,1 0,0,0 white Holed cover!")]
    [InlineData(Freestyle, "q b", "0,1,1 0,0,0 white Coverd")]
    [InlineData(Freestyle, "q -", "0,0,0 0,0,0 black uncovered back:2")]
    [InlineData(Freestyle, "w bS", "0,0,0 0,0,0 black Normal back:11,31")]
    [InlineData(Freestyle, "q b S - S", "0,0,0 0,0,0 black Normal back:2")]
    [InlineData(Freestyle, "ww - wbb", "2,0,0 1,2,0 black queen-due")]
    [InlineData(Freestyle, "ww - wbb b", "2,0,0 0,2,0 white My_Queen back:13,33")]
    [InlineData(Freestyle, "ww q", "2,0,1 0,0,0 white Holed cover!")]
    [InlineData(Freestyle, "qw", "1,0,1 0,0,0 white Coverd No0 wins")]
    [InlineData(DiscPool, "b", "0,0,0 0,1,0 black")]
    [InlineData(DiscPool, "q", "0,0,0 0,0,0 black")]
    [InlineData(DiscPool, "wbS", "0,0,0 0,1,0 black Normal back:11")]
    [InlineData(DiscPool, "ww wS", "1,0,0 0,0,0 black Normal back:13,12")]
    [InlineData(DiscPool, "ww", "2,0,0 0,0,0 white")]
    [InlineData(DiscPool, "bbbS", "0,0,0 0,3,0 black Normal No1 wins")]
    [InlineData(PlayMode.None, "wS", "0,0,0 0,0,0 white")]
    public void Shots_are_judged(PlayMode mode, string shots, string outcome)
    {
        var rules = new MatchRules(mode, piecesASide: 3);
        var (white, black) = (Seat(EShootNo.No0, EnumPuckColour.Color1), Seat(EShootNo.No1, EnumPuckColour.Color2));
        var (shooter, other) = (white, black);
        // Overwritten by each shot, so earlier shots only prepare the state for the last one.
        string?[] last = [];

        foreach (var shot in shots.Split(' '))
        {
            Play(rules, shot);
            var verdict = rules.StrikerShootEnd(shooter, other);
            // Must come before CheckWin and before the tallies are read, so that both see only
            // what stays pocketed.
            var back = rules.ReturnPucks(verdict.ReturnPucks);
            // Asked before the seats are swapped, because it needs the player who made the shot.
            // In "qw wwbbb" both colours are cleared by one shot and the shooter, No0, wins.
            var winner = rules.CheckWin(shooter, other);
            (shooter, other) = verdict.TurnPasses ? (other, shooter) : (shooter, other);
            // The swap has already happened here, so the colour and the queen-due mark belong to
            // whoever shoots next. Parts that do not apply are null and are dropped by OfType
            // before the join.
            last =
            [
                $"{white.pocketeds} {black.pocketeds} {(shooter == white ? "white" : "black")}",
                white.queenFlag == QueenFlag.None ? null : $"{white.queenFlag}",
                verdict.Foul == Foul.None ? null : $"{verdict.Foul}",
                verdict.QueenAwaitsCover ? "cover!" : null,
                verdict.CoverFailed ? "uncovered" : null,
                back.Count == 0 ? null : $"back:{string.Join(',', back)}",
                rules.IsQueenDue(shooter, other) ? "queen-due" : null,
                winner == EShootNo.None ? null : $"{winner} wins",
            ];
        }

        Assert.Equal(outcome, string.Join(' ', last.OfType<string>()));
    }

    /// <summary>
    /// With 20 for a white, 10 for a black and 50 for the queen, nine pieces a side make 320 points
    /// and a target of 160. Eight make 290, and the half of 145 goes up to 150; six make 230, and
    /// 115 becomes 120.
    /// </summary>
    [Theory]
    [InlineData(9, 160)]
    [InlineData(8, 150)]
    [InlineData(6, 120)]
    public void The_freestyle_target_is_half_the_points(int pieces, int target) => Assert.Equal(target, SeatTally.FreestyleTarget(pieces));

    private static SeatTally Seat(EShootNo chair, EnumPuckColour colour) =>
        new() { ChairNo = chair, puckColour = colour, TotalFreestyleScore = SeatTally.FreestyleTarget(3) };

    private static void Play(MatchRules rules, string shot)
    {
        rules.NewTurnStart();
        // Assigned for each shot, also when no S is present, so a foul cannot carry over from the
        // shot before.
        rules.strikerFall = shot.Contains('S');
        // Only lower-case letters are pieces; S and "-" are skipped, so a miss reports nothing.
        foreach (var piece in shot.Where(char.IsLower))
        {
            var (colour, firstId) = piece switch
            {
                'w' => (EnumPuckColour.Color1, 11),
                'b' => (EnumPuckColour.Color2, 31),
                _ => (EnumPuckColour.Red, 2),
            };
            // Takes the lowest id of the colour that is not pocketed, so a returned piece can fall
            // again under its old id. First throws if a script pots more than three of a colour.
            // The queen may fall again only after it came back, or the range would move on to id
            // 3.
            rules.PuckInPocket(Enumerable.Range(firstId, 3).First(id => !rules.IsInPocket(id)), colour);
        }
    }
}
