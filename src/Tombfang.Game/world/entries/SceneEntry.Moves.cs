using Tombfang.Game.Core;

namespace Tombfang.Game.World;

public sealed partial class SceneEntry
{
    /// <summary>The player stands in the trigger: the move of this entry's mode. True once a move started.</summary>
    private bool enter(GameActor actor)
    {
        switch (mode)
        {
            case MODE_DOWN when isDeathCave > 0:
                AnalyticsSeam.sink.log("chellangeDeathCave");
                if (isDeathCave == 1) SceneManager.gotoDeathCave(1, 3);
                else if (isDeathCave == 2) SceneManager.gotoDeathCave(2, 9);
                else SceneManager.gotoForgetTemple(1);
                return true;
            case MODE_DOWN:
                if (SceneManager.curLevel != 0 || StoreManager.actorInfo.ver == 1)
                {
                    SceneManager.goDown();
                    return true;
                }
                if (!close)
                {
                    InterfaceLinks.hud?.showTombGuide();
                    close = true;
                    actor.fireBtnUp();
                    UIJoyStick.release();
                }
                return false;
            case MODE_UP:
                SceneManager.goUp();
                return true;
            case MODE_ALTAR:
                altarPortal();
                return true;
            case MODE_HALL:
                SceneManager.gotoHall();
                return true;
            default:
                return false;
        }
    }

    /// <summary>
    /// The devil-altar portal. From the hall the chain starts at kind 1; deeper in the chain the way
    /// home grows likelier, and kind 3 replaces half of the kind-2 cases from the fifth altar on.
    /// </summary>
    public static void altarPortal()
    {
        if (SceneManager.curLevel == 0)
        {
            StoreManager.actorInfo.dailyCave++;
            LevelState.current.startAltarChain();
            SceneManager.goPuzzle(1);
            return;
        }
        int? kind = nextAltarKind(SceneManager.puzTime, StoreManager.actorInfo.pz2);
        if (kind == null) SceneManager.gotoHall();
        else SceneManager.goPuzzle(kind.Value);
    }

    /// <summary>The kind of the next altar for P altars in a row, or null for the way home.</summary>
    public static int? nextAltarKind(int p, bool pz2)
    {
        int r1 = DEF.randomInt(0, 100);
        if (p > 6 && r1 < 2 * p + 20) return null;
        if (DEF.randomInt(0, 100) < 50) return 1;
        if (p < 5) return 2;
        return DEF.randomInt(0, 100) >= 50 || pz2 ? 2 : 3;
    }
}
