/*
 * Flicks the striker on a local board and averages the bytes allocated by this thread over the
 * frame calls made while anything moves.
 */
namespace Carrom.Workbench;

/// <summary>Counts what the game allocates in a frame while full-power shots run on the board for two.</summary>
internal sealed class ShotBenchmark : Benchmark
{
    private const int Shots = 12;

    public override IEnumerable<Figure> Measure()
    {
        using var game = HeadlessGame.StartEmpty();
        var board = game.OpenLocalBoard();
        var (bytes, frames) = (0L, 0);
        for (int shot = 0; shot < Shots; shot++)
        {
            game.WaitForStriker();
            // Sideways aim runs from -0.6 at shot 0 to 0.5 at shot 11; the sign of the second part
            // follows whose turn it is.
            game.Flick(new Vector2(0.1f * (shot - (Shots / 2)), board.IsMyTurn ? 2.6f : -2.6f));
            // The count carries on across shots, and waiting and flicking stay outside it.
            for (; board.IsAnythingMoving(); frames++)
            {
                long before = GC.GetAllocatedBytesForCurrentThread();
                game.Frames();
                bytes += GC.GetAllocatedBytesForCurrentThread() - before;
            }
        }

        return [new Figure("shot_alloc_bytes_per_frame", (double)bytes / frames, Budget: 1024)];
    }
}
