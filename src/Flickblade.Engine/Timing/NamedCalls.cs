using System.Collections.Concurrent;
using System.Reflection;

namespace Flickblade.Engine;

/// <summary>A behaviour type's parameterless methods by name, each compiled once for every
/// instance of the type: a call by name then makes no delegate, in a new scene's behaviours too.
/// Bound as open delegates, with no generated code.</summary>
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
        var bind = method.ReturnType == typeof(void)
            ? typeof(NamedCalls).GetMethod(nameof(Bind), BindingFlags.NonPublic | BindingFlags.Static)!.MakeGenericMethod(type)
            : typeof(NamedCalls).GetMethod(nameof(BindDiscarding), BindingFlags.NonPublic | BindingFlags.Static)!.MakeGenericMethod(type, method.ReturnType);
        return (Action<Behaviour>)bind.Invoke(null, [method])!;
    }

    private static Action<Behaviour> Bind<T>(MethodInfo method) where T : Behaviour
    {
        var call = method.CreateDelegate<Action<T>>();
        return target => call((T)target);
    }

    /// <summary>A method that returns something is called for what it does; its result is dropped.</summary>
    private static Action<Behaviour> BindDiscarding<T, TResult>(MethodInfo method) where T : Behaviour
    {
        var call = method.CreateDelegate<Func<T, TResult>>();
        return target => call((T)target);
    }
}
