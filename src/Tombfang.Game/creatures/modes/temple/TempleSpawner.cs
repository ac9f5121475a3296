/*
 * Turns a wave point and an enemy id into a live beast. Both the table row and the template are
 * checked before anything is instantiated, so a bad id costs one beast and a warning, and the
 * caller gets null.
 */
using Tombfang.Engine.Objects;
using Tombfang.Engine.Services;
using Tombfang.Game.Core;
using Tombfang.Game.World;

namespace Tombfang.Game.Creatures;

/// <summary>Makes one temple beast or boss at a wave point and registers it with the level.</summary>
public static class TempleSpawner
{
    public static Enemy? spawn(GameObject point, int id, bool elite, bool boss, int level, float adp, int lane)
    {
        if (!DataTableManager.enemyTable.TryGetValue(id, out var row))
        {
            Platform.Log.Warn($"temple: no enemy row {id}; the beast is left out");
            return null;
        }
        string path = (boss ? SceneMap.BOSS_FOLDER : SceneMap.ENEMY_FOLDER) + row.model;
        var template = point.World.LoadTemplate(path);
        if (template == null)
        {
            Platform.Log.Warn($"temple: no enemy template '{path}'; the beast is left out");
            return null;
        }
        var obj = template.Instantiate();
        obj.Transform.Position = point.Transform.Position;
        obj.Transform.Rotation = point.Transform.Rotation;
        var e = obj.GetComponent<Enemy>() ?? obj.AddComponent<Enemy>();
        // holdsTempleBeast looks for this flag on registered beasts; without it the win could come
        // while the beast still lives.
        e.isTemple = true;
        e.init(id, elite, boss, level, true, adp, 0);
        // Lanes run from 1 to 3; towerFor gives any other number no tower to attack.
        e.towerGroup = lane;
        e.setBornPoint(point.Transform.Position, 0, 0);
        var map = SceneMap.inst;
        if (map != null) map.addEnemy(e);
        else Platform.Log.Warn("temple: no level map to register the beast with");
        return e;
    }
}
