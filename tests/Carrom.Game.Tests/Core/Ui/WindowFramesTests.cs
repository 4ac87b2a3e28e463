using Carrom.Game.Progression;
using SkiaSharp;

namespace Carrom.Game.Tests.Core.Ui;

// A window drawn by the processor draws only the rows that changed, or nothing at rest. Beside a twin game drawn whole at
// every frame, it must show the same bytes at every frame: a change missed or cut short leaves an older picture in the window.
public sealed class WindowFramesTests
{
    private const int Frames = 40;
    private const float WindowScale = 1.5f;

    public static TheoryData<string> Screens => ["free coins", "lobby", "tutorial", "free coins in Hindi"];

    [Theory]
    [MemberData(nameof(Screens))]
    public void AWindowThatDrawsOnlyWhatChangedShowsWhatAWholeFrameDraws(string screen)
    {
        using var window = new Twin(screen);
        using var whole = new Twin(screen);
        int parts = 0;
        for (int frame = 0; frame < Frames; frame++)
        {
            // Half way, the game is minimised a while and brought back.
            foreach (var twin in (Twin[])[window, whole])
            {
                twin.Game.Loop.MakeCurrent();
                if (frame == Frames / 2)
                {
                    twin.Game.Pause(TimeSpan.FromSeconds(5));
                }
                else
                {
                    twin.Game.Frames();
                }
            }

            var shown = window.DrawAndShow();
            whole.Draw();
            parts += shown.Count > 0 && shown.Sum(rows => rows.Height) < window.Picture.Height ? 1 : 0;
            Assert.True(window.Picture.GetPixelSpan().SequenceEqual(whole.Picture.GetPixelSpan()), $"Frame {frame} of the {screen} differs.");
            Assert.True(window.Shown.GetPixelSpan().SequenceEqual(whole.Picture.GetPixelSpan()), $"Frame {frame} of the {screen} differs in the rows shown.");
        }

        Assert.True(!screen.StartsWith("free coins", StringComparison.Ordinal) || parts > Frames / 2, $"Only {parts} of {Frames} frames of the turning rays were drawn in part.");
    }

    /// <summary>A game on a screen, and a window's surface at one and a half times the screen.</summary>
    private sealed class Twin : IDisposable
    {
        private readonly SKSurface _surface;

        public Twin(string screen)
        {
            var language = screen.EndsWith("in Hindi", StringComparison.Ordinal) ? DeviceLanguage.Hindi : DeviceLanguage.English;
            Game = HeadlessGame.Start(screen == "tutorial" ? new GameOptions() : new GameOptions { OnlyRewardedAds = true, Language = language }.PastTutorial());
            if (screen == "tutorial")
            {
                Game.Seconds(3f);
            }
            else
            {
                Game.EnterLobby();
                if (screen.StartsWith("free coins", StringComparison.Ordinal))
                {
                    Game.Tap("ButtonFreeCoin");
                    Game.WaitFor<FreeCoinsPopup>();
                }

                Game.Seconds(1f);
            }

            Picture = new SKBitmap((int)(Screen.Width * WindowScale), (int)(Screen.Height * WindowScale));
            _surface = SKSurface.Create(Picture.Info, Picture.GetPixels(), Picture.RowBytes);
            Shown = new SKBitmap(Picture.Info);
            Shown.Erase(SKColors.Empty);
        }

        public HeadlessGame Game { get; }

        public SKBitmap Picture { get; }

        /// <summary>What a screen that is sent only the rows reported changed shows.</summary>
        public SKBitmap Shown { get; }

        public IReadOnlyList<SKRectI> DrawAndShow()
        {
            Draw();
            var rows = Renderer.FindChangedRows(_surface.Canvas);
            foreach (var run in rows)
            {
                var (start, length) = (run.Top * Picture.RowBytes, run.Height * Picture.RowBytes);
                Picture.GetPixelSpan().Slice(start, length).CopyTo(Shown.GetPixelSpan().Slice(start, length));
            }

            return rows;
        }

        public void Draw()
        {
            Game.Loop.MakeCurrent();
            var canvas = _surface.Canvas;
            canvas.ResetMatrix();
            canvas.Scale(WindowScale);
            Renderer.Draw(canvas);
        }

        public void Dispose()
        {
            _surface.Dispose();
            Picture.Dispose();
            Shown.Dispose();
            Game.Dispose();
        }
    }
}
