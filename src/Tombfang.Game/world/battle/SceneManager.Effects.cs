using System.Numerics;
using Tombfang.Engine.Objects;
using Tombfang.Engine.Scenes;
using Tombfang.Engine.Services;
using Tombfang.Game.Core;
using Tombfang.Game.Creatures;

namespace Tombfang.Game.World;

public sealed partial class SceneManager
{
    public const float CURE_SECONDS = 2, BLAST_SECONDS = 2, AREA_EFFECT_SECONDS = 6;
    /// <summary>Ice and flames stay this long after their status ends, so they fade rather than snap off.</summary>
    public const float STATUS_EFFECT_TAIL = 1;

    public GameObject? playCureEft(GameObject o) => attachEffect(curePref, o, Vector3.Zero, CURE_SECONDS);

    public GameObject? playBlastFireEft(Enemy e)
    {
        var obj = attachEffect(blastFirePref, e.GameObject, e.halfPos, BLAST_SECONDS);
        if (obj != null) ActorLinks.sound.playSound(SoundManager.SOUND_BLAST, obj.Transform.Position);
        return obj;
    }

    /// <summary>The empowered enemy's aura, kept in its <c>wudi</c> until the enemy removes it. A second aura replaces the first.</summary>
    public GameObject? addWudiEft(Enemy e)
    {
        var obj = attachEffect(wudiPref, e.GameObject, e.halfPos, 0);
        if (obj == null) return null;
        if (e.wudi != null && e.wudi != obj) GameObject.Destroy(e.wudi);
        e.wudi = obj;
        return obj;
    }

    public GameObject? playIceEft(GameObject o, float time) => attachEffect(iceEftPref, o, Vector3.Zero, time + STATUS_EFFECT_TAIL);

    /// <summary>Flames on a burning object.</summary>
    public GameObject? playBornEft(GameObject o, float time) => attachEffect(bornEftPref, o, Vector3.Zero, time + STATUS_EFFECT_TAIL);

    public GameObject? playRangPosion(GameObject g) => placeEffect(rangPosionPref, g);
    public GameObject? playRangSnow(GameObject g) => placeEffect(rangSnowPref, g);
    public GameObject? playFlame(GameObject g) => placeEffect(flamePref, g);

    /// <summary>An effect by resource path on an object, removed after <paramref name="delay"/> s or kept when 0.
    /// A path outside the assets folder makes nothing.</summary>
    public GameObject? addEffect(GameObject obj, string eftname, int delay)
    {
        try
        {
            return attachEffect(eftname, obj, Vector3.Zero, delay);
        }
        catch (AssetPathException ex)
        {
            Platform.Log.Error($"effect \"{eftname}\" refused: {ex.Message}");
            return null;
        }
    }

    /// <summary>
    /// One instance made a child of <paramref name="o"/> at a local offset, so that it moves with it;
    /// created unrotated. Back in the pool after <paramref name="life"/> s; kept when it is not above 0,
    /// and then not pooled, since its owner destroys it.
    /// </summary>
    private GameObject? attachEffect(string path, GameObject o, Vector3 localOffset, float life)
    {
        if (!GameObject.IsAlive(o)) return null;
        var at = o.Transform.TransformPoint(localOffset);
        GameObject? obj;
        if (life > 0) obj = effects.spawn(World, path, at, Quaternion.Identity, life, o.Transform);
        else obj = World.LoadTemplate(path)?.Instantiate(at, Quaternion.Identity, o.Transform);
        if (obj != null) obj.Transform.LocalPosition = localOffset;
        return obj;
    }

    /// <summary>One unattached instance at the object's world position, back in the pool after 6 s.</summary>
    private GameObject? placeEffect(string path, GameObject g) =>
        GameObject.IsAlive(g) ? effects.spawn(World, path, g.Transform.Position, Quaternion.Identity, AREA_EFFECT_SECONDS) : null;
}
