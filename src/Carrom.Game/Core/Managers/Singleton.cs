namespace Carrom.Game.Core;

/// <summary>The base of a manager: one to a game, made on first use and kept until the game ends. Main thread only, which a debug build checks.</summary>
public abstract class Singleton<T> : ILifetime
    where T : Singleton<T>
{
    bool ILifetime.IsDestroyed => false;

    /// <summary>The game's instance. Its constructor may be private, and must not ask for the instance.</summary>
    public static T GetInstance() => GameLoop.Current.Shared<T>();
}
