using System.Numerics;
using Tombfang.Engine.Objects;
using Tombfang.Engine.Services;
using Tombfang.Game.Core;
using Tombfang.Game.World;

namespace Tombfang.Game.Creatures;

public sealed partial class DevilAltar
{
    public const int DEFAULT_KIND = 13, BOSS_201 = 201, BOSS_202 = 202, BOSS_203 = 203;
    public const float SPREAD = 2, SPAWN_HIGH = 50;

    /// <summary>Wave <see cref="boshu"/>: two or three beasts of its row's kinds at one spawn point, perhaps an elite and a boss.</summary>
    public void initEnemy()
    {
        int w = boshu;
        var kinds = waveKinds(w);
        int count = DEF.randomInt(2, 4);
        if (enemyBorns.Length == 0)
        {
            Platform.Log.Warn("the devil altar has no spawn points; wave " + w + " does not come");
            return;
        }
        var point = enemyBorns[DEF.randomInt(0, enemyBorns.Length)].Transform;
        for (int i = 0; i < count; i++)
        {
            int kind = kinds[DEF.randomInt(0, kinds.Count)];
            bool elite = !hadElite && (DEF.randomInt(0, 100) < 5 || StoreManager.actorInfo.pz1);
            if (elite) hadElite = true;
            var e = spawn(kind, SceneMap.ENEMY_FOLDER, elite, false, w, point);
            if (e != null) e.towerGroup = w;
        }
        if (!hasBoss(w)) return;
        int bossKind = bossKindFor(w);
        int group = bossKind switch { BOSS_201 => num201++, BOSS_202 => num202++, _ => num203++ };
        var boss = spawn(bossKind, SceneMap.BOSS_FOLDER, false, true, w, point);
        if (boss != null) boss.towerGroup = group;
    }

    /// <summary>
    /// The wave's kinds from the tower row of its number. Past the last row the last row goes on serving, so
    /// the waves never run out of beasts; a row with no kinds sends kind 13.
    /// </summary>
    public static List<int> waveKinds(int w)
    {
        var table = DataTableManager.towerTable;
        var kinds = new List<int>(3);
        if (!table.TryGetValue(w, out var row) && table.Count > 0) row = table.GetAt(table.Count - 1).Value;
        if (row != null)
        {
            foreach (int k in new[] { row.monster0, row.monster1, row.monster2 })
                if (k > 0) kinds.Add(k);
        }
        if (kinds.Count == 0) kinds.Add(DEFAULT_KIND);
        return kinds;
    }

    /// <summary>Waves 2, 7, 12 … first try 70 %; any wave from 2 on (and those when it failed) then 20 %.</summary>
    public static bool hasBoss(int w)
    {
        if (w % 5 == 2 && DEF.randomInt(0, 100) < 70) return true;
        return w >= 2 && DEF.randomInt(0, 100) < 20;
    }

    /// <summary>201 early or on a roll above 34; then 202 on a second roll, while the first 202 rune is owed, or before wave 12; else 203.</summary>
    public static int bossKindFor(int w)
    {
        if (w < 7 || DEF.randomInt(0, 100) > 34) return BOSS_201;
        if (DEF.randomInt(0, 100) > 34 || StoreManager.actorInfo.pz3 || w < 12) return BOSS_202;
        return BOSS_203;
    }

    private Enemy? spawn(int id, string folder, bool elite, bool boss, int w, Transform point)
    {
        if (!DataTableManager.enemyTable.TryGetValue(id, out var row))
        {
            Platform.Log.Warn($"the devil altar has no enemy row {id}; that beast does not come");
            return null;
        }
        var template = World.LoadTemplate(folder + row.model);
        if (template == null)
        {
            Platform.Log.Warn($"no enemy template '{folder}{row.model}'; that beast does not come");
            return null;
        }
        var obj = template.Instantiate();
        var e = obj.GetComponent<Enemy>() ?? obj.AddComponent<Enemy>();
        var home = point.Position;
        obj.Transform.Position = home + new Vector3(DEF.random(-SPREAD, SPREAD), 0, DEF.random(-SPREAD, SPREAD));
        obj.Transform.Rotation = point.Rotation;
        e.init(id, elite, boss, w, false, 0, SPAWN_HIGH);
        e.setBornPoint(home, SPREAD, SPREAD);
        SceneMap.inst?.addEnemy(e);
        return e;
    }
}
