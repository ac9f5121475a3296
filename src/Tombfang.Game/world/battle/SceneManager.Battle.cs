using System.Numerics;
using Tombfang.Game.Creatures;

namespace Tombfang.Game.World;

/// <summary>
/// The battle side of the scene service: what pets, towers, enemies and the rune skills ask of the
/// current level's enemies. Every scan walks the registered map's registry in its own order and
/// leaves out the dead, so a scan that kills never disturbs itself (the sweep removes the dead later).
/// </summary>
public sealed partial class SceneManager
{
    public const int SENTINEL_ID = Enemy.SENTINEL_ID;

    // Templates of the battle effects and projectiles (resource paths under templates/).
    public string iceEftPref = "effect/ice";
    public string bornEftPref = "effect/burn";
    public string wudiPref = "effect/wudi";
    public string blastFirePref = "effect/blastFire";
    public string rangPosionPref = "effect/rangPosion";
    public string rangSnowPref = "effect/rangSnow";
    public string flamePref = "effect/flame";
    public string curePref = "effect/cure";
    public string spiderBullet = "bullet/spider";
    public string spiderBulletSuper = "bullet/spiderSuper";
    public string wizardBullet = "bullet/wizard";

    /// <summary>Scratch list of the fighting enemies, reused by every <see cref="getActEnemy"/>.</summary>
    public readonly List<Enemy> el = new();

    /// <summary>The registered map's registry, empty between scenes.</summary>
    private EnemyScan mapEnemies => new((sceneMap as SceneMap)?.enemyMap);

    /// <summary>The enemies a pet fights: the arena's list for an arena pet (none without the arena's controller), else the map's.</summary>
    private EnemyScan petEnemies(GameObj pet) =>
        petOf(pet)?.isArena == true ? new EnemyScan(BattleLinks.links.arenaEnemies) : mapEnemies;

    /// <summary>A registered enemy a scan may answer: alive and still an object of the world.</summary>
    private static bool isCandidate(Enemy e) => !e.isDead && e.Exists;

    private static IBattlePet? petOf(GameObj? pet) => pet as IBattlePet;

    private static float horizontalDistanceSq(Vector3 a, Vector3 b)
    {
        float dx = a.X - b.X, dz = a.Z - b.Z;
        return dx * dx + dz * dz;
    }
}
