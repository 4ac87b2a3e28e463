/*
 * Plays one shot in each step and keeps the board from step to step until its match is decided.
 * After each shot, the active pieces on the board and those in the two tallies must add up to the
 * number at the start; if they do not, the exception fails the seed. Once the referee names a
 * winner, the step waits for GameOver and drops the board, so that the next step opens another.
 */
using Carrom.Game.Core;
using Carrom.Game.Match;

namespace Carrom.Workbench;

/// <summary>Two careless players, by pointer, match after match; after every shot each piece must be on the board or in a tally.</summary>
internal sealed class LocalMatchSoak : SoakRun
{
    private PlayBoard? _board;
    private int _pieces;
    private int _shots;
    private int _matches;

    public override GameOptions Options => new() { SkipsSplash = true };

    public override void Step(HeadlessGame game, Random random)
    {
        if (_board is null)
        {
            // The upper bound of Next is exclusive, so the mode is 1, 2 or 3.
            _board = game.OpenLocalBoard((PlayMode)random.Next(1, 4));
            _pieces = _board.pucksOnBoardInUse.Count;
        }

        Shoot(game, _board, random);
        _shots++;
        var onBoard = _board.pucksOnBoard.Values.Count(puck => puck.Node.Active);
        // The queen is held apart from the coloured pieces: a tally of 5 coloured and the queen
        // counts as 6.
        var counted = new[] { _board.me.pocketeds, _board.opponent.pocketeds }.Sum(tally => tally.Coloured + (tally.HasQueen ? 1 : 0));
        if (onBoard + counted != _pieces)
            throw new InvalidOperationException($"Of {_pieces} pieces, {onBoard} are on the board and {counted} are counted.");

        if (Scene.Get<LocalPlayBoard>().Referee.CheckWin() != UserPlayer.EShootNo.None)
        {
            game.WaitFor<GameOver>();
            (_board, _matches) = (null, _matches + 1);
        }
    }

    public override bool SumUp(IEnumerable<SoakRun> games)
    {
        var runs = games.Cast<LocalMatchSoak>().ToList();
        Console.WriteLine($"Two players finished {runs.Sum(run => run._matches)} matches in {runs.Sum(run => run._shots)} shots.");
        return true;
    }

    private static void Shoot(HeadlessGame game, PlayBoard board, Random random)
    {
        game.PlaceStriker(float.Lerp(board.strikerPuck.minX, board.strikerPuck.maxX, random.NextSingle()));
        // Both are read before the flick, so that the wait below watches the seat that shot even
        // if the board's Shooter changes meanwhile.
        var (seat, shots) = (board.Shooter.Tally, board.Shooter.Tally.currentTurn);
        var targets = board.PucksToPlay();
        var way = targets[random.Next(targets.Count)].Node.Position - board.strikerPuck.Node.Position;
        // Normalized, so that the strength comes from the random factor alone and not from the
        // distance to the target.
        game.Flick(way.Normalized() * float.Lerp(1.5f, 2.5f, random.NextSingle()));
        game.WaitUntil(() => seat.currentTurn > shots);
    }
}
