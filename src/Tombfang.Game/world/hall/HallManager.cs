using System.Numerics;
using Tombfang.Engine.Objects;
using Tombfang.Game.Core;

namespace Tombfang.Game.World;

/// <summary>
/// The hall as the player's record leaves it: the thief only once the dark tombs go deeper than their first
/// level, the story marks over the doctor and the trader, the thief's first story when the player walks up to
/// her, the death-cave and maze doors, the guide roads and the two bounty boards. It sits on the group that
/// holds the characters and the hall's doors and boards, and finds them by name.
/// </summary>
public sealed partial class HallManager : Component
{
    public const float THIEF_STORY_RANGE = 4;
    private const int THIEF_STORY = 6;

    public static HallManager? inst { get => hallManagerState.inst; set => hallManagerState.inst = value; }

    public GameObject? npcThief, npcDr, npcTrder, drEventFlag, trderEventFlag;
    public GameObject? npcDeathGuide, doorOfDeathCave, CDOfDeathCave, doorOfMaze, guideRoad, guideRoad1;
    public GameObject? clientFlag, collectorFlag;
    public Vector3 oldDrPos, oldTraderPos;
    public Quaternion oldDrRot, oldTraderRot;
    /// <summary>The thief's first story may start once a visit.</summary>
    public bool story6 = true;

    protected override void Awake()
    {
        npcThief = Transform.Find("Isabella")?.GameObject;
        npcDr = Transform.Find("Reyna")?.GameObject;
        npcTrder = Transform.Find("Trader")?.GameObject;
        drEventFlag = npcDr?.Transform.Find("Mark")?.GameObject;
        trderEventFlag = npcTrder?.Transform.Find("Mark")?.GameObject;
        // The ghost is the one who sells the extra death-cave entry.
        npcDeathGuide = child("Ghost");
        doorOfDeathCave = child("DeathCaveDoor");
        CDOfDeathCave = child("DeathCaveCD");
        doorOfMaze = child("MazeDoor");
        guideRoad = child("GuideRoad");
        guideRoad1 = child("GuideRoad1");
        clientFlag = child("Client")?.Transform.Find("Mark")?.GameObject;
        collectorFlag = child("Collector")?.Transform.Find("Mark")?.GameObject;
        findBoards();
    }

    private GameObject? child(string name) => Transform.Find(name)?.GameObject;

    protected override void OnEnable()
    {
        inst = this;
        story6 = true;
        var info = StoreManager.actorInfo;
        if (SceneManager.curLevel == 0)
        {
            npcThief?.SetActive(info.maxDarkTombLevel > 1);
            setDeathCaveDoor(info);
            doorOfMaze?.SetActive(info.level < 4);
            Root.actor?.openFlash(false);
        }
        if (npcDr != null) (oldDrPos, oldDrRot) = (npcDr.Transform.Position, npcDr.Transform.Rotation);
        if (npcTrder != null) (oldTraderPos, oldTraderRot) = (npcTrder.Transform.Position, npcTrder.Transform.Rotation);
        refNpcStatus();
        updateClientStatus();
        updateCollectorStatus();
    }

    protected override void OnDisable()
    {
        if (inst == this) inst = null;
    }

    protected override void FixedUpdate()
    {
        showGuideRoads();
        checkThiefStory();
        refNpcStatus();
        placeBoards();
    }

    /// <summary>A mark shows over whoever has a story waiting: the same rule that makes a tap play it.</summary>
    public void refNpcStatus()
    {
        var info = StoreManager.actorInfo;
        trderEventFlag?.SetActive(info.killBossList.Contains(106) && !info.storyList.Contains(4));
        drEventFlag?.SetActive((info.killBossList.Contains(102) && !info.storyList.Contains(2))
            || (info.killBossList.Contains(110) && !info.storyList.Contains(3)));
    }

    private void checkThiefStory()
    {
        var info = StoreManager.actorInfo;
        var player = Root.actor;
        if (!story6 || info.ver != 1 || SceneManager.curLevel != 0 || npcThief == null || !npcThief.ActiveInHierarchy
            || info.maxDarkTombLevel <= 1 || info.storyList.Contains(THIEF_STORY) || player == null) return;
        if (Vector3.Distance(player.Transform.Position, npcThief.Transform.Position) >= THIEF_STORY_RANGE) return;
        story6 = false;
        HallTaps.targets.gotoStory(THIEF_STORY);
    }

    private static HallManagerState hallManagerState => GameSession.current.part<HallManagerState>();

    /// <summary>This run's share of the state above, fresh with every new run.</summary>
    private sealed class HallManagerState
    {
        public HallManager? inst;
    }
}
