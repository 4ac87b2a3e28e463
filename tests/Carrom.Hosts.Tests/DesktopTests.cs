/*
 * Checks the parts of the desktop host that can run without opening a window: frame pacing,
 * pointer mapping, window events, the command line, the choice of renderer and the lock on the
 * data folder. The pacing tests run on simulated time, a number that their own loops and delegates
 * advance, so 100 seconds pass at once and the same way each run. The lock tests build real files
 * and symbolic links in a ScratchFolder, call DataFolderLock.Take, and then look at both the
 * answer and the disk, since a refused start must leave no trace.
 */
using Carrom.Desktop;
using SDL;
using SkiaSharp;

namespace Carrom.Hosts.Tests;

public sealed class DesktopTests
{
    /// <summary>
    /// With 60 ticks to a second, 20,000 refreshes at 59.94 Hz last about 333.67 seconds, or 20,020
    /// ticks. A pacer that followed the clock strictly would therefore slip in about 20 double
    /// frames; this one must follow the display.
    /// </summary>
    [Theory]
    [InlineData(59.94)]
    [InlineData(60.0)]
    [InlineData(60.05)]
    public void On_a_display_near_60_hertz_every_refresh_gets_one_frame_of_one_tick(double hertz)
    {
        var pacer = new FramePacer();
        var noise = new Random(1);
        for (int refresh = 0; refresh < 20_000; refresh++)
        {
            // Each frame starts up to 3 ms late, as a wake-up after a refresh would.
            double now = (refresh / hertz) + (noise.NextDouble() * 0.003);
            now += pacer.SecondsUntilDue(now);

            Assert.Equal(1, pacer.BeginFrame(now));
            // Demands 8 ms for drawing before the next refresh. Of the 16.7 ms at 60 Hz, that
            // leaves the pacer at most about 5.7 ms of waiting after the latest start.
            Assert.True(now + 0.008 < (refresh + 1) / hertz, $"No time is left to draw for refresh {refresh}.");
        }
    }

    /// <summary>
    /// The frames are far shorter than a tick, one and a half ticks, and three ticks long, so the
    /// pacer has to wait, to alternate, or to run several ticks in one frame.
    /// </summary>
    [Theory]
    [InlineData(0.001)]
    [InlineData(0.025)]
    [InlineData(0.05)]
    public void Game_time_keeps_up_with_real_time_however_long_a_frame_takes(double frameSeconds)
    {
        var pacer = new FramePacer();
        int ticks = 0;
        for (double now = 0; now < 100; now += frameSeconds)
        {
            now += pacer.SecondsUntilDue(now);
            ticks += pacer.BeginFrame(now);
        }

        // 100 seconds are 6000 ticks; the range allows 2% fewer or 0.5% more.
        Assert.InRange(ticks, 5880, 6030);
    }

