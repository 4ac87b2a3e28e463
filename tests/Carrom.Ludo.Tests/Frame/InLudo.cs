namespace Carrom.Ludo.Tests;

/// <summary>A test that begins on Ludo's home scene.</summary>
public abstract class InLudo : IDisposable
{
    protected InLudo(GameOptions? options = null)
    {
        Game = HeadlessGame.StartEmpty(options);
        Host = Enter();
    }

    protected HeadlessGame Game { get; }

    protected LudoHost Host { get; private set; }

    public void Dispose() => Game.Dispose();

    /// <summary>Closes the game and comes back to Ludo.</summary>
    protected void Restart(Action? whileStopped = null, TimeSpan away = default)
    {
        Game.Restart(away, whileStopped);
        Host = Enter();
    }

    /// <summary>Ends the game as a kill would, and comes back to Ludo.</summary>
    protected void Kill()
    {
        Game.Kill();
        Host = Enter();
    }

    protected virtual LudoHost Enter() => Game.EnterLudo();
}
