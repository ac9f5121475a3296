using System.Numerics;
using Tombfang.Engine.Objects;
using Tombfang.Game.Core;

namespace Tombfang.Game.World;

/// <summary>
/// The hall's characters as the player's record leaves them: the thief only once the dark tombs go deeper
/// than their first level, the story marks over the doctor and the trader, and the thief's first story when
/// the player walks up to her. It sits on the group that holds the characters, and finds them by their tap
/// names.
/// </summary>
public sealed class HallManager : Component
{
    public const float THIEF_STORY_RANGE = 4;
    private const int THIEF_STORY = 6;

    public static HallManager? inst { get => hallManagerState.inst; set => hallManagerState.inst = value; }

    public GameObject? npcThief, npcDr, npcTrder, drEventFlag, trderEventFlag;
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
    }

    protected override void OnEnable()
    {
        inst = this;
        story6 = true;
        var info = StoreManager.actorInfo;
        if (SceneManager.curLevel == 0) npcThief?.SetActive(info.maxDarkTombLevel > 1);
        if (npcDr != null) (oldDrPos, oldDrRot) = (npcDr.Transform.Position, npcDr.Transform.Rotation);
        if (npcTrder != null) (oldTraderPos, oldTraderRot) = (npcTrder.Transform.Position, npcTrder.Transform.Rotation);
        refNpcStatus();
    }

    protected override void OnDisable()
    {
        if (inst == this) inst = null;
    }

    protected override void FixedUpdate()
    {
        checkThiefStory();
        refNpcStatus();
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
