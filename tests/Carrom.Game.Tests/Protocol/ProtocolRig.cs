using Carrom.Platform;

namespace Carrom.Game.Tests.Protocol;

/// <summary>An empty game that may talk to servers on this machine.</summary>
internal sealed class ProtocolRig : IDisposable
{
    public ProtocolRig(string? settings = null)
    {
        var options = new GameOptions { Settings = settings, Services = services => services.Add<INetworkProbe>(() => Probe) };
        Game = HeadlessGame.StartEmpty(options);
        EnsureDispatcher();
    }

    public HeadlessGame Game { get; }

    public LocalWebService LocalService => Services.Get<LocalWebService>();

    public string[] Logged => [.. Game.LogEntries.Select(entry => entry.Message)];

    public FakeNetworkProbe Probe { get; } = new();

    /// <summary>Settings that point one service of the Release environment at a root.</summary>
    public static string Host(string service, string root) => $$"""{ "environments.release.hosts.{{service}}": "{{root}}" }""";

    public void Restart()
    {
        Game.Restart();
        EnsureDispatcher();
    }

    public void RunUntil(Func<bool> condition) => RunUntil(Game, condition);

    /// <summary>
    /// Waits for real sockets: frames go on, but no game time passes, so that no timeout of the game's runs out. The wait is
    /// not timed either, as a loaded machine only makes the sockets slower; a test that would wait for good is ended by the
    /// test run's guard against hangs.
    /// </summary>
    public static void RunUntil(HeadlessGame game, Func<bool> condition)
    {
        while (!condition())
        {
            Thread.Sleep(1);
            game.Loop.Frame(0);
        }
    }

    public T Await<T>(Task<T> task)
    {
        RunUntil(() => task.IsCompleted);
        return task.Result;
    }

    public void Dispose() => Game.Dispose();

    private static void EnsureDispatcher()
    {
        if (MainThreadCall.GetInstance() is null)
            new Node(nameof(MainThreadCall)).Add<MainThreadCall>();
    }
}
