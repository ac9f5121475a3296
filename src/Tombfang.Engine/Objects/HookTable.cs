/*
 * Works out by reflection, once per component type, which per-frame methods it overrides, so that
 * GameWorld lists a component only for hooks that do something.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace Tombfang.Engine.Objects;

/// <summary>Remembers, per component type, which per-frame hooks it overrides.</summary>
internal static class HookTable
{
    [Flags]
    internal enum Hooks { None = 0, Update = 1, Fixed = 2, Late = 4 }

    private static readonly ConcurrentDictionary<Type, Hooks> Cache = new();

    public static Hooks For(Type type) => Cache.GetOrAdd(type, static t =>
    {
        var h = Hooks.None;
        if (Overrides(t, "Update")) h |= Hooks.Update;
        if (Overrides(t, "FixedUpdate")) h |= Hooks.Fixed;
        if (Overrides(t, "LateUpdate")) h |= Hooks.Late;
        return h;
    });

    private static bool Overrides(Type t, string name)
    {
        var m = t.GetMethod(name, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, Type.EmptyTypes);
        // The base definition must be Component's own virtual method, which rules out a same-named
        // method that hides it; the last test rules out types that merely inherit it.
        return m != null && m.GetBaseDefinition().DeclaringType == typeof(Component) && m.DeclaringType != typeof(Component);
    }
}
