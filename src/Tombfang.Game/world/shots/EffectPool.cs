using System.Numerics;
using Tombfang.Engine.Objects;
using Tombfang.Engine.Scenes;

namespace Tombfang.Game.World;

/// <summary>
/// Template instances that come and go every few seconds (splashes, smoke, projectiles, status effects),
/// reused once they have hidden themselves, so that a steady fight builds no new objects. Hidden ones
/// wait under one inactive holder; those of a scene that was left are gone with it and drop out of the pool.
/// </summary>
public sealed class EffectPool
{
    private readonly Dictionary<string, ObjectTemplate?> templates = new(StringComparer.Ordinal);
    private readonly Dictionary<string, List<PooledEffect>> pools = new(StringComparer.Ordinal);
    private GameObject? holder;

    /// <summary>Shows the effect of a template at a pose for some seconds; none when there is no such template.</summary>
    public GameObject? spawn(GameWorld world, string path, Vector3 position, Quaternion rotation, float seconds) =>
        spawn(world, path, position, rotation, seconds, null);

    /// <summary>
    /// As above, made a child of <paramref name="parent"/> (keeping the template's own scale) so that it moves
    /// with it. Seconds not above 0 keep it shown until it is hidden by its owner.
    /// </summary>
    public GameObject? spawn(GameWorld world, string path, Vector3 position, Quaternion rotation, float seconds, Transform? parent)
    {
        var effect = take(path);
        if (effect == null)
        {
            if (!templates.TryGetValue(path, out var template)) templates[path] = template = world.LoadTemplate(path);
            if (template == null) return null;
            var obj = template.Instantiate(position, rotation, parent);
            effect = obj.AddComponent<PooledEffect>();
            effect.templatePath = path;
            effect.baseScale = obj.Transform.LocalScale;
            pools[path].Add(effect);
            // Every pooled effect may wait under the holder at once: its room is made now, in a frame that
            // builds an object anyway, rather than in some later frame that only hides one.
            holderIn(world).ReserveChildren(pooledCount());
        }
        else
        {
            var t = effect.Transform;
            t.SetParent(parent, false);
            t.LocalScale = effect.baseScale;
            t.Position = position;
            t.Rotation = rotation;
            effect.GameObject.SetActive(true);
        }
        effect.holder = holderIn(world);
        effect.hideAt = seconds > 0 ? world.Time.Time + seconds : double.PositiveInfinity;
        return effect.GameObject;
    }

    /// <summary>A hidden instance of the path, dropping those that were destroyed meanwhile.</summary>
    private PooledEffect? take(string path)
    {
        if (!pools.TryGetValue(path, out var pool)) pools[path] = pool = new List<PooledEffect>();
        PooledEffect? free = null;
        for (int i = pool.Count - 1; i >= 0; i--)
        {
            var e = pool[i];
            if (!GameObject.IsAlive(e)) pool.RemoveAt(i);
            else if (free == null && e.isFree) free = e;
        }
        return free;
    }

    private int pooledCount()
    {
        int n = 0;
        foreach (var pool in pools.Values) n += pool.Count;
        return n;
    }

    private Transform holderIn(GameWorld world)
    {
        if (!GameObject.IsAlive(holder) || holder!.World != world)
        {
            holder = new GameObject("EffectPool", world);
            holder.SetActive(false);
        }
        return holder.Transform;
    }
}
