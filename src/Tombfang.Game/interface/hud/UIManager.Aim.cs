using System.Globalization;
using System.Numerics;
using Tombfang.Engine.Mathematics;
using Tombfang.Engine.Physics;
using Tombfang.Engine.UI;
using Tombfang.Game.Core;
using Tombfang.Game.World;

namespace Tombfang.Game.Interface;

/// <summary>The crosshairs and the aim tests that the player's 0.1 s target test calls.</summary>
public sealed partial class UIManager
{
    /// <summary>After the last target the manual crosshair stays wide this long.</summary>
    public const float AIM_WIDE_SECONDS = 3;

    public UiImage aim { get; } = new("Aim");
    /// <summary>The cooldown ring of the manual crosshair, drawn by its fill.</summary>
    public UiImage aimCD { get; } = new("AimCD");
    public UiText aimEnemyName { get; } = new("AimEnemyName");
    public UiText aimEnemyDis { get; } = new("AimEnemyDis");
    /// <summary>The auto-fire crosshair's element; <see cref="gunAimControl"/> animates it.</summary>
    public UiElement gunAim { get; } = new("GunAim");
    public IGunAim? gunAimControl;
    /// <summary>The boss's weak-point rings on screen this frame.</summary>
    public readonly List<IAimRing> bossAim = new();

    private static readonly Color Red = new(1, 0, 0);
    private float aimNow => (float)World.Time.Time;
    private static bool autoMode => StoreManager.actorInfo.fireModeAuto;
    private static bool aimHeld => Root.actor is not { isDead: false } || ActorLinks.hud.storyMode || ActorLinks.hud.talkMode;

    /// <summary>The first active ring within its radius of the screen centre, in a level only.</summary>
    public IAimRing? onAimBossRing()
    {
        if (SceneManager.curLevel == 0 || bossAim.Count == 0) return null;
        foreach (var ring in bossAim)
        {
            if (!ring.act) continue;
            var p = ring.screenPos;
            if (MathF.Abs(p.X - Root.HALF_WIDTH) < ring.radio && MathF.Abs(p.Y - Root.HALF_HEIGHT) < ring.radio) return ring;
        }
        return null;
    }

    public void testBossAimObject(IWeakPointRing ring)
    {
        if (aimHeld)
        {
            restAimObject();
            return;
        }
        if (autoMode) pressAutoFire();
        else widenOnTarget();
    }

    /// <summary>True when the hit is a live enemy outside an event: auto mode fires, manual mode shows it.</summary>
    public bool testAimObject(RaycastHit hit)
    {
        if (!AimRules.isAimable(hit)) return false;
        if (autoMode)
        {
            pressAutoFire();
            return true;
        }
        var actor = Root.actor!;
        var target = AimRules.enemyOf(hit.GameObject)!;
        float d = Vector3.Distance(actor.Transform.Position, hit.Transform.Position);
        float p = actor.getShotDamPct(d);
        var body = target.body;
        int life = body.maxHp > 0 ? (int)(body.hp / body.maxHp * 100) : 0;
        aimEnemyName.Text = nameOf(target) + " LV." + SceneManager.curLevel.ToString(CultureInfo.InvariantCulture) + " HP"
            + life.ToString(CultureInfo.InvariantCulture) + "%";
        aimEnemyDis.Text = shownDistance(d) + " M  " + ((int)(p * 100)).ToString(CultureInfo.InvariantCulture) + "%";
        widenOnTarget();
        return true;
    }

    /// <summary>No target: manual mode clears the readout, auto mode lets go of fire.</summary>
    public void restAimObject()
    {
        if (autoMode)
        {
            gunAimControl?.scaleOff();
            Root.actor?.fireBtnUp();
            return;
        }
        aimEnemyName.Text = "";
        aimEnemyDis.Text = "";
        aimCD.Color = Color.White;
        if (aimNow - lastAimTime > AIM_WIDE_SECONDS) aim.Scale = Vector2.Lerp(aim.Scale, xy(minAim), 0.5f);
    }

    /// <summary>The loading view opens: the rings of the last boss are gone with their scene.</summary>
    partial void onClearForLoading() => bossAim.Clear();

    /// <summary>The auto shot that the target test could ask for finds nothing to shoot.</summary>
    public void autoShot() => restAimObject();

    /// <summary>Starts the cooldown ring for the shot delay.</summary>
    public void setAimCD(float seconds)
    {
        aimCD.FillAmount = 0;
        aimCdTotalTime = seconds;
        aimCdStartTime = aimNow;
    }

    private void stepAimCD()
    {
        if (aimCD.FillAmount >= 1) return;
        float t = aimCdTotalTime > 0 ? (aimNow - aimCdStartTime) / aimCdTotalTime : 1;
        aimCD.FillAmount = MathF.Min(t, 1);
    }

    /// <summary>The displayed distance: twice the units, cut to one decimal.</summary>
    public static string shownDistance(float d) => ((int)(d * 20) * 0.1f).ToString(CultureInfo.InvariantCulture);

    private static string nameOf(IShotTarget t) => t is Creatures.Enemy { me: { } row } ? row.name : t.body.GameObject.Name;

    private void pressAutoFire()
    {
        var actor = Root.actor!;
        actor.autoShotEnemy(null, Vector3.Zero);
        gunAimControl?.scaleOn();
        actor.autoFire();
    }

    private void widenOnTarget()
    {
        aimCD.Color = Red;
        aim.Scale = Vector2.Lerp(aim.Scale, xy(maxAim), 0.5f);
        lastAimTime = aimNow;
    }

    private static Vector2 xy(Vector3 v) => new(v.X, v.Y);
}
