using System.Reflection;
using System.Reflection.Emit;

namespace Flickblade.Engine;

/// <summary>Marks a field that keeps its value when a pooled instance is put back as new: a cache
/// that only grows, whose loss would cost an allocation on every reuse.</summary>
[AttributeUsage(AttributeTargets.Field)]
internal sealed class KeptWhenReusedAttribute : Attribute;

/// <summary>Copies every field of one component into another of the same type, the base classes'
/// private ones included: how a pooled instance gets back the state it had when it was built.
/// Read-only fields keep their objects (their contents are the component's own business), and so
/// do fields marked <see cref="KeptWhenReusedAttribute"/>. Compiled once per type, so a copy
/// allocates nothing; emitted straight as field loads and stores, which spares the process the
/// expression compiler's megabytes.</summary>
internal static class FieldCopier
{
    private static readonly Dictionary<Type, Action<Component, Component>> Copiers = new();

    /// <summary>The copier of a component's type, compiled the first time it is asked for (a pooled
    /// instance asks when it is built, so that its first reuse compiles nothing).</summary>
    public static Action<Component, Component> For(Component component)
    {
        var type = component.GetType();
        lock (Copiers)
        {
            if (!Copiers.TryGetValue(type, out var copy)) Copiers[type] = copy = Compile(type);
            return copy;
        }
    }

    private static Action<Component, Component> Compile(Type type)
    {
        var method = new DynamicMethod("Copy" + type.Name, null, [typeof(Component), typeof(Component)], typeof(FieldCopier).Module, skipVisibility: true);
        var il = method.GetILGenerator();
        var source = il.DeclareLocal(type);
        var target = il.DeclareLocal(type);
        il.Emit(OpCodes.Ldarg_0);
        il.Emit(OpCodes.Castclass, type);
        il.Emit(OpCodes.Stloc, source);
        il.Emit(OpCodes.Ldarg_1);
        il.Emit(OpCodes.Castclass, type);
        il.Emit(OpCodes.Stloc, target);
        for (var t = type; t != null && t != typeof(object); t = t.BaseType)
            foreach (var field in t.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
                if (!field.IsInitOnly && field.GetCustomAttribute<KeptWhenReusedAttribute>() == null)
                {
                    il.Emit(OpCodes.Ldloc, target);
                    il.Emit(OpCodes.Ldloc, source);
                    il.Emit(OpCodes.Ldfld, field);
                    il.Emit(OpCodes.Stfld, field);
                }
        il.Emit(OpCodes.Ret);
        return method.CreateDelegate<Action<Component, Component>>();
    }
}