    // Each frame's work takes 2 ms; a plain sleep overshoots by as much as the row says, a precise wait never does.
    // Once a second, a plain sleep may also be stalled for as long as the last column says.
    [Theory]
    [InlineData(0.0, 0.0, 0.0)]
    [InlineData(0.1e-3, 0.0, 0.0)]
    [InlineData(1e-3, 0.0, 0.0)]
    [InlineData(1.5e-3, 0.0, 0.0)]
    [InlineData(0.0, 1e-3, 0.0)]
    [InlineData(0.2e-3, 1.5e-3, 0.0)]
    [InlineData(0.0, 0.0, 20e-3)]
    [InlineData(0.1e-3, 0.0, 20e-3)]
    public void A_plain_sleep_that_overshoots_neither_slows_the_game_nor_spins_much_longer_than_it(double overshoot, double upToMore, double stall)
    {
        var noise = new Random(1);
        // Starting at minus infinity lets the very first sleep stall.
        double now = 0, spun = 0, stalledAt = double.NegativeInfinity;
        // Gives the stall at most once in a second of simulated time, and 0 in between.
        double Stall()
        {
            if (now - stalledAt < 1)
            {
                return 0;
            }

            stalledAt = now;
            return stall;
        }

        // Takes the clock, the plain sleep and the precise wait. The sleep takes longer than
        // asked; the wait is exact, but its time is added to spun, as it would keep a processor
        // busy.
        var wait = new FrameWait(
            () => now,
            seconds => now += seconds + overshoot + (noise.NextDouble() * upToMore) + Stall(),
            seconds => (now, spun) = (now + seconds, spun + seconds));
        var pacer = new FramePacer();
        int ticks = 0, frames = 0;
        while (now < 100)
        {
            wait.For(pacer.SecondsUntilDue(now));
            ticks += pacer.BeginFrame(now);
            frames++;
            now += 0.002;
        }

        // 60 ticks a second would make 6000, so a game that overshoots had slowed falls below the
        // range.
        Assert.InRange(ticks, 6005, 6013);
        // The row with 0.2 and 1.5 ms may spin 2 ms a frame on average. The stall is left out of
        // the bound: one of 20 ms must not teach the wait to spin that much longer.
        Assert.InRange(spun / frames, 0, overshoot + upToMore + 0.3e-3);
    }

    /// <summary>
    /// The screen is 720 by 1280 with y upwards, so these windows show it at half size. At 1000 by
    /// 640 it is 360 wide with margins of 320, hence x 320 gives 0. At 360 by 1000 the margins are
    /// 180 above and below, and y 500 is the middle, 640. The last row lies outside the window and
    /// is not clamped: y 700 gives (640 - 700) * 2 = -120.
    /// </summary>
    [Theory]
    [InlineData(360, 640, 0, 640, 0, 0)]
    [InlineData(1000, 640, 320, 0, 0, 1280)]
    [InlineData(360, 1000, 180, 500, 360, 640)]
    [InlineData(360, 640, -50, 700, -100, -120)]
    public void The_pointer_maps_to_the_screen_in_any_window(float width, float height, float x, float y, float screenX, float screenY)
    {
        var viewport = new Viewport(width, height);

        Assert.Equal(new Vector2(screenX, screenY), viewport.ToScreen(new Vector2(x, y)));
        Assert.Equal(new Vector2(x, y), viewport.ToWindow(new Vector2(screenX, screenY)));
    }

    // The screen keeps no copy of a window that was covered, hidden or resized, so the frame after such an event shows all of
    // the window again, and after any other shows only what changed. Losing the focus does not pause the game, and what the
    // window does not take is the input's.
    [Theory]
    [InlineData(SDL_EventType.SDL_EVENT_WINDOW_EXPOSED, false, false, true)]
    [InlineData(SDL_EventType.SDL_EVENT_WINDOW_SHOWN, false, false, true)]
    [InlineData(SDL_EventType.SDL_EVENT_WINDOW_PIXEL_SIZE_CHANGED, false, false, true)]
    [InlineData(SDL_EventType.SDL_EVENT_WINDOW_RESTORED, true, false, true)]
    [InlineData(SDL_EventType.SDL_EVENT_WINDOW_MAXIMIZED, true, false, true)]
    [InlineData(SDL_EventType.SDL_EVENT_WINDOW_MINIMIZED, false, true, false)]
    [InlineData(SDL_EventType.SDL_EVENT_WINDOW_FOCUS_LOST, false, false, false)]
    [InlineData(SDL_EventType.SDL_EVENT_WINDOW_MOVED, false, false, false)]
    [InlineData(SDL_EventType.SDL_EVENT_MOUSE_MOTION, false, false, false)]
    public void After_an_event_that_lost_the_shown_window_all_of_it_is_shown_again(SDL_EventType type, bool wasPaused, bool isPaused, bool showsAll)
    {
        using var game = HeadlessGame.StartEmpty();
        using var surface = SKSurface.Create(new SKImageInfo(90, 160));
        surface.Canvas.Clear(SKColors.Teal);
        // The first look records the picture as shown, so a second look at the same picture finds
        // nothing unless the event made the renderer forget it.
        Renderer.FindChangedRows(surface.Canvas);
        game.Loop.IsPaused = wasPaused;

        bool isTheWindows = WindowEvents.Handle(game.Loop, type);

        // The picture has not changed since, so the result is either the whole surface or nothing.
        Assert.Equal(showsAll ? [SKRectI.Create(90, 160)] : [], Renderer.FindChangedRows(surface.Canvas));
        Assert.Equal(isPaused, game.Loop.IsPaused);
        // The window takes an event that makes it show everything or changes the pause. Minimising
        // does only the latter and is still taken; losing the focus does neither and is passed on.
        Assert.Equal(showsAll || wasPaused != isPaused, isTheWindows);
    }

