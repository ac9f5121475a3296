/*
 * Counts what GetComponentsInChildren finds, inactive objects included, by filling a list made for
 * each call.
 */
using Tombfang.Engine.Objects;

namespace Tombfang.Game.Tests.Merging;

internal static class ComponentCounting
{
    public static int GetComponentsInChildrenCount<T>(this GameObject o) where T : class
    {
        var list = new List<T>();
        o.GetComponentsInChildren(list, includeInactive: true);
        return list.Count;
    }
}
