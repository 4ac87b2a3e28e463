using System.Diagnostics;
using Carrom.App;
using Carrom.Game.Core;
using SkiaSharp;

namespace Carrom.Workbench;

/// <summary>
/// Starts a game with a fresh data folder, paced and drawn as a window of a given size runs it, and goes from the lobby into
/// Ludo as a player first does. It prints the longest frame, its update and its drawing, from the press in the lobby until
/// Ludo's home has settled: nothing of Ludo has been built in this process before.
/// </summary>
internal static class FirstSwitchProbe
{
    public const string Command = "time-first-switch";

    /// <summary>The game's own screen, one pixel to a unit.</summary>
    public static readonly SKSizeI SmallestWindow = new(Screen.Width, Screen.Height);

    /// <summary>A portrait 4K display, the largest a player is likely to fill; its pictures cost nine times the pixels.</summary>
    public static readonly SKSizeI LargestWindow = new(3 * Screen.Width, 3 * Screen.Height);

    // A player takes in the lobby a moment before going on, and Ludo's home goes on building for a while after it opens.
    private const float LookSeconds = 1f;
    private const float SettleSeconds = 3f;

    /// <summary>The probe's arguments for a window of a size.</summary>
    public static string[] Arguments(SKSizeI window) => [Command, $"{window.Width}x{window.Height}"];

    /// <summary>Reads a size such as "2160x3840".</summary>
    public static bool TryParseWindow(string text, out SKSizeI window)
    {
        window = default;
        string[] sides = text.Split('x');
        if (sides.Length != 2 || !int.TryParse(sides[0], out int width) || !int.TryParse(sides[1], out int height) || width <= 0 || height <= 0)
        {
            return false;
        }

        window = new SKSizeI(width, height);
        return true;
    }

    public static bool Run(SKSizeI window)
    {
        CodeWarmer.Start();
        using var game = HeadlessGame.Start(new GameOptions().PastTutorial());
        using var surface = SKSurface.Create(new SKImageInfo(window.Width, window.Height));
        var pacer = Stopwatch.StartNew();
        var (frames, isTimed, longest) = (0, false, 0.0);
        game.FrameRan += took =>
        {
            long startedAt = Stopwatch.GetTimestamp();
            Draw(game, surface);
            double frame = took.TotalMilliseconds + Stopwatch.GetElapsedTime(startedAt).TotalMilliseconds;
            longest = isTimed ? Math.Max(longest, frame) : longest;
            StartProbe.WaitForFrame(pacer, ++frames);
        };

        game.WaitUntil(() => Scene.Name == SceneName.Main && game.Pressables.Any(spot => spot.Node.Name == "ButtonSubGame"));
        game.Seconds(LookSeconds);
        isTimed = true;
        game.Tap("ButtonSubGame");
        game.WaitForScene(Ludo.Core.LoadingScene.HomeSceneName);
        game.Seconds(SettleSeconds);
        Console.WriteLine($"{longest:0.0}");
        return true;
    }

    // As a window does: the screen as large as fits, in the middle.
    private static void Draw(HeadlessGame game, SKSurface surface)
    {
        var canvas = surface.Canvas;
        var size = new Vector2(canvas.DeviceClipBounds.Width, canvas.DeviceClipBounds.Height);
        float scale = MathF.Min(size.X / Screen.Width, size.Y / Screen.Height);
        var corner = Vector2.Round((size - (Screen.Size * scale)) / 2f);
        game.Loop.MakeCurrent();
        canvas.Save();
        canvas.Translate(corner.X, corner.Y);
        canvas.Scale(scale);
        Renderer.Draw(canvas);
        canvas.Restore();
    }
}