    /// <summary>
    /// Split keeps empty parts here, so "--data-dir " gives the option an empty value. The two ways
    /// of drawing contradict each other in either order.
    /// </summary>
    [Theory]
    [InlineData("--size")]
    [InlineData("--size 540")]
    [InlineData("--size 0x960")]
    [InlineData("--data-dir ")]
    [InlineData("--fullscreen")]
    [InlineData("--raster --opengl")]
    [InlineData("--opengl --raster")]
    public void A_wrong_command_line_is_refused(string line) => Assert.Throws<StartupException>(() => CommandLine.Parse(line.Split(' ')));

    /// <summary>
    /// In one row a folder has the lock file's name, so no file can be opened there; in the other a
    /// file has the data folder's name, so no folder can be made.
    /// </summary>
    [Theory]
    [InlineData("the lock file is a folder")]
    [InlineData("the data folder is a file")]
    public void A_copy_that_cannot_hold_the_lock_leaves_before_it_writes(string obstacle)
    {
        using var scratch = new ScratchFolder();
        string folder = scratch.Path;
        string data = Path.Combine(folder, "data");
        if (obstacle == "the data folder is a file")
            File.WriteAllText(data, "");
        else
            Directory.CreateDirectory(Path.Combine(data, DataFolderLock.FileName));
        // Listed before the attempt, so that anything it created, even an empty folder, shows as a
        // difference.
        var before = Directory.GetFileSystemEntries(folder, "*", SearchOption.AllDirectories);

        var refusal = Assert.Throws<StartupException>(() => DataFolderLock.Take(data));

        Assert.Contains("cannot lock", refusal.Message);
        Assert.Equal(before, Directory.GetFileSystemEntries(folder, "*", SearchOption.AllDirectories));
    }

    /// <summary>
    /// Empty parts are removed, so the empty line means no arguments at all. Naming the same way
    /// twice is accepted, unlike naming two different ones.
    /// </summary>
    [Theory]
    [InlineData("", "Fastest")]
    [InlineData("--raster", "Raster")]
    [InlineData("--opengl --opengl", "OpenGl")]
    public void The_command_line_chooses_how_to_draw(string line, string drawing) =>
        Assert.Equal(drawing, CommandLine.Parse(line.Split(' ', StringSplitOptions.RemoveEmptyEntries)).Drawing.ToString());

