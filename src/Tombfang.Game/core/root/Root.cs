using System.Numerics;
using Tombfang.Engine.Objects;
using Tombfang.Engine.Rendering;
using Tombfang.Engine.Scenes;
using Tombfang.Engine.Services;
using Tombfang.Game.World;

namespace Tombfang.Game.Core;

/// <summary>
/// The game's root component, on an object of the first scene that survives every scene load, so one
/// root runs from launch to the end. It owns start-up (logo, tables, records, daily reset), the
/// first-run screen, the start of the game proper, the per-frame world tick and the periodic routines,
/// and every scene change. Its scene objects are found by name under its own object.
/// </summary>
public sealed partial class Root : Component
{
    public const float LOGO_SECONDS = 1.5f;

    public static Root? inst { get => rootState.inst; set => rootState.inst = value; }
    /// <summary>Set while the settings menu is open and until the first arrival in a scene.</summary>
    public static bool pause { get => rootState.pause; set => rootState.pause = value; }
    public static float HALF_WIDTH { get => rootState.HALF_WIDTH; set => rootState.HALF_WIDTH = value; }
    public static float HALF_HEIGHT { get => rootState.HALF_HEIGHT; set => rootState.HALF_HEIGHT = value; }
    public static GameActor? actor { get => rootState.actor; set => rootState.actor = value; }
    public static Camera? mainCamera { get => rootState.mainCamera; set => rootState.mainCamera = value; }
    /// <summary>The cloud game service sign-in succeeded.</summary>
    public static bool inited { get => rootState.inited; set => rootState.inited = value; }
    public static bool adinit { get => rootState.adinit; set => rootState.adinit = value; }
    public static bool rewardLoaded { get => rootState.rewardLoaded; set => rootState.rewardLoaded = value; }
    public static readonly DateTime dt = new(1970, 1, 1, 0, 0, 0, DateTimeKind.Utc);

    /// <summary>The game day of this run; the daily reset fixes it at start-up.</summary>
    public static int day => DailyReset.day;

    // Names of the root's scene objects, below the root's own object.
    public string gameUIName = "GameUI";
    public string playerName = "Player";
    public string gunCameraName = "Player/GunCamera";
    public string loadingRootName = "Logo";
    public string cameraName = "Player/MainCamera";
    public string firstRunName = "FirstRun";

    public GameObject? gameUI;
    public GameActor? player;
    public GameObject? gunCamera;
    public GameObject? loadingRoot;
    public Camera? camera;
    /// <summary>The first-run screen: story, black mask and gender choice.</summary>
    public FirstRunScreen? firstRun;

    public bool showLogo = true;
    public float a = 1;
    public bool kai = true;
    public bool selectGen;
    public double logoTime = 3;
    public bool storyMode;
    public string nextScene = "";
    public SceneLoadOperation? async;

    /// <summary>The game proper has started (<see cref="initData"/> ran).</summary>
    public bool gameStarted { get; private set; }

    protected override void Awake()
    {
        gameUI = Transform.Find(gameUIName)?.GameObject;
        player = Transform.Find(playerName)?.GameObject.GetComponent<GameActor>();
        gunCamera = Transform.Find(gunCameraName)?.GameObject;
        loadingRoot = Transform.Find(loadingRootName)?.GameObject;
        camera = Transform.Find(cameraName)?.GameObject.GetComponent<Camera>();
        firstRun = Transform.Find(firstRunName)?.GameObject.GetComponent<FirstRunScreen>();
    }

    protected override void OnEnable()
    {
        GameObject.DontDestroyOnLoad = true;
        inst = this;
        mainCamera = camera;
    }

    protected override void Start()
    {
        initRot();
        Platform.Log.Debug("Game starting ....");
        mainCamera = camera;
        HALF_WIDTH = 0.5f * Screen.width;
        HALF_HEIGHT = 0.5f * Screen.height;
        initCloud();
        startGame();
    }

    protected override void Update() => frameCall();

    protected override void OnDestroy()
    {
        Platform.Log.Debug("game over");
        if (inst == this) inst = null;
    }

    // The desktop window is always landscape; the orientation rule matters only on handhelds.
    private static void initRot() { }

    /// <summary>Signs in to the cloud game service; the result sets <see cref="inited"/>.</summary>
    private static void initCloud() => Platform.Cloud.Authenticate(ok => inited = ok);

    public void startGame()
    {
        Screen.targetFrameRate = 60;
        logoTime = World.Time.Time;
        try { Platform.Analytics.LogEvent(IAnalyticsService.LoginEvent); }
        catch (Exception e) { Platform.Log.Error(e, "analytics login event"); }
    }

    /// <summary>The distance between an object and the player actor.</summary>
    public static float disFromActor(GameObject g) =>
        Vector3.Distance(g.Transform.Position, actor!.Transform.Position);

    /// <summary>Destroys every child of g; destruction waits for the end of the frame, so the walk sees all.</summary>
    public static void delChilds(GameObject g)
    {
        for (int i = 0; i < g.Transform.ChildCount; i++) GameObject.Destroy(g.Transform.GetChild(i).GameObject);
    }

    /// <summary>Creates an instance of the object template at a resource path; none when there is no such
    /// template, which callers take as a piece the level goes without (the log says which).</summary>
    public GameObject? initObj(string path)
    {
        var template = World.LoadTemplate(path);
        if (template != null) return template.Instantiate();
        Platform.Log.Warn($"no object template '{path}'");
        return null;
    }

    public void ready(int id) { }
    public void save() { }
    public void load() { }

    private static RootState rootState => GameSession.current.part<RootState>();

    /// <summary>This run's share of the state above, fresh with every new run.</summary>
    private sealed class RootState
    {
        public Root? inst;
        public bool pause = true;
        public GameActor? actor;
        public Camera? mainCamera;
        public bool inited;
        public float HALF_WIDTH = 512, HALF_HEIGHT = 512;
        public bool adinit, rewardLoaded;
    }
}
