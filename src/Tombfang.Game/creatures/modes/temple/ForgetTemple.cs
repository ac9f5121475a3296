using Tombfang.Engine.Objects;
using Tombfang.Game.Core;

namespace Tombfang.Game.Creatures;

/// <summary>
/// The forgotten temple's defence: five towers armed from the set-up panel, waves of beasts down three
/// lanes on a clock, lost when the gem heart falls and won once every wave and the boss are spawned and
/// the level is empty. One per temple scene; it and its towers live only while the scene is loaded.
/// </summary>
public sealed partial class ForgetTemple : Component
{
    public const int STATE_NONE = 0, STATE_READY = 1, STATE_FIGHT = 2, STATE_INIT_ENEMY = 3, STATE_OVER = 4;
    public const int TOWER_COUNT = 5, BORN_COUNT = 6, GEM_HEART = 4, SECOND_LINE = 3;

    public static ForgetTemple? inst { get => forgetTempleState.inst; set => forgetTempleState.inst = value; }

    /// <summary>Root objects of the scene whose children, in order, are the six wave points and the five towers.</summary>
    public string enemyBornRootName = "EnemyBorns", towerRootName = "Towers";

    public GameObject[] enemyBorns = Array.Empty<GameObject>();
    public Tower[] towers = Array.Empty<Tower>();
    public ModelTower? model;
    public int towerId;
    public int state = -1;
    public float freeDealy;
    public int boshu;
    public int intNum;
    public bool hadElite;
    public float lastBoshuTime;
    public float lastInitEnemyTime;
    public bool win;
    public bool initAll;

    private IEnemyModes? modesBefore;

    private float now => (float)World.Time.Time;

    protected override void Awake()
    {
        inst = this;
        enemyBorns = children(enemyBornRootName).ToArray();
        var list = new List<Tower>();
        foreach (var o in children(towerRootName))
            if (o.GetComponent<Tower>() is { } t) list.Add(t);
        towers = list.ToArray();
        modesBefore = CreatureLinks.modes;
        CreatureLinks.modes = new TempleModes(this, modesBefore);
    }

    /// <summary>The set-up opens with the scene, once the game has started (its tables and records are loaded by then).</summary>
    protected override void Start()
    {
        if (Root.inst is { gameStarted: false }) return;
        TempleLinks.hud.showTowerPanel();
    }

    protected override void OnDestroy()
    {
        if (inst == this) inst = null;
        if (CreatureLinks.modes is TempleModes mine && mine.temple == this) CreatureLinks.modes = modesBefore ?? CreatureLinks.NoModesLink;
    }

    private IEnumerable<GameObject> children(string rootName)
    {
        var root = Transform.Find(rootName)?.GameObject;
        foreach (var r in World.Roots)
            if (root == null && r.Name == rootName && r.SceneName == GameObject.SceneName) root = r;
        if (root == null) yield break;
        for (int i = 0; i < root.Transform.ChildCount; i++) yield return root.Transform.GetChild(i).GameObject;
    }

    /// <summary>The set-up panel has made its picks: the defence begins after a 2 s pause.</summary>
    public void startTower()
    {
        state = STATE_NONE;
        boshu = 0;
        win = false;
        initAll = false;
        freeDealy = now;
        initTower();
    }

    /// <summary>Whether the player's gun stands on one of the towers.</summary>
    public bool gunOnUse(Gun g)
    {
        foreach (var t in towers)
            if (t.ogu == g) return true;
        return false;
    }

    public void updateBoshuState() => TempleLinks.hud.showWaveText(boshu + "/" + (model?.boshu ?? 0));

    private static ForgetTempleState forgetTempleState => GameSession.current.part<ForgetTempleState>();

    /// <summary>This run's share of the state above, fresh with every new run.</summary>
    private sealed class ForgetTempleState
    {
        public ForgetTemple? inst;
    }
}
