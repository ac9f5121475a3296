using System.Reflection;
using Tombfang.Engine.Hosting;

namespace Tombfang.Desktop;

/// <summary>Finds the game's <see cref="IGameEntry"/>: the one seam through which the game takes over from
/// the demonstration scene, without the host's loop changing.</summary>
public static class GameEntryLocator
{
    public const string GameAssemblyName = "Tombfang.Game";

    /// <summary>The game's entry, or null while the game has none.</summary>
    public static IGameEntry? Find(Assembly? gameAssembly = null)
    {
        gameAssembly ??= Assembly.Load(new AssemblyName(GameAssemblyName));
        var entries = gameAssembly.GetExportedTypes()
            .Where(t => t is { IsClass: true, IsAbstract: false } && typeof(IGameEntry).IsAssignableFrom(t)
                && t.GetConstructor(Type.EmptyTypes) != null)
            .ToList();
        if (entries.Count > 1)
            throw new InvalidOperationException($"the game has more than one entry: {string.Join(", ", entries.Select(t => t.FullName))}");
        return entries.Count == 1 ? (IGameEntry)Activator.CreateInstance(entries[0])! : null;
    }
}
