using Carrom.Game.Core;
using Carrom.Game.Match;
using Carrom.Game.Physics;

namespace Carrom.Headless;

/// <summary>Plays a carrom board by pointer. Places and pulls are in world units.</summary>
public static class BoardSteps
{
    /// <summary>Opens the board for two players and waits for its first turn.</summary>
    public static PlayBoard OpenLocalBoard(this HeadlessGame game, PlayMode mode = PlayMode.ClassicalCarromMode)
    {
        ToScene.ToLocalScene(mode);
        game.Frames(2);
        return game.WaitForStriker();
    }

    /// <summary>Waits until the striker stands on its baseline and can be taken hold of.</summary>
    public static PlayBoard WaitForStriker(this HeadlessGame game)
    {
        var board = game.WaitFor<PlayBoard>();
        var shooter = board.strikerShoter;
        game.WaitUntil(() =>
            shooter.shotingPhase && board.strikerPuck.strikerHalo.IsLive && HitTest.At(HeadlessGame.PointOf(shooter.Node)) == shooter.Node);
        return board;
    }

    /// <summary>Drags the shooting seat's slider until the striker is at this x, or as near as there is room.</summary>
    public static void PlaceStriker(this HeadlessGame game, float x)
    {
        var board = game.WaitForStriker();
        var bar = board.IsMyTurn ? board.mySliderBar : (SliderBar)Scene.Get<OpponentSliderBar>();
        var handle = bar.sliderHandlerStriker.Node.Position;
        game.Drag(Screen.FromWorld(handle), Screen.FromWorld(handle.WithX(x)));
    }

    /// <summary>Takes hold of the striker and pulls it back for a shot along this vector, without letting go.</summary>
    public static void PullStriker(this HeadlessGame game, Vector2 shot)
    {
        var striker = game.WaitForStriker().strikerPuck.Node.Position;
        game.Press(Screen.FromWorld(striker));
        game.MoveTo(Screen.FromWorld(striker - shot));
    }

    /// <summary>Flicks the striker along this vector; its length is the pull, from above 0.8 to 2.5.</summary>
    public static void Flick(this HeadlessGame game, Vector2 shot)
    {
        game.PullStriker(shot);
        game.Release();
        game.Frames(2);
    }

    /// <summary>Waits until nothing on the board moves; the board itself notices up to 0.1 s later.</summary>
    public static void WaitForRest(this HeadlessGame game)
    {
        var board = game.WaitFor<PlayBoard>();
        game.WaitUntil(() => !board.strikerPuck.needshoot && !board.IsAnythingMoving());
    }

    /// <summary>Places the striker, flicks it and waits until the board is at rest.</summary>
    public static void PlayShot(this HeadlessGame game, float x, Vector2 shot)
    {
        game.PlaceStriker(x);
        game.Flick(shot);
        game.WaitForRest();
    }

    /// <summary>Lays a piece in front of the far right-hand pocket, clears the way to it, and pots it by pointer.</summary>
    public static void Pot(this HeadlessGame game, int puckId)
    {
        var board = game.WaitForStriker();
        var (pocket, direction) = game.LineUp(board, board.IsMyTurn ? 1 : 3);
        board.pucksOnBoard[puckId].InitPosition((FixVector2)(pocket - (direction * 2.5f)));
        game.Flick(direction * 1.5f);
        game.WaitForRest();
    }

    /// <summary>Commits a foul: flicks the striker into the nearest right-hand pocket.</summary>
    public static void PotStriker(this HeadlessGame game)
    {
        var board = game.WaitForStriker();
        game.Flick(game.LineUp(board, board.IsMyTurn ? 3 : 1).Direction);
        game.WaitForRest();
    }

    private static (Vector2 Pocket, Vector2 Direction) LineUp(this HeadlessGame game, PlayBoard board, int pocketIndex)
    {
        foreach (var puck in board.pucksOnBoardInUse.Values.Where(puck => puck.Node.Active && puck.Node.Position.X > 1.7f))
        {
            puck.RemoveFromTFPhysics();
            puck.FindPositionAndAddPhysicsWorld(board.edges[0].Position.Y);
        }

        game.PlaceStriker(board.strikerPuck.maxX);
        var pocket = board.pockets[pocketIndex].Node.Position;
        return (pocket, (pocket - board.strikerPuck.Node.Position).Normalized());
    }
}
