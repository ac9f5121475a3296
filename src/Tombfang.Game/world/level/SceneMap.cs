using Tombfang.Engine.Objects;
using Tombfang.Game.Core;
using Tombfang.Game.Creatures;

namespace Tombfang.Game.World;

/// <summary>
/// The map of a playable scene: it populates the level from its spawn points when the scene starts and
/// then owns the level's enemies in <see cref="enemyMap"/>, running them each frame and sweeping the
/// dead every 0.1 s (one pay-out each, then out of the registry about 2 s after the fall).
/// </summary>
public sealed partial class SceneMap : Component, ISceneMap, IEnemyRegistry
{
    public static SceneMap? inst { get => sceneMapState.inst; set => sceneMapState.inst = value; }

    /// <summary>Name of the object whose children are the spawn points; a map without it places nothing.</summary>
    public string enemyBornRootName = "EnemyRoot";
    public bool isDeathTomb;
    public bool isForgetTemple;
    /// <summary>Thin out the trees (20 %) and buildings (40 %) under the two scenery roots.</summary>
    public bool isRandomTree;
    public string treeRootName = "TreeRoot", buildingRootName = "BuildingRoot";

    public GameObject? enemyBornRoot;
    /// <summary>The enemies by instance id, in the order they were registered; removals keep that order.</summary>
    public readonly OrderedDictionary<int, Enemy> enemyMap = new();
    public readonly List<BornPoint> enemyGroupBornPoints = new();
    public readonly List<int> remList = new();
    /// <summary>Enemies of this map that have died and been paid.</summary>
    public int deadNum;

    public bool initEnemy { get; private set; }

    protected override void Start()
    {
        enemyBornRoot ??= findBornRoot();
        if (isRandomTree)
        {
            thin(treeRootName, 20);
            thin(buildingRootName, 40);
        }
        inst = this;
        initFightMap();
        var root = Core.Root.inst;
        root?.showFightItem();
        Interface.UIManager.inst?.sceneChange();
        changeSceneName();
        if (SceneManager.curLevel == 0)
        {
            Interface.UIManager.inst?.gobackHall();
            root?.showGunCamera();
        }
        else if (SceneManager.isDeathCave >= 1 && Core.StoreManager.actorInfo.firstDC) Interface.PopupManager.showDCRules();
        root?.ShaderSoftEdgeUnlit(0);
        initEnemy = true;
        Interface.UIManager.inst?.enterTombLevel(SceneManager.curLevel);
    }

    /// <summary>Hides each child of a scenery root with the given chance in percent.</summary>
    private void thin(string rootName, int percent)
    {
        var r = Transform.Find(rootName) ?? World.Roots.FirstOrDefault(o => o.Name == rootName && o.SceneName == GameObject.SceneName)?.Transform;
        if (r == null) return;
        for (int i = 0; i < r.ChildCount; i++)
            if (Core.DEF.randomInt(0, 100) < percent) r.GetChild(i).GameObject.SetActive(false);
    }

    /// <summary>The spawn points' parent: below the map, or a root object of the map's own scene.</summary>
    private GameObject? findBornRoot()
    {
        var below = Transform.Find(enemyBornRootName)?.GameObject;
        if (below != null) return below;
        foreach (var r in World.Roots)
            if (r.Name == enemyBornRootName && !r.DontDestroyOnLoad && r.SceneName == GameObject.SceneName) return r;
        return null;
    }

    protected override void OnDestroy()
    {
        if (inst == this) inst = null;
        var sm = SceneManager.inst;
        if (sm != null && sm.sceneMap == this) sm.sceneMap = null;
    }

    /// <summary>Registers an enemy spawned by a mode; the first one makes this the current map.</summary>
    public void addEnemy(Enemy e)
    {
        enemyMap[e.GameObject.InstanceId] = e;
        var sm = SceneManager.inst;
        if (sm != null && sm.sceneMap == null) sm.sceneMap = this;
    }

    public bool allEnemiesDead()
    {
        for (int i = 0; i < enemyMap.Count; i++)
            if (!enemyMap.GetAt(i).Value.isDead) return false;
        return true;
    }

    void ISceneMap.update() => updateEnemy();

    int IEnemyRegistry.enemyCount => enemyMap.Count;
    IShotTarget IEnemyRegistry.enemyAt(int index) => enemyMap.GetAt(index).Value;

    /// <summary>Each frame: every registered enemy's tick, the dead included (their fall counts on).</summary>
    public void updateEnemy()
    {
        LevelLinks.links.clearBossAim();
        for (int i = 0; i < enemyMap.Count; i++)
        {
            var e = enemyMap.GetAt(i).Value;
            if (e.Exists) e.update();
        }
    }

    /// <summary>The temple's lost fight: every enemy falls at once, with no pay-out.</summary>
    public void clearEnemy()
    {
        for (int i = 0; i < enemyMap.Count; i++)
        {
            var e = enemyMap.GetAt(i).Value;
            e.isDead = true;
            e.hadeDrop = true;
            e.changeStateOnDie();
        }
    }

    private static SceneMapState sceneMapState => GameSession.current.part<SceneMapState>();

    /// <summary>This run's share of the state above, fresh with every new run.</summary>
    private sealed class SceneMapState
    {
        public SceneMap? inst;
    }
}
