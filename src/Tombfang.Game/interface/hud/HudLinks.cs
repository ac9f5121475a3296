using Tombfang.Game.Core;
using Tombfang.Game.Creatures;
using Tombfang.Game.Progression;
using Tombfang.Game.World;

namespace Tombfang.Game.Interface;

/// <summary>
/// The one place the HUD hands itself to the folders below it, and takes in what it reads of the others.
/// Each sees only the face it needs: the root its ticks (<see cref="IHudLink"/>), the store its gains and losses
/// (<see cref="IHudFeedback"/>), the player his readouts (<see cref="IActorHud"/>), the chests their bar and
/// treasure point (<see cref="IChestHud"/>). A destroyed HUD takes back only what is still its own.
/// </summary>
internal static class HudLinks
{
    public static void install(UIManager hud, IHudFeedback feedback, IActorHud actor)
    {
        InterfaceLinks.hud = hud;
        HudSeam.hud = feedback;
        ActorLinks.hud = actor;
        ChestLinks.hud = new ChestHudLink(hud);
        TempleLinks.hud = new TempleHudLink(hud);
        HallTaps.targets = hud.npcDialogPanel;
        hud.attachRadar();
        // These read whichever HUD and level are up at the time, so they need no taking back.
        StoryLinks.gotoStory = NpcDialogPanel.gotoStory;
        ConfirmTargets.buyDailyCave = static () => HallManager.inst?.buyDailyCave();
        HudTickParts.treasurePos = static () => SceneManager.inst?.getTreasurePos()?.GameObject;
        HudTickParts.lowestArtifactEndure = static () => ArtifactPanelView.hasLowEndureItem();
    }

    public static void uninstall(UIManager hud, IHudFeedback feedback, IActorHud actor)
    {
        if (InterfaceLinks.hud == hud) InterfaceLinks.hud = null;
        if (HudSeam.hud == feedback) HudSeam.hud = HudSeam.None;
        if (ActorLinks.hud == actor) ActorLinks.hud = ActorLinks.NoHudLink;
        if (HallTaps.targets == hud.npcDialogPanel) HallTaps.targets = HallTaps.None;
        if (ChestLinks.hud is ChestHudLink own && own.hud == hud) ChestLinks.hud = ChestLinks.None;
        if (TempleLinks.hud is TempleHudLink temple && temple.hud == hud) TempleLinks.hud = TempleLinks.NoHudLink;
    }
}
