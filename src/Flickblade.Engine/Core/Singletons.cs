namespace Flickblade.Engine;

/// <summary>The single instances of one host ("the first object of each kind to wake registers
/// itself and survives scene loads; a later duplicate removes itself").</summary>
public sealed class Singletons
{
    private readonly Dictionary<Type, object> instances = new();

    /// <summary>Registers <paramref name="candidate"/> as the instance of T and keeps its object
    /// across scene loads, or, if one is registered already, destroys the candidate's object.
    /// Returns true when the candidate became the instance.</summary>
    public bool Claim<T>(T candidate) where T : Component
    {
        if (instances.TryGetValue(typeof(T), out var existing) && !((Component)existing).isDestroyed)
        {
            if (!ReferenceEquals(existing, candidate)) GameObject.Destroy(candidate.gameObject);
            return ReferenceEquals(existing, candidate);
        }
        instances[typeof(T)] = candidate;
        GameObject.DontDestroyOnLoad(candidate.gameObject);
        return true;
    }

    /// <summary>Registers without keeping the object alive across loads.</summary>
    public void Set<T>(T instance) where T : class => instances[typeof(T)] = instance;

    public T? Get<T>() where T : class => instances.TryGetValue(typeof(T), out var o) ? (T)o : null;

    /// <summary>The host's one T, made on first use: for values the game keeps per run, not per scene.</summary>
    public T GetOrCreate<T>() where T : class, new()
    {
        if (!instances.TryGetValue(typeof(T), out var o)) instances[typeof(T)] = o = new T();
        return (T)o;
    }

    public void Remove<T>() => instances.Remove(typeof(T));

    public void Clear() => instances.Clear();
}
