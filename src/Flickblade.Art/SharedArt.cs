using System.Collections.Concurrent;

namespace Flickblade.Art;

/// <summary>Generated pictures and sounds shared by the hosts of one process that are given it, so a
/// process that boots many games (the tests) makes each one once. Sound because a generator is a
/// pure function of its path and, for a monster, of its look, and nothing changes what it made.
/// Only for headless hosts: a window's backend writes its texture into the sprite it draws.</summary>
public sealed class SharedArt
{
    private readonly ConcurrentDictionary<(Type type, string path, MonsterLook? look), Lazy<object?>> made = new();

    /// <summary>What <paramref name="make"/> gave for the same path and look, made now if nobody asked before.
    /// Another thread asking for it meanwhile waits for this one instead of making it again.</summary>
    public T? GetOrMake<T>(string path, MonsterLook? look, Func<T?> make) where T : class =>
        (T?)made.GetOrAdd((typeof(T), path, look),
            _ => new Lazy<object?>(() => make(), LazyThreadSafetyMode.ExecutionAndPublication)).Value;
}