    /// <summary>
    /// The name of a software renderer can be buried in a longer text, as in the ANGLE and zink
    /// rows. LLVM alone must not count, since the radeonsi row names it for a graphics card, and an
    /// empty name is no reason to pass OpenGL over.
    /// </summary>
    [Theory]
    [InlineData("llvmpipe (LLVM 15.0.6, 256 bits)", true)]
    [InlineData("softpipe", true)]
    [InlineData("Software Rasterizer", true)]
    [InlineData("ANGLE (Google, Vulkan 1.3.0 (SwiftShader Device (Subzero) (0x0000C0DE)), SwiftShader driver)", true)]
    [InlineData("zink Vulkan 1.3(llvmpipe (LLVM 15.0.6, 256 bits) (MESA_LLVMPIPE))", true)]
    [InlineData("GDI Generic", true)]
    [InlineData("D3D12 (Microsoft Basic Render Driver)", true)]
    [InlineData("Apple Software Renderer", true)]
    [InlineData("Mesa Intel(R) UHD Graphics 620 (KBL GT2)", false)]
    [InlineData("NVIDIA GeForce RTX 3060/PCIe/SSE2", false)]
    [InlineData("AMD Radeon RX 6600 (radeonsi, navi23, LLVM 15.0.6, DRM 3.49, 6.1.0-18-amd64)", false)]
    [InlineData("virgl (Intel(R) UHD Graphics 620)", false)]
    [InlineData("Apple M1", false)]
    [InlineData("", false)]
    public void Only_an_opengl_drawn_by_the_processor_is_passed_over(string renderer, bool passedOver) =>
        Assert.Equal(passedOver, OpenGlSurface.IsProcessorRenderer(renderer));

    [Theory]
    [InlineData("")]
    [InlineData("saves")]
    [InlineData("services")]
    [InlineData("saves/gamedata")]
    public void A_second_copy_on_the_same_saves_is_refused_until_the_first_has_gone(string linkedToTheFirst)
    {
        using var scratch = new ScratchFolder();
        string folder = scratch.Path;
        string first = Path.Combine(folder, "data");
        // The second copy runs on the same folder, or on another whose saves or services, or a folder in them, are the first's through a link.
        string other = linkedToTheFirst.Length == 0 ? first : Path.Combine(folder, "other");
        if (linkedToTheFirst.Length > 0)
        {
            // The target is made in the first folder, but in the other only the link's parent, as
            // the link itself must take the last name.
            Directory.CreateDirectory(Path.Combine(first, linkedToTheFirst));
            Directory.CreateDirectory(Path.GetDirectoryName(Path.Combine(other, linkedToTheFirst))!);
            Directory.CreateSymbolicLink(Path.Combine(other, linkedToTheFirst), Path.Combine(first, linkedToTheFirst));
        }

        var held = DataFolderLock.Take(first);
        Assert.NotNull(held);

        // A folder whose saves are a link could save nothing, and is refused as such, also once the first has gone.
        string reason = linkedToTheFirst.Length == 0 ? "already running" : "is a link";
        var refusal = Assert.Throws<StartupException>(() => DataFolderLock.Take(other));
        Assert.Contains(reason, refusal.Message);

        // Nor does a deleted lock file let one in.
        File.Delete(Path.Combine(first, DataFolderLock.FileName));
        // A new lock file could be made under the freed name, so the refusal cannot rest on a lock
        // on whatever file now has it.
        Assert.Contains(reason, Assert.Throws<StartupException>(() => DataFolderLock.Take(other)).Message);

        held.Dispose();
        if (linkedToTheFirst.Length == 0)
        {
            // Shows that disposing the first lock is enough for the same folder to be taken again.
            DataFolderLock.Take(other).Dispose();
        }
        else
        {
            Assert.Contains(reason, Assert.Throws<StartupException>(() => DataFolderLock.Take(other)).Message);
        }
    }

