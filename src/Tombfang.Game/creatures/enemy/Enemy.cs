using System.Numerics;
using Tombfang.Engine.Animation;
using Tombfang.Engine.Navigation;
using Tombfang.Engine.Objects;
using Tombfang.Game.Core;
using Tombfang.Game.World;

namespace Tombfang.Game.Creatures;

/// <summary>
/// A hostile creature: made at a spawn point from its table row and level, driven by one tick a frame
/// (an integer state machine on the path agent and the model's clips), hit through
/// <see cref="underAttack"/>, and paid out by the dead-enemy sweep once it has died.
/// </summary>
public sealed partial class Enemy : GameObj, IPoisonAttacker
{
    public const int STATE_IDLE = 0, STATE_WALK_RANDOM = 1, STATE_CATCH_ENEMY = 2, STATE_ON_DIE = 3,
                     STATE_ATTACK_1 = 4, STATE_ATTACK_2 = 5, STATE_GO_BACK = 6, STATE_WATCH = 7;

    /// <summary>The sentinel: a fixed ranged guard with its own reach and leash rules.</summary>
    public const int SENTINEL_ID = 40;

    public string ANI_IDLE = "idle", ANI_WALK = "walk", ANI_CATCH = "walk", ANI_RUN_AWAY = "run",
                  ANI_ATTACK_1 = "attack1", ANI_ATTACK_2 = "attack2", ANI_DIE = "fallBack";

    /// <summary>The object whose clips play; the enemy's own object when empty. A child path in templates.</summary>
    public string aniFatherName = "";
    /// <summary>The part whose renderers take the tints (all renderers below it).</summary>
    public string renderName = "Model";

    public float ani_idle_speed = 0.5f, ani_walk_speed = 0.5f, ani_catch_speed = 0.7f, ani_run_speed = 1f,
                 ani_attack_speed = 0.7f, ani_die_speed = 0.7f;

    public GameObject[] bindHeart = Array.Empty<GameObject>();
    public Vector3 atkPoint;
    public GameObject? wudi;
    public Vector3 watchPoint;
    public EnemyLifeBar? bloodBar;
    public AnimationPlayer? ani;
    public Vector3 born;
    public NavAgent? aget;
    public float m_def, m_atk;
    public float scope = 5;
    public bool isArena, isTemple;
    public float move_speed = 0.3f, pct = 1, run_speed = 1;
    public int towerGroup;
    public GameObject? mapIcon;
    public TargetEnemy tgt = new();
    /// <summary>Hate per combat object, in the order the objects were first entered.</summary>
    public readonly HateTable hateMap = new();
    public readonly List<object> bindPartList = new();
    public bool isGreatSpider;
    public float enemyHigh = 2.5f;
    public bool dish;
    public int weakTime;
    public bool cryed;
    public bool hadeDrop;
    public float xx, zz;
    public bool isElite, isBoss;
    public int enemyId;
    public ModelEnemy me = null!;
    public int bossId;
    public EnemyTint? rend;

    public bool onPosion;
    public float startPosionTime, lastPosionHurtTime, posionDealy, posionDmgPct = 0.01f;
    public GameObj? posionSpender;
    public bool onCold;
    public float startColdTime, coldDealy;
    public bool onFire;
    public float startFireTime, fireDealy, lastFireHurtTime;
    public GameObj? fireSpender;
    public bool onStun;
    public float stunTime;

    public float bakSpd, bakAtk, bakDef;
    public bool inited;
    public float atkDist;
    public float bulletSpeed = 6;
    public float maxAtkDelay = 1;
    public int enemyLv = 1;
    public Vector3 halfPos;

    public int restTime;
    public int tstate;
    public Vector3 tgtPos;
    public int idleTime = 200;
    public float deadTime;
    public bool hadAttack;
    public int findPathDealy, findPathStep;
    public int scopeCheckTime;
    public float fightUp = 1;
    public float fightUpTime;
    public float atk_delay;
    public float outDis;

    public float poisonRate;
    public BossLogic bl = new();
    public bool onEvent;
    public bool onCauseSlow;
    public int runeTime;

    /// <summary>Game time of the last blast-fire burst of any enemy; shared so bursts cannot chain.</summary>
    public static float lastBlastTime { get => enemyState.lastBlastTime; set => enemyState.lastBlastTime = value; }

    /// <summary>Seconds of game time: the statuses, the enrage and the stun read it.</summary>
    private float now => (float)World.Time.Time;

    public override Vector3 getLoseBloodPos() => Transform.Position + halfPos;

    public Vector3 getBornPoint() => born;

    public void setBornPoint(Vector3 b, float xx, float zz)
    {
        born = b;
        atkPoint = b;
        this.xx = xx;
        this.zz = zz;
    }

    /// <summary>Alive, and still an object of the world.</summary>
    public static bool isLive(GameObj? o) => o != null && o.Exists && !o.isDead;

    int IPoisonAttacker.posionAtk => me.posionAtk;
    float IPoisonAttacker.poisonRate => poisonRate;

    protected override void OnDestroy() => bloodBar = null;

    private static EnemyState enemyState => GameSession.current.part<EnemyState>();

    /// <summary>This run's share of the state above, fresh with every new run.</summary>
    private sealed class EnemyState
    {
        public float lastBlastTime;
    }
}
