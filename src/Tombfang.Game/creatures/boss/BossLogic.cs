using System.Numerics;
using Tombfang.Engine.Objects;
using Tombfang.Game.Core;
using Tombfang.Game.World;

namespace Tombfang.Game.Creatures;

/// <summary>
/// A boss's companion: its weak-point rings (placed on screen each frame while it fights, weakening
/// it when shot, closed after a few hits) and boss 101's scripted entrance.
/// </summary>
public partial class BossLogic
{
    /// <summary>Ring scale falls by this much per unit of distance from the player.</summary>
    public const float RING_FALLOFF = 0.06666667f;
    public const float RING_MAX_DISTANCE = 15, RING_MIN_SCALE = 0.25f, RING_MIN_DEPTH = 1.5f, RING_FOLLOW = 0.5f;
    public const float WEAKEN_PCT = 0.95f, SLOW_PCT = 0.94f;

    public float dis;
    public float zoom;
    public float p = RING_FALLOFF;

    /// <summary>The bones the rings follow when the boss's template names none: head, a leg, the body.</summary>
    public static readonly string[][] DEFAULT_RING_BONES =
    {
        new[] { "Model/HeadPivot/Head", "Model/HeadPivot" },
        new[] { "Model/LegL", "Model/LegL0", "Model/LegFL", "Model/LegR", "Model/WingL", "Model/ArmL", "Model/Tail" },
        new[] { "Model/Torso", "Model" },
    };

    /// <summary>Makes the weak-point rings on the boss's ring bones (those its row switches on).</summary>
    public virtual void bindPart(Enemy e)
    {
        var bones = e.bindHeart.Length > 0 ? e.bindHeart : defaultBones(e);
        var parent = Interface.UIManager.inst?.tempUIRoot;
        for (int i = 0; i < bones.Length; i++)
        {
            var bone = bones[i];
            if (bone == null || !switchedOn(e.me, i)) continue;
            var ring = new BindPart(e, bone, i);
            parent?.Add(ring.sprite);
            e.bindPartList.Add(ring);
        }
    }

    private static bool switchedOn(ModelEnemy row, int i) => i switch
    {
        0 => row.w0,
        1 => row.w1,
        2 => row.w2,
        _ => true,
    };

    private static GameObject[] defaultBones(Enemy e)
    {
        var bones = new GameObject[DEFAULT_RING_BONES.Length];
        for (int i = 0; i < bones.Length; i++)
            foreach (var path in DEFAULT_RING_BONES[i])
                if (e.Transform.Find(path) is { } t)
                {
                    bones[i] = t.GameObject;
                    break;
                }
        return bones;
    }

    /// <summary>Gives the boss's frame to its event; true when the event took the frame.</summary>
    public virtual bool update(Enemy e)
    {
        if (SceneManager.isDeathCave >= 1) return false;
        normalLogic(e);
        if (e.isDead)
        {
            e.onEvent = false;
            return false;
        }
        return e.bossId == 101 && update101(e);
    }

    /// <summary>Places and sizes the rings while the boss fights, and offers them to the aim test.</summary>
    public void normalLogic(Enemy e)
    {
        if (e.bindPartList.Count == 0) return;
        if (e.isDead || e.tgt.tgt == null)
        {
            for (int i = 0; i < e.bindPartList.Count; i++)
            {
                if (e.bindPartList[i] is not BindPart ring) continue;
                if (e.isDead) ring.act = false;
                ring.hide();
            }
            return;
        }
        var player = Root.actor;
        var cam = Root.mainCamera;
        // Indexed, not an iterator: this runs every frame of every fighting boss.
        for (int i = 0; i < e.bindPartList.Count; i++)
        {
            if (e.bindPartList[i] is not BindPart ring) continue;
            if (!ring.act || player == null || cam == null || !GameObject.IsAlive(ring.bindObj))
            {
                ring.hide();
                continue;
            }
            var bone = ring.bindObj.Transform.Position;
            float d = MathF.Min(Vector3.Distance(player.Transform.Position, bone), RING_MAX_DISTANCE);
            dis = d;
            float z = MathF.Max(1 - d * p + 0.1f, RING_MIN_SCALE);
            zoom = z;
            ring.radio = z * ring.r;
            var at = cam.WorldToScreen(bone);
            if (at.Depth <= RING_MIN_DEPTH)
            {
                ring.hide();
                continue;
            }
            var s = ring.sprite;
            s.AnchoredPosition = Vector2.Lerp(s.AnchoredPosition, at.Canvas, RING_FOLLOW);
            s.Scale = new Vector2(z, z);
            s.SetActive(true);
            BossAim.add(ring);
        }
    }

    /// <summary>A shot landed on a ring: weaken or slow the boss, and close the ring after its hits.</summary>
    public void onHitEvent(Enemy e, IWeakPointRing hit)
    {
        if (e.bindPartList.Count == 0 || hit is not BindPart bind) return;
        bind.attatkTime++;
        var at = bind.bindObj.Transform.Position;
        switch (bind.part)
        {
            case BindPart.PART_WEAKEN:
                e.makeWeak(at, WEAKEN_PCT);
                if (bind.attatkTime > 2) bind.close();
                break;
            case BindPart.PART_SLOW:
                e.makeSlow(at, SLOW_PCT);
                if (bind.attatkTime > 2) bind.close();
                break;
            case BindPart.PART_FATAL:
                if (bind.attatkTime > 1) bind.close();
                break;
        }
    }

    /// <summary>Opens the rings again when the boss goes home; the return itself undoes the weakening.</summary>
    /// <remarks>Every beast that gives up a chase comes here, so the walk is by index: no enumerator is made.</remarks>
    public virtual void resetHitEvent(Enemy e)
    {
        for (int i = 0; i < e.bindPartList.Count; i++)
        {
            if (e.bindPartList[i] is not BindPart ring) continue;
            ring.hide();
            ring.act = true;
            ring.attatkTime = 0;
        }
    }

    /// <summary>Closes every ring for good: the boss has fallen.</summary>
    public static void clearBindPart(Enemy e)
    {
        for (int i = 0; i < e.bindPartList.Count; i++)
            if (e.bindPartList[i] is BindPart ring) ring.close();
    }
}