    // A folder that the game keeps its data in could keep nothing as a link, so the start refuses it, naming it, before it
    // reads or writes anything; a link elsewhere in the folder, or in a file's place, is left alone.
    [Theory]
    [InlineData("elsewhere", false)]
    [InlineData("services", true)]
    [InlineData("services/elsewhere", true)]
    [InlineData("saves/gamedata/elsewhere", true)]
    [InlineData("saves/gamedata/0/userasset.data.4242.tmp", false)]
    public void Taking_the_lock_clears_no_temporary_file_that_lies_behind_a_link(string link, bool isRefused)
    {
        using var scratch = new ScratchFolder();
        string folder = scratch.Path;
        string data = Path.Combine(folder, "data");
        string outside = Path.Combine(folder, "outside");
        Directory.CreateDirectory(Path.Combine(outside, "deep", "deeper"));
        // These look like the game's own temporary files and lie at several depths, so a clean-up
        // that followed the link would delete them.
        string[] theirs = ["a.tmp", "wallet.data.4242.tmp", "deep/deeper/b.tmp"];
        Array.ForEach(theirs, name => File.WriteAllText(Path.Combine(outside, name), "not the game's"));
        // A real leftover of the game, which shows whether the clean-up ran at all.
        string own = Path.Combine(data, "saves", "gamedata", "0", "userasset.data.77.tmp");
        Directory.CreateDirectory(Path.GetDirectoryName(own)!);
        File.WriteAllText(own, "half a wallet");

        string linked = Path.Combine(data, link);
        Directory.CreateDirectory(Path.GetDirectoryName(linked)!);
        if (link.EndsWith(".tmp", StringComparison.Ordinal))
        {
            File.CreateSymbolicLink(linked, Path.Combine(outside, "a.tmp"));
        }
        else
        {
            Directory.CreateSymbolicLink(linked, outside);
        }

        if (isRefused)
        {
            // The message has to hold the link's full path, so the player can find it.
            Assert.Contains(linked, Assert.Throws<StartupException>(() => DataFolderLock.Take(data)).Message);
        }
        else
        {
            DataFolderLock.Take(data).Dispose();
        }

        Assert.All(theirs, name => Assert.Equal("not the game's", File.ReadAllText(Path.Combine(outside, name))));
        // A refused start leaves even the game's own leftover in place; a successful one clears
        // it.
        Assert.Equal(isRefused, File.Exists(own));
        // The lock file exists only after a successful start, and stays there once the lock is
        // disposed.
        Assert.Equal(isRefused, !File.Exists(Path.Combine(data, DataFolderLock.FileName)));
    }

    // The folder listing passes over a link that leads nowhere, to a file or to itself, and the game would then start and
    // save nothing there; a save that is a link would be set aside as lost. Only what the game itself set aside passes. The
    // refusal says what to put right: a link that leads nowhere has nothing to put in its place.
    [Theory]
    [InlineData("saves/gamedata", "nowhere")]
    [InlineData("saves/gamedata", "a file")]
    [InlineData("saves/gamedata", "itself")]
    [InlineData("saves", "nowhere")]
    [InlineData("saves/gamedata/0", "a folder")]
    [InlineData("services/backups", "nowhere")]
    [InlineData("saves/gamedata/0/passprogress.data", "a file")]
    [InlineData("saves/gamedata/0/passprogress.data", "nowhere")]
    [InlineData("saves/peak/peakshot_1.json", "a folder")]
    [InlineData("saves/gamedata/0/passprogress.data.damaged1", "nowhere")]
    public void Any_link_among_the_saves_is_refused_at_start_before_anything_is_written(string link, string leadingTo)
    {
        using var scratch = new ScratchFolder();
        string folder = scratch.Path;
        string data = Path.Combine(folder, "data");
        string outside = Path.Combine(folder, "outside");
        Directory.CreateDirectory(outside);
        File.WriteAllText(Path.Combine(outside, "file"), "not the game's");
        string linked = Path.Combine(data, link);
        Directory.CreateDirectory(Path.GetDirectoryName(linked)!);
        // The last case links the path to itself, a loop that can never be resolved.
        File.CreateSymbolicLink(linked, leadingTo switch
        {
            "nowhere" => Path.Combine(outside, "nothing"),
            "a file" => Path.Combine(outside, "file"),
            "a folder" => outside,
            _ => linked,
        });

        // Holds for the row ending in ".damaged1" alone: the start goes through and leaves the
        // link where it is.
        if (SafeFile.IsSetAside(linked))
        {
            DataFolderLock.Take(data).Dispose();
            Assert.True(OwnFolders.IsLink(linked));
            return;
        }

        string refusal = Assert.Throws<StartupException>(() => DataFolderLock.Take(data)).Message;
        Assert.Contains($"{linked} is a link", refusal);
        // A link to itself counts as leading to nothing, just like one to a missing target; for a
        // link to a file or a folder the message must not say so.
        Assert.Equal(leadingTo is "nowhere" or "itself", refusal.Contains("It leads to nothing", StringComparison.Ordinal));
        Assert.False(File.Exists(Path.Combine(data, DataFolderLock.FileName)));
        // A write through the link to "nothing" would have created that file here.
        Assert.Equal(["file"], Directory.GetFileSystemEntries(outside).Select(Path.GetFileName));
        Assert.Equal("not the game's", File.ReadAllText(Path.Combine(outside, "file")));
    }

