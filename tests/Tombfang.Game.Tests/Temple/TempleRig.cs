using System.Numerics;
using Tombfang.Engine.Objects;
using Tombfang.Game.Core;
using Tombfang.Game.Creatures;
using Tombfang.Game.Tests.Creatures;

namespace Tombfang.Game.Tests.Temple;

/// <summary>
/// A headless temple on the creatures' test floor: six wave points in three lanes far from five towers in a
/// row, the controller, a recorder in the temple's interface link, and a stage row of the test's own.
/// </summary>
internal sealed class TempleRig
{
    public const int STAGE = 77;

    public CreatureScene Scene { get; }
    public ForgetTemple Temple { get; }
    public Tower[] Towers => Temple.towers;
    public TempleHudRecorder Hud { get; } = new();

    public TempleRig(ModelTower row, float towerLife = 1e6f, int seed = 7, Vector3[]? towerAt = null)
    {
        Scene = new CreatureScene(seed);
        TempleLinks.hud = Hud;
        row.id = STAGE;
        DataTableManager.towerTable[STAGE] = row;
        StoreManager.actorInfo.FTstep = STAGE - 1;
        var world = Scene.World;
        var borns = new GameObject("EnemyBorns", world);
        for (int i = 0; i < 6; i++)
        {
            var p = new GameObject("Lane" + (i / 2 + 1) + (char)('a' + i % 2), world);
            p.Transform.SetParent(borns.Transform, false);
            p.Transform.Position = new Vector3(-30 + 12 * (i / 2), 0, 40 + 2 * (i % 2));
        }
        var root = new GameObject("Towers", world);
        for (int i = 0; i < 5; i++)
        {
            var o = new GameObject("Tower" + (i + 1), world);
            o.Transform.SetParent(root.Transform, false);
            o.Transform.Position = towerAt?[i] ?? new Vector3(-30 + 12 * i, 0, -30);
            var t = o.AddComponent<Tower>();
            t.maxHp = t.hp = towerLife;
        }
        Temple = new GameObject("ForgetTemple", world).AddComponent<ForgetTemple>();
        Scene.Step();
    }

    public static ModelTower Row(int boshu = 2, int detsity = 3, int delay = 5, int boss = 0, int t1 = 1, int t2 = 1, int t3 = 1,
                                 int t4 = 1, int m0 = 3, int m1 = 0, int m2 = 0) => new()
    {
        rewardNum = 2, coin = 150, boshu = boshu, detsity = detsity, delay = delay, boss = boss,
        monster0 = m0, monster1 = m1, monster2 = m2, t1 = t1, t2 = t2, t3 = t3, t4 = t4,
    };

    /// <summary>Runs the towers each frame without starting the defence (no waves come).</summary>
    public TempleRig DriveTowers()
    {
        Scene.Host.BeforeFrame += _ =>
        {
            foreach (var t in Towers) t.update();
        };
        return this;
    }

    public IEnumerable<Enemy> Beasts => Scene.Map.enemyMap.Values;

    public void Step(int frames = 1) => Scene.Step(frames);
}

/// <summary>What the temple showed: tips with their times, wave lines, boss music and end panels.</summary>
internal sealed class TempleHudRecorder : ITempleHud
{
    public int panels;
    public readonly List<(string text, double at)> tips = new();
    public readonly List<string> waves = new();
    public readonly List<GameObject> bosses = new();
    public readonly List<(bool win, int step, int count, int coins)> ends = new();
    public Func<double> clock = () => 0;

    public void showTowerPanel() => panels++;
    public void showWaveText(string text) => waves.Add(text);
    public void showRedTips(string text) => tips.Add((text, clock()));
    public void playBoss(GameObject boss) => bosses.Add(boss);
    public void showTed(bool win, int step, int count, int coins) => ends.Add((win, step, count, coins));
}
