namespace Carrom.Engine;

/// <summary>One playing of a clip. Once stopped it sets no more values and fires no more cues, even in the middle of a frame.</summary>
internal sealed class ClipPlayback(Animator animator, BoundClip bound, bool loops)
{
    // Sums of float frame times fall a hair short of round times.
    private const double ToleranceSeconds = 1e-5;

    private int _begunInFrame;
    private double _time;
    private int _passesDone;
    private int _nextCue;

    public Clip Clip => bound.Clip;

    public bool HasBegun { get; private set; }

    public bool IsStopped { get; private set; }

    public bool IsFinished { get; private set; }

    public float NormalizedTime => IsFinished ? 1f : Clip.Length > 0f ? _passesDone + Math.Min(1f, (float)(_time / Clip.Length)) : 0f;

    public void Begin()
    {
        HasBegun = true;
        _begunInFrame = Clock.FrameCount;
        Show();
    }

    public void Stop() => IsStopped = true;

    /// <summary>Moves on; answers whether the clip came to its end just now.</summary>
    public bool Advance(float seconds)
    {
        if (IsStopped || IsFinished)
        {
            return false;
        }

        _time += Clock.FrameCount == _begunInFrame ? 0f : seconds;
        while (loops && Clip.Length > 0f && HasReached(Clip.Length) && !IsStopped)
        {
            FireDueCues();
            (_time, _nextCue) = (Math.Max(0, _time - Clip.Length), 0);
            _passesDone++;
        }

        // Values first, so that a handler sees the pose of its moment.
        IsFinished = !IsStopped && HasReached(Clip.Length);
        Show();
        FireDueCues();
        return IsFinished && !IsStopped;
    }

    private bool HasReached(float time) => _time >= time - ToleranceSeconds;

    private void Show()
    {
        for (int track = 0; track < Clip.Tracks.Length && !IsStopped; track++)
        {
            bound.Show(track, IsFinished ? Clip.Length : (float)_time);
        }
    }

    private void FireDueCues()
    {
        while (!IsStopped && _nextCue < Clip.Cues.Length && HasReached(Math.Min(Clip.Cues[_nextCue].At, Clip.Length)))
        {
            Log.Guard((Cue: Clip.Cues[_nextCue++], Animator: animator), static due => due.Cue.Fire(due.Animator));
        }
    }
}
