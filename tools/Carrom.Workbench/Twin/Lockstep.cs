using SkiaSharp;

namespace Carrom.Workbench;

/// <summary>
/// Plays one thing on two copies of the game, each on a thread of its own, frame by frame: the window's copy draws as the
/// raster window does, the twin draws whole at every frame. Once both have drawn a frame, and before either goes on, both of
/// what the window holds (its surface, and a picture made only of the rows it showed) are compared byte for byte with the
/// twin's whole drawing.
/// </summary>
internal sealed class Lockstep
{
    // Several tours take more than the default stack deep in layout and drawing.
    private const int StackBytes = 16 << 20;

    // Of each way of differing, the first few frames are told.
    private const int DifferencesKept = 3;

    private readonly TwinPlay _play;
    private readonly TwinLayouts _layouts;
    private readonly Copy _window;
    private readonly Copy _whole;
    private readonly string? _folder;
    private readonly TwinResult _result;
    private volatile bool _isStopping;

    private Lockstep(TwinPlay play, TwinLayouts layouts, bool isControl, string? folder)
    {
        (_play, _layouts) = (play, layouts);
        _folder = folder;
        _result = new TwinResult(isControl ? $"{play.Name}, both drawn whole" : play.Name);
        (_window, _whole) = (new Copy(this, drawsWhole: isControl), new Copy(this, drawsWhole: true));
    }

    /// <summary>Plays it to its end, or to the first failure of either copy, and tells what differed.</summary>
    /// <param name="isControl">Draws both copies whole, so that any difference is the twin's own and not the window's.</param>
    /// <param name="folder">Where the first differing frames' pictures go; none if null.</param>
    public static TwinResult Run(TwinPlay play, TwinLayouts layouts, bool isControl, string? folder)
    {
        var lockstep = new Lockstep(play, layouts, isControl, folder);
        using var barrier = new Barrier(2, _ => lockstep.Compare());
        Thread[] threads = [.. new[] { lockstep._window, lockstep._whole }.Select(copy => new Thread(() => copy.Play(barrier), StackBytes))];
        Array.ForEach(threads, thread => thread.Start());
        Array.ForEach(threads, thread => thread.Join());
        if (lockstep._result.Problem is null && lockstep._window.Frames != lockstep._whole.Frames)
        {
            lockstep._result.Problem = $"the copies went apart: {lockstep._window.Frames} and {lockstep._whole.Frames} frames";
        }

        return lockstep._result;
    }

    // Runs on whichever thread reaches the barrier last, while the other waits; neither game is touched.
    private void Compare()
    {
        if (_window.IsDone || _whole.IsDone)
        {
            return;
        }

        try
        {
            var truth = _whole.Window.Drawn;
            int frame = _result.Frames++;
            var surface = PictureDifference.Between(_window.Window.Drawn, truth);
            var shown = PictureDifference.Between(_window.Window.Shown, truth);
            if (surface is null && shown is null)
            {
                return;
            }

            // What the window shows wrong where its surface is right: rows drawn anew but not shown.
            var stale = shown is null || surface is null ? shown : PictureDifference.Between(_window.Window.Shown, truth, rightIn: _window.Window.Drawn);
            if (_result.Count(surface, stale) <= DifferencesKept)
            {
                var size = truth.Info.Size;
                string place = $"frame {frame} at {size.Width}x{size.Height} on {_window.SceneName} after {_window.Played.TotalSeconds:0.00} s";
                string shownRows = $"{_window.Window.ShownRows.Count} runs, {_window.Window.ShownRows.Sum(rows => rows.Height)} rows";
                _result.Differences.Add($"{place}, {shownRows} shown: surface {surface?.ToString() ?? "same"}; shown {shown?.ToString() ?? "same"}, of it not shown again {stale?.ToString() ?? "none"}");
                SavePictures(frame, truth);
            }
        }
        catch (Exception exception)
        {
            _result.Problem ??= $"comparing failed: {exception}";
            _isStopping = true;
        }
    }

    private void SavePictures(int frame, SKBitmap truth)
    {
        if (_folder is null)
        {
            return;
        }

        Directory.CreateDirectory(_folder);
        string stem = Path.Combine(_folder, $"{_result.Name.Replace(' ', '-').Replace(",", "", StringComparison.Ordinal)}-{frame:00000}".ToLowerInvariant());
        Save($"{stem}-whole.png", truth);
        Save($"{stem}-surface.png", _window.Window.Drawn);
        Save($"{stem}-shown.png", _window.Window.Shown);
        using var map = PictureDifference.Map(_window.Window.Shown, truth);
        Save($"{stem}-shown-map.png", map);
    }

    private static void Save(string path, SKBitmap picture)
    {
        using var data = picture.Encode(SKEncodedImageFormat.Png, 100);
        File.WriteAllBytes(path, data.ToArray());
    }

    /// <summary>One copy of the game, its window and the thread that plays it.</summary>
    private sealed class Copy(Lockstep owner, bool drawsWhole)
    {
        private TwinWindow? _window;

        public TwinWindow Window => _window!;

        public bool IsDone { get; private set; }

        public int Frames { get; private set; }

        public string SceneName { get; private set; } = "";

        public TimeSpan Played { get; private set; }

        public void Play(Barrier barrier)
        {
            try
            {
                var (options, drive) = owner._play.Prepare();
                using var game = HeadlessGame.Start(options);
                using var window = new TwinWindow(drawsWhole);
                _window = window;
                game.FrameRan += _ =>
                {
                    // The other copy failed: end this one at its next frame.
                    if (owner._isStopping)
                    {
                        throw new OperationCanceledException("The other copy stopped.");
                    }

                    window.DrawFrame(owner._layouts.At(Frames++));
                    (SceneName, Played) = (Scene.Name, game.Played);
                    barrier.SignalAndWait();
                };
                drive(game);
            }
            catch (OperationCanceledException) when (owner._isStopping)
            {
            }
            catch (Exception exception)
            {
                owner._result.Problem ??= $"{(drawsWhole ? "the twin drawn whole" : "the window's copy")} failed after {Frames} frames on {SceneName}: {exception}";
                owner._isStopping = true;
            }
            finally
            {
                IsDone = true;
                barrier.RemoveParticipant();
            }
        }
    }
}
