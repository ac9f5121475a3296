using System.Numerics;
using Tombfang.Engine.Objects;
using Tombfang.Game.Creatures;
using Tombfang.Game.Tests.Creatures;
using Tombfang.Game.World;

namespace Tombfang.Game.Tests.Modes;

/// <summary>
/// A devil altar on the creature scene: two wave points far apart, the controller stepped each frame, the
/// dead-enemy sweep every 0.1 s as the root runs it, and the HUD's altar line recorded.
/// </summary>
internal sealed class AltarRig
{
    public static readonly Vector3 PointA = new(-15, 0, 0), PointB = new(15, 0, 10);

    public CreatureScene Scene { get; }
    public DevilAltar Altar { get; }
    public List<string> Lines { get; } = new();
    public bool? Shown { get; private set; }
    public List<List<Enemy>> Waves { get; } = new();

    public AltarRig(int seed = 7, Action? beforeItWakes = null)
    {
        Scene = new CreatureScene(seed, level: 2);
        SceneManager.isPuzzle = 1;
        AltarHud.write = Lines.Add;
        AltarHud.show = on => Shown = on;
        beforeItWakes?.Invoke();
        var root = new GameObject("DevilAltar", Scene.World);
        root.SetActive(false);
        point(root, "Wave0", PointA);
        point(root, "Wave1", PointB);
        Altar = root.AddComponent<DevilAltar>();
        Altar.enemyBornNames = new[] { "Wave0", "Wave1" };
        root.SetActive(true);
        int frame = 0;
        Scene.Host.BeforeFrame += _ =>
        {
            if (++frame % 6 == 0) Scene.Map.updateDeadEnemy();
        };
    }

    private static void point(GameObject root, string name, Vector3 at)
    {
        var p = new GameObject(name, root.World);
        p.Transform.SetParent(root.Transform);
        p.Transform.Position = at;
    }

    public double Now => Scene.World.Time.Time;

    /// <summary>Steps until the registry holds a new wave, and returns it.</summary>
    public List<Enemy> NextWave(int maxFrames = 60 * 30)
    {
        for (int i = 0; i < maxFrames && !Scene.Map.enemyMap.Values.Any(e => !e.isDead); i++) Scene.Step();
        Assert.True(Scene.Map.enemyMap.Values.Any(e => !e.isDead), "no wave came");
        var wave = Scene.Map.enemyMap.Values.ToList();
        Waves.Add(wave);
        return wave;
    }

    /// <summary>The player's last shots: every beast of the level falls.</summary>
    public void KillAll()
    {
        foreach (var e in Scene.Map.enemyMap.Values.ToList()) e.underAttack(Scene.Player, 1e9f, false);
    }
}
