/*
 * Turns a short touch into an action on the world. When a drag ends within TAP_SECONDS, endDrag
 * calls OnTouchUp, which needs startPosition and endPosition already set. Both points are cast
 * into the scene, and the tap counts only if they hit the same object. That object's name then
 * picks a story or menu, passed to HallTaps.targets, or a chest or door component looked up from
 * the hit object.
 */
using System.Numerics;
using Tombfang.Engine.Objects;
using Tombfang.Engine.Physics;
using Tombfang.Engine.UI;
using Tombfang.Game.Core;

namespace Tombfang.Game.World;

public sealed partial class MouseControl
{
    /// <summary>How far a tap reaches into the world.</summary>
    public const float TAP_REACH = 5;
    public const string CHEST_TAG = "chest";

    /// <summary>The object under both ends of the touch within reach, or none.</summary>
    public GameObject? getClickObj()
    {
        if (storyMode || camera == null) return null;
        var first = rayAt(startPosition);
        if (first == null) return null;
        // Both rays use the camera as it stands at the end of the touch, so a view that turned
        // meanwhile shifts what the start point hits.
        return rayAt(endPosition) == first ? first : null;
    }

    /// <summary>
    /// Needs a non-null camera, which getClickObj checks before calling.
    /// </summary>
    private GameObject? rayAt(Vector2 screenPoint)
    {
        CameraRay ray = camera!.ScreenPointToRay(screenPoint);
        var physics = World.GetSystem<PhysicsWorld>();
        return physics.Raycast(ray, TAP_REACH, Layers.DefaultRaycastLayers, out var hit) ? hit.GameObject : null;
    }

    /// <summary>A tap: what the tapped hall character, chest or door offers.</summary>
    public void OnTouchUp()
    {
        if (storyMode) return;
        var obj = getClickObj();
        if (obj == null) return;
        var info = StoreManager.actorInfo;
        var targets = HallTaps.targets;
        // Each test stands on its own, in this order.
        switch (obj.Name)
        {
            case "Trader":
                // The story takes the place of the menu only while boss 106 is listed as killed
                // and story 4 is not yet listed; the greeting plays either way.
                if (info.killBossList.Contains(106) && !info.storyList.Contains(4)) targets.gotoStory(4);
                else openMenu(NpcMenu.NPC_TRADER, (1148, NpcMenu.FUNC_SHOP), (1247, NpcMenu.FUNC_TREASURE_TRADE), (1010, NpcMenu.FUNC_WEAPON_SHOP));
                greet(SoundManager.SOUND_HELLO_M_2);
                break;
            case "Isabella":
                // Leaving here skips the menu and the greeting alike, so the tap stays silent.
                if (info.ver == 1 && !info.storyList.Contains(6)) break;
                openMenu(NpcMenu.NPC_THIEF, (1149, NpcMenu.FUNC_TOMB_GUIDE));
                greet(SoundManager.SOUND_HELLO_M_UD_1);
                break;
            case "Ghost":
                openMenu(NpcMenu.NPC_GHOST);
                greet(SoundManager.SOUND_HELLO_M_UD_1);
                break;
            case "Reyna":
                tapDoctor(info, targets);
                break;
            case "Guard":
                var guard = menuOf(NpcMenu.NPC_GUARD, (1151, NpcMenu.FUNC_CREATURES));
                // The flag must be set before the menu is handed over, so this case builds it with
                // menuOf instead of openMenu.
                guard.showBossLevelGuide = info.isFD && info.killBossList.Count > 1;
                targets.openNpcMenu(guard);
                greet(SoundManager.SOUND_HELLO_M_1);
                break;
            case "Arenar":
                openMenu(NpcMenu.NPC_ARENA, (1152, NpcMenu.FUNC_ARENA));
                greet(SoundManager.SOUND_HELLO_M_3);
                break;
            case "Client":
                if (info.wid > DEF.MAX_WANTED_ID) break;
                openMenu(NpcMenu.NPC_CLIENT, (1329, NpcMenu.FUNC_WANTED_REWARD));
                greet(SoundManager.SOUND_HELLO_M_3);
                break;
            case "Collector":
                if (info.wtid > DEF.MAX_WANTED_TREASURE_ID) break;
                openMenu(NpcMenu.NPC_COLLECTOR, (1329, NpcMenu.FUNC_WANTED_TREASURE_REWARD));
                greet(SoundManager.SOUND_HELLO_M_2);
                break;
            case "TreasureBox":
                chestOf(obj)?.unlock();
                break;
            case "MyRelicBox":
                chestOf(obj)?.onOpen();
                break;
        }
        // A chest is tagged on its root or on the part that was hit; a chest named so is told once.
        if (obj.Tag == CHEST_TAG && obj.Name != "TreasureBox") chestOf(obj)?.unlock();
        if (obj.Name == "IronDoor")
        {
            var door = obj.GetComponentInParent<IronDoor>();
            if (door != null) door.open = true;
            SoundManager.inst?.play(GameObject, SoundManager.SOUND_UNLOCK);
        }
    }

    private static TreasureBox? chestOf(GameObject obj) => obj.GetComponentInParent<TreasureBox>();

    /// <summary>
    /// Order decides: with bosses 102 and 110 both killed and no stories listed, a tap goes to
    /// story 2; once 2 is listed, to story 3; once both are, to the menu with the FUNC_LIFE_GENE
    /// line.
    /// </summary>
    private static void tapDoctor(ActorInfo info, IHallTapTargets targets)
    {
        if (info.killBossList.Contains(102) && !info.storyList.Contains(2)) targets.gotoStory(2);
        else if (info.killBossList.Contains(110) && !info.storyList.Contains(3)) targets.gotoStory(3);
        else if (info.storyList.Contains(2)) openMenu(NpcMenu.NPC_DR, (1150, NpcMenu.FUNC_LIFE_GENE));
        else openMenu(NpcMenu.NPC_DR);
        greet(DEF.randomInt(0, 100) < 50 ? SoundManager.SOUND_HELLO_F_1 : SoundManager.SOUND_HELLO_F_2);
    }

    private static void openMenu(int npcId, params (int text, int func)[] offers) => HallTaps.targets.openNpcMenu(menuOf(npcId, offers));

    /// <summary>
    /// Offers fill lines[1] to lines[3], leaving the talk in lines[0]. The trader's three offers
    /// fill the menu; the guard's single one leaves lines[2] and lines[3] HIDDEN. A fourth offer
    /// would be dropped.
    /// </summary>
    private static NpcMenu menuOf(int npcId, params (int text, int func)[] offers)
    {
        var menu = new NpcMenu { npcID = npcId };
        for (int i = 0; i < offers.Length && i < 3; i++) menu.lines[i + 1] = offers[i];
        return menu;
    }

    /// <summary>
    /// The sound is played on the object of Root.actor, not on the tapped character.
    /// </summary>
    private static void greet(int soundId) => SoundManager.inst?.play(Root.actor?.GameObject, soundId);
}
