using Tombfang.Engine.Objects;
using Tombfang.Game.Core;
using Tombfang.Game.Creatures;

namespace Tombfang.Game.World;

public sealed partial class SceneMap
{
    public const float SINK_PER_SWEEP = 0.04f, LEAVE_AFTER = 3;

    /// <summary>
    /// The 0.1 s dead-enemy sweep: each dead enemy is paid once on the first sweep after its fall; once its
    /// dying clock has passed 3 it leaves the registry (temple and altar bodies are also destroyed).
    /// </summary>
    public void updateDeadEnemy()
    {
        bool altar = SceneManager.isPuzzle >= 1;
        for (int i = 0; i < enemyMap.Count; i++)
        {
            var entry = enemyMap.GetAt(i);
            var e = entry.Value;
            if (!e.Exists)
            {
                // Destroyed by someone else: nothing left to pay or to sweep.
                remList.Add(entry.Key);
                continue;
            }
            if (!e.isDead) continue;
            if (e.isTemple)
            {
                sink(e);
                if (e.isBoss) InterfaceLinks.sound?.stopBoss();
                if (e.deadTime > LEAVE_AFTER) remList.Add(entry.Key);
                continue;
            }
            if (!e.hadeDrop)
            {
                e.hadeDrop = true;
                deadNum++;
                e.deadLogic();
                continue;
            }
            if (altar) sink(e);
            if (e.deadTime > LEAVE_AFTER) remList.Add(entry.Key);
        }
        for (int i = 0; i < remList.Count; i++) drop(remList[i], altar);
        remList.Clear();
    }

    private void drop(int key, bool altar)
    {
        if (!enemyMap.Remove(key, out var e) || !e.Exists) return;
        if (e.isTemple)
        {
            destroyIcon(e);
            GameObject.Destroy(e.GameObject);
        }
        else if (altar) GameObject.Destroy(e.GameObject);
    }

    private static void sink(Enemy e) => e.Transform.Position -= new System.Numerics.Vector3(0, SINK_PER_SWEEP, 0);

    /// <summary>The radar mark goes half a second later.</summary>
    private static void destroyIcon(Enemy e)
    {
        if (e.mapIcon != null) GameObject.Destroy(e.mapIcon, 0.5f);
        e.mapIcon = null;
    }
}
