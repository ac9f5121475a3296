using System.Numerics;
using Tombfang.Engine.Objects;
using Tombfang.Engine.Scenes;

namespace Tombfang.Game.World;

/// <summary>
/// Splashes and muzzle smoke, reused once they have hidden themselves, so that steady fire builds no
/// new objects. Effects of a scene that was left are gone with it and drop out of the pool.
/// </summary>
public sealed class EffectPool
{
    private readonly Dictionary<string, ObjectTemplate?> templates = new(StringComparer.Ordinal);
    private readonly Dictionary<string, List<PooledEffect>> pools = new(StringComparer.Ordinal);

    /// <summary>Shows the effect of a template at a pose for some seconds; none when there is no such template.</summary>
    public GameObject? spawn(GameWorld world, string path, Vector3 position, Quaternion rotation, float seconds)
    {
        if (!pools.TryGetValue(path, out var pool)) pools[path] = pool = new List<PooledEffect>();
        PooledEffect? effect = null;
        for (int i = pool.Count - 1; i >= 0; i--)
        {
            var e = pool[i];
            if (!GameObject.IsAlive(e)) pool.RemoveAt(i);
            else if (effect == null && e.isFree) effect = e;
        }
        if (effect == null)
        {
            if (!templates.TryGetValue(path, out var template)) templates[path] = template = world.LoadTemplate(path);
            if (template == null) return null;
            var obj = template.Instantiate(position, rotation);
            effect = obj.AddComponent<PooledEffect>();
            effect.templatePath = path;
            pool.Add(effect);
        }
        else
        {
            var t = effect.Transform;
            t.SetParent(null, true);
            t.Position = position;
            t.Rotation = rotation;
            effect.GameObject.SetActive(true);
        }
        effect.hideAt = world.Time.Time + seconds;
        return effect.GameObject;
    }
}
