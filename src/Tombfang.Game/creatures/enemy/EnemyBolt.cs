using System.Numerics;
using Tombfang.Engine.Mathematics;
using Tombfang.Engine.Objects;
using Tombfang.Engine.Rendering;
using Tombfang.Game.World;

namespace Tombfang.Game.Creatures;

/// <summary>
/// The ranged beasts' own simple projectile: it flies straight at the receiver's aim point as it was
/// at the shot, strikes once within 0.5 of the receiver's hit point and expires after 1.5 x reach / speed
/// seconds (6 s at most). A receiver that no longer exists ends it.
/// </summary>
public sealed class EnemyBolt : Component
{
    public const float HIT_RADIUS = 0.5f, MAX_LIFE = 6f;

    public GameObj? shooter, receiver;
    public float atk, speed;
    public Vector3 direction;
    public float lifeLeft;
    public bool flying;

    public void launch(GameObj from, Vector3 start, float attack, GameObj to, float spd, float reach, Vector3 aimOffset)
    {
        shooter = from;
        receiver = to;
        atk = attack;
        speed = spd > 0 ? spd : 1;
        Transform.Position = start + new Vector3(0, 0.4f, 0);
        var aim = to.getLoseBloodPos() + aimOffset - Transform.Position;
        direction = aim.LengthSquared() > 1e-6f ? Vector3.Normalize(aim) : -Vector3.UnitZ;
        lifeLeft = Math.Min(1.5f * reach / speed, MAX_LIFE);
        flying = true;
        GameObject.SetActive(true);
    }

    protected override void Update()
    {
        if (!flying) return;
        if (receiver == null || !receiver.Exists)
        {
            land();
            return;
        }
        float dt = World.Time.DeltaTime;
        Transform.Position += direction * speed * dt;
        lifeLeft -= dt;
        if (Vector3.DistanceSquared(Transform.Position, receiver.getLoseBloodPos()) <= HIT_RADIUS * HIT_RADIUS)
        {
            receiver.underAttack(shooter, atk, false);
            land();
        }
        else if (lifeLeft <= 0) land();
    }

    private void land()
    {
        flying = false;
        shooter = receiver = null;
        GameObject.SetActive(false);
    }

    /// <summary>A fresh bolt object: a small glowing ball.</summary>
    public static EnemyBolt make(GameWorld world, bool large)
    {
        var go = new GameObject("EnemyBolt", world);
        float s = large ? 0.45f : 0.25f;
        go.Transform.LocalScale = new Vector3(s, s, s);
        var r = go.AddComponent<MeshRenderer>();
        r.Mesh = MeshKind.Sphere;
        r.Color = large ? new Color(0.9f, 0.35f, 0.9f) : new Color(0.55f, 0.95f, 0.3f);
        r.Emissive = true;
        return go.AddComponent<EnemyBolt>();
    }
}

/// <summary>Fires pooled bolts, so a fight of many ranged beasts makes no garbage once warm.</summary>
public sealed class EnemyBoltShooter : IEnemyProjectiles
{
    private readonly List<EnemyBolt> pool = new();

    public void bulletShot(GameObj shooter, Vector3 from, float atk, GameObj receiver, float speed, float reach, Vector3 aimOffset)
    {
        bool large = shooter is Enemy { isGreatSpider: true };
        EnemyBolt? bolt = null;
        for (int i = pool.Count - 1; i >= 0; i--)
        {
            var b = pool[i];
            if (!b.Exists) { pool.RemoveAt(i); continue; }
            if (!b.flying && b.World == shooter.World) { bolt = b; break; }
        }
        if (bolt == null)
        {
            bolt = EnemyBolt.make(shooter.World, large);
            pool.Add(bolt);
        }
        bolt.launch(shooter, from, atk, receiver, speed, reach, aimOffset);
    }
}
