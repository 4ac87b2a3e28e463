using System.Runtime.ExceptionServices;

namespace Carrom.Engine;

/// <summary>
/// A few threads of the game's own that share a batch of drawings with the calling thread. They are always the same threads,
/// so that the pixels they allocate stay in a few of the allocator's heaps instead of one for every thread of the pool, and
/// they start at the first batch. A batch ends when its drawings are done: a thread that the system has not woken by then
/// stays out of it, so that a busy computer's late wake-up holds up no frame.
/// </summary>
internal sealed class DrawingCrew : IDisposable
{
    // Bands of a large window are bound by the memory's speed, which more threads than this no longer raise.
    private const int MostThreads = 8;

    // Set on a batch's count of threads inside once it takes no more of them.
    private const int Closed = 1 << 30;

    private readonly Thread[] _threads;

    // Each thread sleeps on a signal of its own, without the spell of spinning that a semaphore spends first: at sixty frames a
    // second that spinning cost more than the wake-ups it saved. Threads that shared one lock and a count of wake-ups woke one
    // after another behind it, the last of seven some 200 us into a batch of 650 on a virtual machine; with a signal each,
    // only the waking call stands between them.
    private readonly ManualResetEventSlim[] _wakeUps;

    private readonly ManualResetEventSlim _allLeft = new(false);
    private Action<int, int> _draw = static (_, _) => { };
    private int _count;
    private int _next;

    // The first drawing that failed on one of the crew's threads in the batch, for the calling thread to throw once it has ended.
    private ExceptionDispatchInfo? _failure;

    // The crew's threads inside the batch, and whether it is closed; closed with none inside between batches.
    private int _inside = Closed;
    private bool _isDisposed;
    private bool _isStarted;

    /// <summary>A crew for this computer: on a single core the calling thread draws alone.</summary>
    public DrawingCrew()
        : this(Math.Clamp(Environment.ProcessorCount - 1, 0, MostThreads - 1))
    {
    }

    /// <param name="threads">The threads besides the calling one.</param>
    public DrawingCrew(int threads)
    {
        _threads = new Thread[threads];
        _wakeUps = [.. Enumerable.Range(0, threads).Select(_ => new ManualResetEventSlim(false, spinCount: 0))];
    }

    /// <summary>The threads that take part in a batch, the calling one included.</summary>
    public int Size => _threads.Length + 1;

    /// <summary>
    /// Calls a drawing for each index below a count, on the crew and the calling thread, and returns when all are done. The
    /// drawing is also given the place of its thread, from 0, the calling thread's, to <see cref="Size"/>. Only as many threads
    /// as are wanted besides the calling one are woken, as each costs a wake-up and a spell of waiting for the next batch.
    /// A drawing that fails, on whichever thread, fails the call once the batch has ended, and the crew goes on to the next.
    /// </summary>
    public void Run(int count, Action<int, int> draw, int wanted = int.MaxValue)
    {
        int woken = Math.Min(Math.Min(wanted, count - 1), _threads.Length);
        (_draw, _count, _next) = (draw, count, -1);
        if (woken <= 0)
        {
            TakeTurns(place: 0);
            return;
        }

        if (!_isStarted)
        {
            Start();
        }

        _allLeft.Reset();
        Volatile.Write(ref _inside, 0);
        Wake(woken);
        ExceptionDispatchInfo? failure;
        try
        {
            TakeTurns(place: 0);
        }
        finally
        {
            // Even where the calling thread's own drawing failed, the batch must end before the next can begin.
            if ((Interlocked.Or(ref _inside, Closed) & ~Closed) != 0)
            {
                _allLeft.Wait();
            }

            failure = Interlocked.Exchange(ref _failure, null);
        }

        failure?.Throw();
    }

    public void Dispose()
    {
        if (_isDisposed)
        {
            return;
        }

        _isDisposed = true;
        if (_isStarted)
        {
            Wake(_threads.Length);
            Array.ForEach(_threads, static thread => thread.Join());
        }

        _allLeft.Dispose();
        Array.ForEach(_wakeUps, static wakeUp => wakeUp.Dispose());
    }

    // The threads take the calling thread's game with them.
    private void Start()
    {
        _isStarted = true;
        for (int i = 0; i < _threads.Length; i++)
        {
            int place = i + 1;
            _threads[i] = new Thread(() => Work(place)) { IsBackground = true, Name = "Drawing" };
            _threads[i].Start();
        }

        // The event makes its lock at the first wait that has to block, which would then be garbage in whichever later frame
        // first waits for a thread that woke late: it blocks here once for a moment instead.
        _allLeft.Wait(millisecondsTimeout: 1);
    }

    private void Work(int place)
    {
        var wakeUp = _wakeUps[place - 1];
        while (true)
        {
            // A wake-up given between the two calls is not lost: the thread then looks for a batch in any case.
            wakeUp.Wait();
            wakeUp.Reset();
            if (_isDisposed)
            {
                return;
            }

            if (TryEnter())
            {
                TakeTurnsCatching(place);
                if (Interlocked.Decrement(ref _inside) == Closed)
                {
                    _allLeft.Set();
                }
            }
        }
    }

    // Always the first threads of the crew, so that a batch that wants few keeps to the same ones.
    private void Wake(int threads)
    {
        for (int i = 0; i < threads; i++)
        {
            _wakeUps[i].Set();
        }
    }

    // A wake-up that comes after its batch has closed is spent; one that comes during a later batch joins that one.
    private bool TryEnter()
    {
        for (int inside = Volatile.Read(ref _inside); (inside & Closed) == 0; inside = Volatile.Read(ref _inside))
        {
            if (Interlocked.CompareExchange(ref _inside, inside + 1, inside) == inside)
            {
                return true;
            }
        }

        return false;
    }

    // Thrown on one of the crew's own threads, a failure would end the process, and the frame could not say what went wrong.
    private void TakeTurnsCatching(int place)
    {
        try
        {
            TakeTurns(place);
        }
        catch (Exception failure)
        {
            Interlocked.CompareExchange(ref _failure, ExceptionDispatchInfo.Capture(failure), null);
        }
    }

    private void TakeTurns(int place)
    {
        for (int i = Interlocked.Increment(ref _next); i < _count; i = Interlocked.Increment(ref _next))
        {
            _draw(place, i);
        }
    }
}
