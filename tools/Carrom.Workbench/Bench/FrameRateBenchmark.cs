using Carrom.Game.Match;
using Carrom.Game.Progression;
using SkiaSharp;

namespace Carrom.Workbench;

/// <summary>
/// Whether a portrait 4K window drawn by the processor keeps 60 frames a second on its busiest screens: the Free Coins
/// pop-up, whose rays turn behind the bag, and full-power breaks on the board for two. Every frame is drawn as the raster
/// window draws it, also those between the breaks, and each timed frame counts the game's update, the drawing and the
/// finding of the rows to show. Handing those rows to the display is the window system's and is not counted.
/// </summary>
internal sealed class FrameRateBenchmark : Benchmark
{
    private const int Width = 2160;
    private const int Height = 3840;
    private const double FrameMilliseconds = 1000.0 / 60;

    // A frame's time at 60 Hz, as the figure says it.
    private const double FrameBudget = 16.7;
    private const int RaysFrames = 300;
    private const int Shots = 8;
    private const float FullPull = 2.6f;

    public override IEnumerable<Figure> Measure()
    {
        var rays = TimeFrames(static game =>
        {
            game.EnterLobby();
            game.Tap("ButtonFreeCoin");
            game.WaitFor<FreeCoinsPopup>();
            game.Seconds(2f);
        }, static (game, timed) => timed(() => game.Frames(RaysFrames)));
        var breaks = TimeFrames(static game =>
        {
            game.EnterLobby();
            game.OpenLocalBoard();
        }, static (game, timed) =>
        {
            var board = game.WaitFor<PlayBoard>();
            for (int shot = 0; shot < Shots; shot++)
            {
                game.WaitForStriker();
                timed(() =>
                {
                    game.Flick(new Vector2(0.1f * (shot - (Shots / 2)), board.IsMyTurn ? FullPull : -FullPull));
                    while (board.IsAnythingMoving())
                    {
                        game.Frames();
                    }
                });
            }
        });

        Report("the Free Coins pop-up", rays);
        Report("breaks on the board", breaks);
        yield return new Figure("frame_4k_p99_ms", Math.Max(Percentile(rays, 99), Percentile(breaks, 99)), Budget: FrameBudget);
    }

    // Starts a game past the tutorial, brings it to the screen and plays it there, drawing every frame in the window; only the
    // frames that the play marks as timed are kept.
    private static List<double> TimeFrames(Action<HeadlessGame> bringUp, Action<HeadlessGame, Action<Action>> play)
    {
        using var game = HeadlessGame.Start(new GameOptions { OnlyRewardedAds = true }.PastTutorial());
        using var surface = SKSurface.Create(new SKImageInfo(Width, Height));
        var window = new RasterWindow(game, surface, Width);
        var times = new List<double>();
        bool isTimed = false;
        game.FrameRan += update =>
        {
            double drawing = window.Time();
            if (isTimed)
            {
                times.Add(update.TotalMilliseconds + drawing);
            }
        };
        bringUp(game);
        play(game, frames =>
        {
            isTimed = true;
            frames();
            isTimed = false;
        });
        return times;
    }

    private static void Report(string screen, List<double> times) => Console.Error.WriteLine(
        $"At {Width}x{Height}, {screen}: a frame {Percentile(times, 50):0.00} ms at the median and {Percentile(times, 99):0.00} ms at the 99th percentile; "
        + $"{times.Count(time => time > FrameMilliseconds)} of {times.Count} frames over {FrameMilliseconds:0.0} ms");
}
