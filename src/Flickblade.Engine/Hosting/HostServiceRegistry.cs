namespace Flickblade.Engine;

/// <summary>Services the game installs into its host, one of each type, for the host's whole life:
/// unlike single instances they survive a restart of the game.</summary>
public sealed class HostServiceRegistry
{
    private readonly Dictionary<Type, object> services = new();

    /// <exception cref="InvalidOperationException">A service of this type is installed already.</exception>
    public void Add<T>(T service) where T : class
    {
        if (!services.TryAdd(typeof(T), service)) throw new InvalidOperationException($"{typeof(T).Name} is installed already");
    }

    /// <summary>The installed service of this type, or null when the game installed none.</summary>
    public T? TryGet<T>() where T : class => services.TryGetValue(typeof(T), out var service) ? (T)service : null;

    /// <exception cref="InvalidOperationException">No service of this type was installed.</exception>
    public T Get<T>() where T : class =>
        services.TryGetValue(typeof(T), out var service) ? (T)service : throw new InvalidOperationException($"{typeof(T).Name} was never installed in this host");

    /// <summary>The host ended: services that hold work of their own (threads, queues) let it go.</summary>
    internal void DisposeAll()
    {
        foreach (var service in services.Values) (service as IDisposable)?.Dispose();
    }
}
