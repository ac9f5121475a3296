using System.Numerics;
using Tombfang.Engine.Objects;
using Tombfang.Game.Core;

namespace Tombfang.Game.World;

/// <summary>
/// A stair or portal in a scene. It places the arriving player at its born point when its mode fits
/// the kind of move, keeps its door shut while the way is closed, and starts its move once the player
/// walks into its trigger point. The points and the door are children named in the scene.
/// </summary>
public sealed partial class SceneEntry : Component
{
    public const int MODE_DOWN = 0, MODE_UP = 1, MODE_ALTAR = 2, MODE_HALL = 3;

    /// <summary>0 way down (or a portal when <see cref="isDeathCave"/> is set), 1 way up, 2 devil-altar portal, 3 exit to the hall.</summary>
    public int mode;
    /// <summary>Names of the child objects: where the player arrives, where he walks in, the door.</summary>
    public string bornPoint = "";
    public string trigerPoint = "";
    public string door = "";
    /// <summary>0 ordinary; 1 or 2 a portal to death cave 1 or 2; 3 a portal to the forgotten temple.</summary>
    public int isDeathCave;
    /// <summary>Deepest tomb level needed to open the portal's door; 0 none.</summary>
    public int level;
    public int range = 4;
    /// <summary>The tomb guide was shown from here and the player has not left the range since.</summary>
    public bool close;

    public GameObject? born { get; private set; }
    public GameObject? trigger { get; private set; }
    public GameObject? doorObj { get; private set; }

    protected override void Awake()
    {
        born = findChild(bornPoint);
        trigger = findChild(trigerPoint);
        doorObj = findChild(door);
    }

    private GameObject? findChild(string name) =>
        string.IsNullOrEmpty(name) ? null : Transform.Find(name)?.GameObject
            ?? throw new InvalidOperationException($"scene entry '{GameObject.Name}' has no child '{name}'");

    protected override void Start()
    {
        if (isDeathCave is 1 or 2) range = 2;
        else if (isDeathCave == 3) range = 5;
        if (doorObj != null) doorObj.SetActive(doorShownAtStart());
        if (born != null && arrivesHere() && Root.inst != null) Root.inst.loadingSceneEntryFinish(born);
    }

    private bool doorShownAtStart()
    {
        var a = StoreManager.actorInfo;
        bool shown = SceneManager.curLevel >= a.maxDarkTombLevel;
        if (isDeathCave == 3) shown = !DataTableManager.towerTable.ContainsKey(a.FTstep + 1);
        else if (level >= 1) shown = a.maxDarkTombLevel < level;
        return mode == MODE_ALTAR || shown;
    }

    /// <summary>Return to the hall lands at its altar portal; coming up at the way down; going down at the way up.</summary>
    public bool arrivesHere() => SceneManager.nextStep switch
    {
        0 => mode == MODE_ALTAR,
        1 => mode == MODE_DOWN,
        2 => mode == MODE_UP,
        _ => false,
    };

    /// <summary>Whether a player standing at the point is inside the trigger: nearer than <see cref="range"/>,
    /// within half a metre of its height.</summary>
    public bool reaches(Vector3 p)
    {
        if (trigger == null) return false;
        var t = trigger.Transform.Position;
        return Vector3.Distance(p, t) < range && MathF.Abs(p.Y - t.Y) < 0.5f;
    }

    protected override void FixedUpdate()
    {
        var actor = Root.actor;
        if (trigger == null || actor == null) return;
        if (doorObj != null && SceneManager.curLevel != 0)
        {
            if (mode == MODE_DOWN && SceneManager.levelPass) doorObj.SetActive(false);
            else if (mode is MODE_ALTAR or MODE_HALL && SceneManager.checkLevelPass()) doorObj.SetActive(false);
            // A door still standing shuts its way. A portal's door is a slab the player can walk round, and its
            // trigger reaches past it: the way home must not open before the place is cleared.
            if (doorObj.ActiveSelf) return;
        }
        if (!reaches(actor.Transform.Position))
        {
            close = false;
            return;
        }
        if (enter(actor)) trigger = null;
    }
}
