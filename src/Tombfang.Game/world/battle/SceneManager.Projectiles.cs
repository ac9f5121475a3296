using System.Numerics;
using Tombfang.Engine.Objects;
using Tombfang.Game.Core;
using Tombfang.Game.Creatures;

namespace Tombfang.Game.World;

public sealed partial class SceneManager
{
    /// <summary>Projectiles start this far above the point they are fired from.</summary>
    public const float BULLET_RAISE = 0.4f;
    /// <summary>Whatever else happens, a projectile is gone this long after its launch.</summary>
    public const float BULLET_MAX_LIFE = 6;
    public const int HEAVY_PET_MODEL = 104;
    public const float HEAVY_PET_SPEED = 10;

    /// <summary>A temple tower's shot: a tracer from its muzzle, a plain number and the hit. Nothing on a missing or dead enemy.</summary>
    public void shotTargetByTower(GameObj t, Enemy? e, float blood)
    {
        if (e == null || !isCandidate(e)) return;
        var from = t is IBattleTower tower ? tower.shotPos : t.Transform.Position;
        var to = e.getLoseBloodPos();
        actorBulletShot(from, to, 0, true);
        ActorLinks.hud.setLoseBlootEft(NUM_PLAIN, (int)blood, to, false);
        e.underAttack(t, blood, false);
    }

    /// <summary>
    /// Launches a visible projectile from 0.4 above <paramref name="pos"/> at the receiver's hit point
    /// plus <paramref name="posOff"/>; a pet's homes in. Answers it, or none when the receiver is already gone.
    /// </summary>
    public Bullet? bulletShot(GameObj spender, Vector3 pos, float atk, GameObj recevier, float speed, float dist, Vector3 posOff)
    {
        if (!GameObject.IsAlive(recevier)) return null;
        string path = spiderBullet;
        if (spender is Enemy enemy)
        {
            if (enemy.isGreatSpider) path = spiderBulletSuper;
            if (enemy.enemyId == SENTINEL_ID) path = wizardBullet;
        }
        else if (spender.isPet && petOf(spender)?.petInfo.modelId == HEAVY_PET_MODEL)
        {
            path = spiderBulletSuper;
            speed = HEAVY_PET_SPEED;
        }
        bool follow = spender.isPet;

        BattleComponents.RegisterAll();
        var start = pos + new Vector3(0, BULLET_RAISE, 0);
        var rot = Root.mainCamera?.Transform.Rotation ?? Quaternion.Identity;
        var obj = effects.spawn(World, path, start, rot, BULLET_MAX_LIFE);
        if (obj == null)
        {
            obj = new GameObject("bullet", World);
            obj.Transform.Position = start;
            GameObject.Destroy(obj, BULLET_MAX_LIFE);
        }
        var bullet = obj.GetComponent<Bullet>() ?? obj.AddComponent<Bullet>();
        bullet.setTarget(spender, atk, recevier, speed, recevier.getLoseBloodPos() + posOff, dist, follow);
        return bullet;
    }
}
