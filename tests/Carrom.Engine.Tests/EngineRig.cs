/*
 * Runs a game loop for one test, on a fake wall clock, with background work inline and a data
 * folder of its own. The test moves time itself: Seconds turns a duration into a frame count,
 * Frames hands the loop one fixed step per frame, and exceptions from the log gather until Dispose
 * checks them.
 */
using Microsoft.Extensions.Time.Testing;

namespace Carrom.Engine.Tests;

/// <summary>A bare game loop without content. Make one inside the test; it fails the test on a logged exception.</summary>
public sealed class EngineRig : IDisposable
{
    private static readonly Typeface Bold = LoadTypeface("Baloo2_800ExtraBold");
    private static readonly Typeface Regular = LoadTypeface("Baloo2_600SemiBold");

    public EngineRig(Func<GameHost, GameHost>? configure = null)
    {
        var host = new GameHost
        {
            DataFolder = Path.Combine(Path.GetTempPath(), $"carrom-{Guid.NewGuid():N}"),
            Wall = new FakeTimeProvider(),
            RunsWorkInline = true,
            Components = new ComponentCatalog(typeof(EngineRig).Assembly),
            LogSink = entry => Exceptions.AddRange(entry.Exception is { } exception ? [exception] : []),
        };
        Loop = new GameLoop(configure?.Invoke(host) ?? host);
        FontFace.Default = new FontFace(FontFace.DefaultName, Bold, Regular);
    }

    public GameLoop Loop { get; }

    /// <summary>What has been logged as an exception; a test that expects one clears it.</summary>
    public List<Exception> Exceptions { get; } = [];

    public void Frames(int count = 1)
    {
        for (int i = 0; i < count; i++)
        {
            Loop.Frame(Clock.FixedDelta);
        }
    }

    /// <summary>
    /// Rounds to the nearest whole frame, as a float division may land just under it: at 60 steps a
    /// second, 0.05 gives 3 frames.
    /// </summary>
    public void Seconds(float seconds) => Frames((int)MathF.Round(seconds / Clock.FixedDelta));

    public void Dispose()
    {
        Loop.Dispose();
        if (Directory.Exists(Loop.Host.DataFolder))
        {
            Directory.Delete(Loop.Host.DataFolder, recursive: true);
        }

        // Comes last, so that exceptions logged while the loop shuts down count too and the folder
        // is gone even when this fails.
        Assert.Empty(Exceptions);
    }

    private static Typeface LoadTypeface(string name) =>
        Typeface.Load(name, File.ReadAllBytes(Path.Combine(AppContext.BaseDirectory, $"{name}.ttf")));
}
