namespace Carrom.SubGames;

/// <summary>Where the game publishes its services for sub-games, one object to an interface.</summary>
public sealed class IOCContainer
{
    private readonly Dictionary<Type, object> _instances = [];

    public static IOCContainer GetInstance() => GameLoop.Current.Shared<IOCContainer>();

    public void Register<T>(T instance)
        where T : class => _instances[typeof(T)] = instance;

    public T? Get<T>()
        where T : class => _instances.GetValueOrDefault(typeof(T)) as T;

    internal T Require<T>()
        where T : class => Get<T>() ?? throw new InvalidOperationException($"The game has registered no {typeof(T).Name}.");
}
