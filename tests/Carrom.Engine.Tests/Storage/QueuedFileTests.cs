/*
 * Checks that a QueuedFile ends with the newest of many writes and that a delete also beats a
 * write still waiting.
 */
using System.Text;

namespace Carrom.Engine.Tests;

public sealed class QueuedFileTests
{
    // Inline, the writes wait for the next frame; otherwise a worker writes while the main thread asks for more.
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_newest_content_wins_and_nothing_asked_before_a_delete_comes_back_after_it(bool runsWorkInline)
    {
        using var rig = new EngineRig(host => host with { RunsWorkInline = runsWorkInline });
        var file = new QueuedFile(Path.Combine(rig.Loop.Host.DataFolder, "game.bin"));
        for (int version = 1; version <= 300; version++)
        {
            file.Write(Encoding.UTF8.GetBytes($"{version}"));
            if (version % 50 == 0)
            {
                rig.Frames();
            }
        }

        // Settle must leave nothing pending: version 300 is on disk and IsBehind is false when it
        // returns.
        file.Settle();
        Assert.Equal(("300", false), (File.ReadAllText(file.Path), file.IsBehind));

        file.Write("301"u8.ToArray());
        file.Delete();
        rig.Frames(2);
        // Gives a worker time to finish a late write of 301, which would bring the file back.
        Thread.Sleep(50);
        Assert.Empty(Directory.GetFiles(rig.Loop.Host.DataFolder));
    }
}
