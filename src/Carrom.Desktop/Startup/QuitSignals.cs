using System.Runtime.InteropServices;

namespace Carrom.Desktop;

/// <summary>
/// Turns the signals that would end the process at once into a request, so that the game saves first. A game that has
/// not ended a few seconds after the request, or that is asked twice, is ended at once all the same.
/// </summary>
internal sealed class QuitSignals : IDisposable
{
    private const int GraceMilliseconds = 5000;
    private const int EndedBySignal = 128 + 15;

    private readonly PosixSignalRegistration[] _registrations;
    private Timer? _grace;
    private volatile bool _isRaised;

    public QuitSignals() => _registrations = [Catch(PosixSignal.SIGTERM), Catch(PosixSignal.SIGINT), Catch(PosixSignal.SIGHUP)];

    public bool IsRaised => _isRaised;

    public void Dispose()
    {
        Array.ForEach(_registrations, registration => registration.Dispose());
        _grace?.Dispose();
    }

    private PosixSignalRegistration Catch(PosixSignal signal) => PosixSignalRegistration.Create(signal, context =>
    {
        // A second request, or a first that nothing answers, means the game is stuck and can save nothing more.
        context.Cancel = !_isRaised;
        _isRaised = true;
        _grace ??= new Timer(static _ => Environment.Exit(EndedBySignal), null, GraceMilliseconds, Timeout.Infinite);
    });
}
