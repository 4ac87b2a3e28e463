namespace Carrom.Ludo.Tests;

/// <summary>A test that begins on Ludo's home scene.</summary>
public abstract class InLudo : IDisposable
{
    protected InLudo() => Host = Game.EnterLudo();

    protected HeadlessGame Game { get; } = HeadlessGame.StartEmpty();

    protected LudoHost Host { get; private set; }

    public void Dispose() => Game.Dispose();

    /// <summary>Closes the game and comes back to Ludo.</summary>
    protected void Restart(Action? whileStopped = null)
    {
        Game.Restart(whileStopped: whileStopped);
        Host = Game.EnterLudo();
    }
}