    // The data folder itself may be a link that the player chose, to a folder; one that leads anywhere else keeps nothing.
    [Theory]
    [InlineData("a folder")]
    [InlineData("nowhere")]
    [InlineData("a file")]
    [InlineData("a device")]
    public void A_data_folder_given_as_a_link_is_taken_only_where_it_leads_to_a_folder(string leadingTo)
    {
        using var scratch = new ScratchFolder();
        string folder = scratch.Path;
        string outside = Path.Combine(folder, "outside");
        Directory.CreateDirectory(outside);
        File.WriteAllText(Path.Combine(outside, "file"), "not the game's");
        string data = Path.Combine(folder, "data");
        // The device exists and can be opened, but is no folder, so checking that the target
        // exists would not be enough.
        File.CreateSymbolicLink(data, leadingTo switch
        {
            "a folder" => outside,
            "nowhere" => Path.Combine(outside, "nothing"),
            "a file" => Path.Combine(outside, "file"),
            _ => "/dev/zero",
        });

        if (leadingTo == "a folder")
        {
            DataFolderLock.Take(data).Dispose();
            // The lock file lands in the folder behind the link, so the data is kept there.
            Assert.True(File.Exists(Path.Combine(outside, DataFolderLock.FileName)));
            return;
        }

        Assert.Contains($"{data} is a link to no folder", Assert.Throws<StartupException>(() => DataFolderLock.Take(data)).Message);
        // The refused links lead into this folder or to a device, and the folder must have gained
        // nothing.
        Assert.Equal(["file"], Directory.GetFileSystemEntries(outside).Select(Path.GetFileName));
        Assert.Equal("not the game's", File.ReadAllText(Path.Combine(outside, "file")));
    }

    [Fact]
    public void Taking_the_lock_clears_the_temporary_files_of_stopped_copies_and_nothing_else()
    {
        using var scratch = new ScratchFolder();
        string folder = scratch.Path;
        string saves = Path.Combine(folder, "saves", "gamedata", "0");
        Directory.CreateDirectory(saves);
        string save = Path.Combine(saves, "userasset.data");
        File.WriteAllText(save, "wallet");
        // The older copy of the save lies beside it and must outlive the clean-up, unlike the
        // unfinished writes.
        File.WriteAllText(SafeFile.PreviousGeneration(save), "older wallet");
        // One leftover has a number before its ending and the other, higher up in the tree, has
        // none; both have to go.
        File.WriteAllText(save + ".4242.tmp", "half a wallet");
        File.WriteAllText(Path.Combine(folder, "saves", "preferences.json.tmp"), "{");

        DataFolderLock.Take(folder).Dispose();

        Assert.Empty(Directory.GetFiles(folder, "*.tmp", SearchOption.AllDirectories));
        Assert.Equal("wallet", File.ReadAllText(save));
        Assert.Equal("older wallet", File.ReadAllText(SafeFile.PreviousGeneration(save)));
    }
}
