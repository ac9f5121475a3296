using Tombfang.Engine.Objects;

namespace Tombfang.Engine.Scenes;

/// <summary>
/// The component names that scene and template files may use. Every name is registered by code,
/// so a data file can only create what the game has chosen to expose.
/// </summary>
public static class ComponentRegistry
{
    private static readonly Dictionary<string, (Type Type, Func<Component> Create)> ByName = new(StringComparer.Ordinal);

    public static void Register<T>(string? name = null) where T : Component, new()
    {
        var key = name ?? typeof(T).Name;
        if (ByName.TryGetValue(key, out var existing) && existing.Type != typeof(T))
            throw new InvalidOperationException($"component name '{key}' is already taken by {existing.Type.Name}");
        ByName[key] = (typeof(T), static () => new T());
    }

    public static bool IsRegistered(string name) => ByName.ContainsKey(name);

    public static Component? Create(string name) => ByName.TryGetValue(name, out var e) ? e.Create() : null;

    public static IEnumerable<string> Names => ByName.Keys;
}
