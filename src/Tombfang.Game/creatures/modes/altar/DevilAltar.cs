using System.Globalization;
using Tombfang.Engine.Objects;
using Tombfang.Game.Core;
using Tombfang.Game.World;

namespace Tombfang.Game.Creatures;

/// <summary>
/// The devil altar's endless waves: each time the level is found empty a new, numbered wave of two or three
/// beasts comes 2 s later at one spawn point, sometimes with an altar boss. It has no end and pays nothing
/// itself; the HUD's altar line shows the wave number.
/// </summary>
public sealed partial class DevilAltar : Component
{
    public const int STATE_NONE = 0, STATE_READY = 1, STATE_FIGHT = 2, STATE_INIT_ENEMY = 3, STATE_OVER = 4;
    public const double PAUSE = 2;

    /// <summary>Names of the spawn points below this object; each wave uses one of them.</summary>
    public string[] enemyBornNames = Array.Empty<string>();
    public GameObject[] enemyBorns = Array.Empty<GameObject>();

    public static DevilAltar? inst { get => devilAltarState.inst; set => devilAltarState.inst = value; }

    public int state = -1;
    public double freeDealy;
    public int boshu;
    public bool hadElite;
    public double lastBoshuTime;
    public double totalTIme;
    public int lastTime, nowTime;
    public int num202, num201, num203;

    /// <summary>The frame clock, as the beasts' own timers.</summary>
    private double now => World.Time.Time;

    protected override void Awake()
    {
        if (enemyBorns.Length == 0 && enemyBornNames.Length > 0)
            enemyBorns = enemyBornNames.Select(n => Transform.Find(n)?.GameObject).OfType<GameObject>().ToArray();
        inst = this;
        AltarHud.show(true);
        lastBoshuTime = freeDealy = now;
        boshu = 0;
        state = STATE_NONE;
    }

    protected override void OnDestroy()
    {
        if (inst != this) return;
        inst = null;
        AltarHud.show(false);
    }

    protected override void Update() => step((float)World.Time.DeltaTime);

    /// <summary>One frame: the living time, then the wave clock.</summary>
    public void step(float dt)
    {
        if (state == -1) return;
        countTime(dt);
        switch (state)
        {
            case STATE_NONE:
                if (now - freeDealy > PAUSE) state = STATE_FIGHT;
                break;
            case STATE_FIGHT:
                if (SceneManager.inst?.sceneMap is SceneMap map && map.enemyMap.Count == 0)
                {
                    state = STATE_INIT_ENEMY;
                    lastBoshuTime = now;
                    boshu += 1;
                }
                break;
            case STATE_INIT_ENEMY:
                if (now - lastBoshuTime > PAUSE)
                {
                    initEnemy();
                    state = STATE_FIGHT;
                }
                break;
        }
    }

    /// <summary>The altar line is rewritten once a second of the player's living time.</summary>
    private void countTime(float dt)
    {
        if (Root.actor is not { isDead: false }) return;
        totalTIme += dt;
        nowTime = (int)totalTIme;
        if (nowTime == lastTime) return;
        lastTime = nowTime;
        updateBoshuState();
    }

    public void updateBoshuState() => AltarHud.write(boshu.ToString(CultureInfo.InvariantCulture));

    private static DevilAltarState devilAltarState => GameSession.current.part<DevilAltarState>();

    /// <summary>This run's share of the altar, fresh with every new run.</summary>
    private sealed class DevilAltarState
    {
        public DevilAltar? inst;
    }
}
