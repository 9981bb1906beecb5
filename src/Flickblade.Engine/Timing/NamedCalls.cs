using System.Collections.Concurrent;
using System.Linq.Expressions;
using System.Reflection;

namespace Flickblade.Engine;

/// <summary>A behaviour type's parameterless methods by name, each compiled once for every
/// instance of the type: a call by name then makes no delegate, in a new scene's behaviours too.</summary>
internal static class NamedCalls
{
    private static readonly ConcurrentDictionary<(Type type, string name), Action<Behaviour>> Calls = new();

    /// <exception cref="MissingMethodException">The type has no parameterless method of that name.</exception>
    public static Action<Behaviour> Of(Type type, string name) =>
        Calls.GetOrAdd((type, name), static key => Compile(key.type, key.name));

    private static Action<Behaviour> Compile(Type type, string name)
    {
        var method = type.GetMethod(name, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, Type.EmptyTypes)
            ?? throw new MissingMethodException(type.Name, name);
        var target = Expression.Parameter(typeof(Behaviour), "target");
        return Expression.Lambda<Action<Behaviour>>(Expression.Call(Expression.Convert(target, type), method), target).Compile();
    }
}
