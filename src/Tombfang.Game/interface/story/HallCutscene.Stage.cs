using System.Numerics;
using Tombfang.Engine.Mathematics;
using Tombfang.Engine.Objects;
using Tombfang.Game.Core;
using Tombfang.Game.World;

namespace Tombfang.Game.Interface;

public sealed partial class HallCutscene
{
    public const int OPENING_STORY_ID = 1;
    public const string BEAST_TEMPLATE = "enemy/boss/story102", ASSISTANT_TEMPLATE = "props/npc_assistant";

    // The doctor's terrace west of the hall, up the steps from its west gate. The scene's yaw turns the other
    // way round from ours (its forward is +z), hence the half turn in facing().
    public static readonly Vector3 PLAYER_START = new(-53f, 1.787f, -28.54f), WALK_GOAL = new(-54.75f, 1.787f, -40.23f);
    public static readonly Vector3 BEAST_AT = new(-58.84f, 1.787f, -45.72f), DOCTOR_AT = new(-60.24f, 1.787f, -43.3f);
    public static readonly Vector3 TRADER_AT = new(-56.96f, 1.787f, -47.59f), ASSISTANT_AT = new(-63.92f, 1.77f, -46.76f);
    public static readonly Vector3 FAR_POINT = new(-82f, 1.787f, -45f);
    private static readonly Quaternion CAMERA_ON_GROUP = MathUtil.FromEuler(new Vector3(-10f, 30f, 0f));

    /// <summary>
    /// Starts the cutscene. The story is recorded first, so it plays once even if the game is left half-way.
    /// </summary>
    public void doStory()
    {
        var seen = StoreManager.actorInfo.storyList;
        if (!seen.Contains(OPENING_STORY_ID)) seen.Add(OPENING_STORY_ID);
        StoreManager.save();
        clearStage();
        next(0);
        initEventStory();
        StoryUIManager.storyMode = true;
        talks.talkFrame.SetActive(false);
        talks.storyUI.SetActive(true);
        UIManager.inst?.gotoStoryMode();
        // A mask left from an earlier showing starts clear again rather than black.
        setMask(0f);
        mask.SetActive(true);
        stage();
    }

    private void initEventStory()
    {
        const int DR = NpcDialogPanel.NPC_DR, TR = NpcDialogPanel.NPC_TRADER, AS = NpcDialogPanel.NPC_ASSISTANT;
        story_1_1 = lines((AS, 3030), (DR, 3031), (AS, 3032), (TR, 3033), (AS, 3034));
        story_1_2 = lines((AS, 3035), (DR, 3036), (TR, 3037), (DR, 3038), (AS, 3039));
        story_1_3 = lines((DR, 3040), (TR, 3041));
    }

    private static List<Talk> lines(params (int speaker, int text)[] l) =>
        l.Select(e => new Talk(e.speaker, DEF.getLLStr(e.text))).ToList();

    private void stage()
    {
        var player = Root.actor;
        if (player != null)
        {
            player.Transform.Position = PLAYER_START;
            player.Transform.Rotation = facing(-174f);
            foreach (var pet in Root.petList)
                if (GameObject.IsAlive(pet.gameObject)) pet.gameObject.Transform.Position = PLAYER_START;
        }
        // The camera hangs on the player: level and straight ahead, it looks where he walks.
        var cam = Root.mainCamera;
        if (cam != null && GameObject.IsAlive(cam)) cam.Transform.LocalRotation = Quaternion.Identity;
        viper = Root.inst?.initObj(BEAST_TEMPLATE);
        if (viper != null)
        {
            viper.Transform.Position = BEAST_AT;
            viper.Transform.Rotation = facing(-108f);
            viper.Transform.LocalScale = new Vector3(0.7f);
            agetViper = walkerOf(viper);
        }
        var hall = HallManager.inst;
        if (hall?.npcDr != null) place(hall.npcDr, DOCTOR_AT, facing(150f));
        if (hall?.npcTrder != null) place(hall.npcTrder, TRADER_AT, facing(-50f));
        assistant = Root.inst?.initObj(ASSISTANT_TEMPLATE);
        if (assistant != null)
        {
            place(assistant, ASSISTANT_AT, facing(60f));
            agetAss = walkerOf(assistant);
        }
        dest = WALK_GOAL;
        aget = player != null ? walkerOf(player.GameObject) : null;
        aget?.walkTo(dest, 0f);
    }

    /// <summary>State 6's end: the visitors go and the doctor and the trader stand where the hall had them.</summary>
    private void putTheHallBack()
    {
        clearStage();
        var hall = HallManager.inst;
        if (hall?.npcDr != null) place(hall.npcDr, hall.oldDrPos, hall.oldDrRot);
        if (hall?.npcTrder != null) place(hall.npcTrder, hall.oldTraderPos, hall.oldTraderRot);
        var cam = Root.mainCamera;
        if (cam != null && GameObject.IsAlive(cam)) cam.Transform.LocalRotation = Quaternion.Identity;
    }

    /// <summary>
    /// The end: the mask is hidden rather than destroyed, so a later story (or a second cutscene in a test)
    /// still has one to fade.
    /// </summary>
    private void finish()
    {
        setMask(0f);
        mask.SetActive(false);
        storyEventID = IDLE;
        StoryUIManager.storyMode = false;
        aget?.stop();
        UIManager.inst?.gotoFightMode();
        MouseControl.inst?.Reset();
    }

    private void clearStage()
    {
        if (alive(viper)) GameObject.Destroy(viper!);
        if (alive(assistant)) GameObject.Destroy(assistant!);
        viper = assistant = null;
        agetViper = agetAss = null;
    }

    private static void place(GameObject obj, Vector3 at, Quaternion rot)
    {
        obj.Transform.Position = at;
        obj.Transform.Rotation = rot;
    }

    private static Quaternion facing(float yaw) => MathUtil.FromEuler(new Vector3(0f, yaw + 180f, 0f));
}
