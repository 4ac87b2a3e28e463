namespace Carrom.Engine;

/// <summary>The outside services of one run, by contract. Each is made on first use, inside the running game.</summary>
public sealed class ServiceRegistry
{
    private readonly Dictionary<Type, Lazy<object>> _services = [];

    /// <summary>Registers a service, replacing an earlier one of the same contract.</summary>
    public ServiceRegistry Add<T>(Func<T> create)
        where T : class
    {
        _services[typeof(T)] = new Lazy<object>(create);
        return this;
    }

    public T Get<T>()
        where T : class =>
        _services.TryGetValue(typeof(T), out var service)
            ? (T)service.Value
            : throw new InvalidOperationException($"The host provides no {typeof(T).Name}.");

    internal IEnumerable<object> Created => _services.Values.Where(service => service.IsValueCreated).Select(service => service.Value);
}
