/*
 * Takes the actor from one gun to another through timed states. A request stores a list index in
 * nextGunId and starts the holster clip. Once that clip's time is up, the frame step makes the
 * index current, rebuilds the gun in hand and starts the draw clip, which ends in idle.
 */
using Tombfang.Game.Core;

namespace Tombfang.Game.World;

public sealed partial class GameActor
{
    public void changeGun1() => changeGun(1);
    public void changeGun2() => changeGun(2);
    public void changeGun3() => changeGun(3);

    /// <summary>A weapon button: holsters toward the first other equipped gun of the type, in any state.</summary>
    public void changeGun(int type)
    {
        ActorLinks.sound.playButton();
        if (gm != null && curGun != null && gm.type == type) return;
        // Once the holster state replaces the fire state, fireBtnUp returns before its stopGun, so
        // the rifle's loop is stopped here.
        ActorLinks.sound.stopGun();
        var list = StoreManager.equipInfo.gunList;
        for (int i = 0; i < list.Count; i++)
        {
            var g = list[i];
            if (g == curGun || !g.isEquip || !DataTableManager.gunTable.TryGetValue(g.modelId, out var row) || row.type != type) continue;
            nextGunId = i;
            ChangeStateHolster();
            return;
        }
        TipsSeam.sink.showTip(TipLine.Middle, DEF.getLLStr(TIP_NO_GUN_OF_TYPE), true);
    }

    /// <summary>A newly obtained first gun of its type: equipped and switched to.</summary>
    public void changeNewGun(int id)
    {
        var list = StoreManager.equipInfo.gunList;
        // Only guns after the current one are searched: from index 2 the search starts at 3, from
        // -1 (none equipped) at 0.
        for (int i = StoreManager.equipInfo.curentGunId + 1; i < list.Count; i++)
        {
            if (list[i].modelId != id) continue;
            list[i].isEquip = true;
            nextGunId = i;
            ChangeStateHolster();
            break;
        }
        StoreManager.save();
    }

    public void ChangeStateHolster() => startClipState(STATE_HOLSTER, holsterClip);
    public void ChangeStateDraw() => startClipState(STATE_DRAW, drawClip);

    public void ChangeStateIdle()
    {
        state = STATE_IDLE;
        rigAni?.Play("idle");
    }

    public void endFire() => ChangeStateIdle();
    public bool isOnFire() => state == STATE_FIRE;

    private void startClipState(int next, string clip)
    {
        aniTime = 0;
        state = next;
        var ani = rigAni;
        // Without a rig maxAniTime keeps its last value, and the state still ends after that time.
        if (ani == null) return;
        ani.Play(clip);
        maxAniTime = ani.GetClipLength(clip);
    }
}
