using Tombfang.Game.Core;
using Tombfang.Game.Creatures;
using Tombfang.Game.Interface;
using Tombfang.Game.World;

namespace Tombfang.Game;

/// <summary>
/// The game's static managers back to the state of a fresh run, in one place: tests call it before each
/// case (with the platform services installed first), so no manager's leftovers leak between them.
/// </summary>
public static class GameStatics
{
    public static void resetAll()
    {
        StoreManager.reset();   // records, save flag, store seams, the run's day, the event bus
        DEF.reset();
        DataTableManager.reset();
        SceneManager.resetLevelState();
        Root.resetStatics();
        InterfaceLinks.reset();
        InterfaceComponents.resetStatics();
        HudTickParts.reset();
        ControlsComponents.resetStatics();
        ActorLinks.reset();
        BattleLinks.reset();
        LevelLinks.reset();
        CreatureLinks.reset();
        BossAim.reset();
        StoryLinks.reset();
    }
}
