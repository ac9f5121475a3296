using System.Numerics;
using Tombfang.Engine.Objects;
using Tombfang.Game.Core;

namespace Tombfang.Game.World;

public sealed partial class SceneManager
{
    // Splash templates of a shot's landing.
    public string bloodEftPref = "guns/fx/blood";
    public string bloodEftSuperPref = "guns/fx/bloodSuper";
    public string bloodShotHeadPref = "guns/fx/bloodHead";
    public string bloodBrustHeadPref = "guns/fx/bloodBurst";
    public string hitwallEftPref = "guns/fx/hitWall";
    public string lightningBullet = "guns/fx/lightning";
    public const float SPLASH_SECONDS = 1.5f;
    /// <summary>Depth of the tracer's end when a shot meets nothing.</summary>
    public const float MISS_TRACER_DEPTH = 25;
    public const float MISS_DAMAGE = 0.001f;
    public const float CHAIN_FIRST_RANGE = 8, CHAIN_FIRST_SHARE = 0.6f;

    /// <summary>The shot in resolution is aimed (its own ray or a weak point).</summary>
    public bool isAim;
    public bool isBlack;
    /// <summary>Tracer mode of the shot in resolution: 0 plain, 1 black.</summary>
    public int shootMode;
    public IWeakPointRing? bindPart;

    /// <summary>A player's shot: the object the aim test handed over (always none today), its point and share 1.</summary>
    public void shotTarget(GameObject? autoObj, Vector3 hitPoint, float dmgPct) => resolve(autoObj, hitPoint, dmgPct, chainHit: false);

    /// <summary>
    /// A chain-lightning strike on an enemy's own object. It never rolls black, weak points or
    /// criticals, and it sets off no chain of its own: otherwise every strike could start a fresh
    /// lightning and the chains would never end.
    /// </summary>
    public void chainShotTarget(GameObject target, Vector3 from, float dmgPct) => resolve(target, from, dmgPct, chainHit: true);

    private void resolve(GameObject? obj, Vector3 hitPoint, float dmgPct, bool chainHit)
    {
        isAim = false;
        isBlack = false;
        bindPart = null;
        shootMode = 0;
        var actor = Root.actor;
        if (actor == null || actor.curGun == null) return;
        var hud = ActorLinks.hud;

        if (!chainHit)
        {
            if (actor.m_black > 0 && DEF.randomInt(0, 100) < 2 * actor.m_black)
            {
                isBlack = true;
                shootMode = 1;
            }
            bindPart = hud.onAimBossRing();
            if (bindPart != null)
            {
                isAim = true;
                obj = bindPart.e.body.GameObject;
                hitPoint = bindPart.bindObj.Transform.Position;
                actorBulletShot(actor.bulletStartPos, hitPoint, shootMode, false);
            }
        }
        if (obj == null)
        {
            isAim = true;
            if (!aimRay(out var hit))
            {
                var end = centreRay(out var ray) ? ray.PointAt(MISS_TRACER_DEPTH) : actor.bulletStartPos;
                actorBulletShot(actor.bulletStartPos, end, shootMode, false);
                return;
            }
            obj = hit.GameObject;
            hitPoint = hit.Point;
            actorBulletShot(actor.bulletStartPos, hitPoint, shootMode, false);
        }

        string? splash;
        if (AimRules.isEnemyTag(obj.Tag))
        {
            splash = shotEnemy(actor, obj, hitPoint, dmgPct, chainHit);
            if (splash == null) return;
        }
        else
        {
            if (obj.Tag == AimRules.TAG_TROCH) obj.GetComponentInParent<RoomItem>()?.takeShot();
            splash = hitwallEftPref;
        }
        spawnSplash(splash, hitPoint);
    }

    /// <summary>Splashes and smoke, reused once hidden.</summary>
    public readonly EffectPool effects = new();

    private void spawnSplash(string template, Vector3 at)
    {
        var rot = Root.mainCamera?.Transform.Rotation ?? Quaternion.Identity;
        effects.spawn(World, template, at, rot, SPLASH_SECONDS);
    }
}
