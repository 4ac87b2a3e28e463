namespace Carrom.Engine;

/// <summary>
/// Keeps one save up to date without holding up the frame: each new content is written by <see cref="SafeFile"/> off the
/// main thread, in the order asked, and a content that has not begun to be written gives way to a newer one. Whatever reads
/// or removes the file first calls <see cref="Settle"/>, which finishes every change asked so far.
/// </summary>
public sealed class QueuedFile(string path)
{
    private readonly object _gate = new();
    private byte[]? _next;
    private bool _hasNext;
    private bool _isWriting;
    private bool _isWorkerAsked;
    private volatile bool _hasFailed;

    public string Path => path;

    /// <summary>Whether a change has been asked for that is not on disk yet.</summary>
    public bool IsBehind
    {
        get
        {
            lock (_gate)
            {
                return _hasNext || _isWriting;
            }
        }
    }

    /// <summary>Whether the last write that ended failed, and left the file as it was.</summary>
    public bool HasFailed => _hasFailed;

    /// <summary>Writes the bytes soon, off the main thread. A failed write is logged and leaves the file as it was.</summary>
    public void Write(byte[] bytes)
    {
        bool asksWorker;
        lock (_gate)
        {
            (_next, _hasNext) = (bytes, true);
            asksWorker = !_isWorkerAsked;
            _isWorkerAsked = true;
        }

        if (asksWorker)
        {
            _ = Background.Run(WriteWhatIsAsked);
        }
    }

    /// <summary>Writes the bytes here and now, after whatever was asked before them.</summary>
    public void WriteNow(byte[] bytes)
    {
        Settle();
        _hasFailed = !SafeFile.TryWrite(path, bytes);
    }

    /// <summary>Deletes the file and its previous generation here and now, after whatever was asked before.</summary>
    public void Delete()
    {
        Settle();
        SafeFile.Delete(path);
    }

    /// <summary>Finishes, on this thread, every change asked so far, also one that a worker is writing.</summary>
    public void Settle()
    {
        while (Take() is { } bytes)
        {
            Put(bytes);
        }
    }

    private void WriteWhatIsAsked()
    {
        while (true)
        {
            lock (_gate)
            {
                if (!_hasNext && !_isWriting)
                {
                    _isWorkerAsked = false;
                    return;
                }
            }

            Settle();
        }
    }

    // Waits for a write under way, and takes the newest content asked for, if there is one.
    private byte[]? Take()
    {
        lock (_gate)
        {
            while (_isWriting)
            {
                Monitor.Wait(_gate);
            }

            if (!_hasNext)
            {
                return null;
            }

            var bytes = _next;
            (_next, _hasNext, _isWriting) = (null, false, true);
            return bytes;
        }
    }

    private void Put(byte[] bytes)
    {
        try
        {
            _hasFailed = !SafeFile.TryWrite(path, bytes);
        }
        finally
        {
            lock (_gate)
            {
                _isWriting = false;
                Monitor.PulseAll(_gate);
            }
        }
    }
}
