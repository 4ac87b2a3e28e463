using Carrom.Game.Progression;
using SkiaSharp;

namespace Carrom.Workbench;

/// <summary>
/// What a frame of a portrait 4K window drawn by the processor costs while little moves, as a share of a frame that lays down
/// and weighs every pixel: at rest, and over the Free Coins pop-up, where only the rays behind the bag turn. Drawing and
/// finding the rows to show are timed, as the window does them; the game's update is not.
/// </summary>
internal sealed class QuietFramesBenchmark : Benchmark
{
    private const int Width = 2160;
    private const int Height = 3840;
    private const int FramesTimed = 60;
    private const int FramesInARun = 5;
    private const int FramesToDrawInPart = 3;

    public override IEnumerable<Figure> Measure()
    {
        using var game = HeadlessGame.Start(new GameOptions { OnlyRewardedAds = true }.PastTutorial());
        game.EnterLobby();
        game.Tap("ButtonFreeCoin");
        game.WaitFor<FreeCoinsPopup>();

        // The pop-up opens by celebrating the reward just collected, with a burst of rays and sparks over its tile, and marks
        // it collected once that is over: only then do the rays behind the bag turn alone.
        game.WaitUntil(() => game.ShowsNode("Reward0/ImageRewarded"));
        using var surface = SKSurface.Create(new SKImageInfo(Width, Height));
        var window = new RasterWindow(game, surface, Width);
        window.DrawAndShow();

        // Whole frames and frames of turning rays take turns in short runs, so that a machine whose load changes during the run
        // weighs on both alike. A frame drawn whole forgets the last frame's notes, and the rays are drawn in part again only
        // from the third frame after it.
        var (wholeTimes, raysTimes) = (new List<double>(FramesTimed), new List<double>(FramesTimed));
        while (wholeTimes.Count < FramesTimed)
        {
            for (int frame = 0; frame < FramesInARun; frame++)
            {
                game.Frames();
                Renderer.ForgetShownRows();
                wholeTimes.Add(window.Time());
            }

            for (int frame = 0; frame < FramesToDrawInPart + FramesInARun; frame++)
            {
                game.Frames();
                double time = window.Time();
                if (frame >= FramesToDrawInPart)
                {
                    raysTimes.Add(time);
                }
            }
        }

        double whole = Percentile([.. wholeTimes], 50);
        double rays = Percentile([.. raysTimes], 50);
        double still = Median(window.Time);
        Console.Error.WriteLine($"At {Width}x{Height}: a whole frame {whole:0.00} ms, the rays turning {rays:0.00} ms, at rest {still:0.000} ms");
        yield return new Figure("still_frame_pct", 100 * still / whole, Budget: 5);
        yield return new Figure("rays_frame_pct", 100 * rays / whole, Budget: 25);
    }

    private static double Median(Func<double> frame) => Percentile([.. Enumerable.Range(0, FramesTimed).Select(_ => frame())], 50);
}
