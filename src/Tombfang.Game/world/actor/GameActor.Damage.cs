using Tombfang.Game.Core;

namespace Tombfang.Game.World;

public sealed partial class GameActor
{
    /// <summary>A hit on the player: dodge, defence (never better than half), poison from an enemy and artifact wear.</summary>
    public override void underAttack(GameObj? e, float atk, bool isPosion)
    {
        var hud = ActorLinks.hud;
        if (hud.talkMode || isDead) return;
        hud.onHit();
        if (DEF.random(0, 1) < m_evd) return;
        if (m_def < 0.5f) m_def = 0.5f;
        StoreManager.remHp(m_def * atk * DEF.random(0.9f, 1.1f));
        if (hp <= 0) die();
        if (e is IPoisonAttacker enemy) setPosion(enemy.posionAtk, enemy.poisonRate);
        wearArtifacts();
    }

    private void wearArtifacts()
    {
        var worn = StoreManager.bagInfo.artiEquipList;
        foreach (var arti in worn)
        {
            arti.endure -= DEF.random(0.01f, 0.02f) * 0.91f;
            if (arti.endure > 0) continue;
            ActorLinks.hud.showItemLost(arti);
            ll.Add(arti);
        }
        if (ll.Count == 0) return;
        foreach (var broken in ll) worn.Remove(broken);
        loadProperty();
        Root.loadPetProp();
        StoreManager.save();
        ll.Clear();
        ActorLinks.hud.resetArtifactPanel();
    }

    /// <summary>From a hit or a poison tick.</summary>
    private void die()
    {
        isDead = true;
        ActorLinks.hud.onDead();
        fireBtnUp();
        int cry = StoreManager.actorInfo.gender == 1 ? SoundManager.SOUND_ACTOR_DEAD : SoundManager.SOUND_ACTOR_DEAD_FEMALE;
        ActorLinks.sound.playSound(cry, Transform.Position);
        AnalyticsSeam.sink.log("dead");
    }

    /// <summary>A poison attempt: <paramref name="posiAtk"/> seconds, refused when the roll beats <paramref name="ratio"/>.</summary>
    public void setPosion(int posiAtk, float ratio)
    {
        if (posiAtk == 0 || isDead || ratio < DEF.randomInt(0, 100)) return;
        onPosion = true;
        startPosionTime = now;
        posionDealy = posiAtk;
        ActorLinks.hud.onPosion();
    }

    /// <summary>Each frame: ends a poison that ran out, and hurts about once a second (also in the step it ends).</summary>
    public void checkPosion()
    {
        if (ActorLinks.hud.talkMode || !onPosion) return;
        if (now - startPosionTime > posionDealy)
        {
            onPosion = false;
            ActorLinks.hud.onPosionEnd();
        }
        if (now - lastPosionHurtTime > 1)
        {
            lastPosionHurtTime = now;
            undePosion(maxHp * 0.015f);
        }
    }

    /// <summary>One poison tick: no dodge and no defence.</summary>
    public void undePosion(float atk)
    {
        if (isDead) return;
        ActorLinks.hud.onHit();
        StoreManager.remHp(atk);
        if (hp <= 0) die();
    }

    /// <summary>Each frame: 1 % of the maximum life (times the recovery factor) every 3 seconds.</summary>
    public void recHp()
    {
        if (isDead || ml == null) return;
        if (now - lastRecTime <= 3) return;
        lastRecTime = now;
        if (hp < maxHp) StoreManager.addHp(maxHp * 0.01f * m_recover);
    }

    /// <summary>Called by whoever gave the experience once the store reports a level gained.</summary>
    public void onLevelUp()
    {
        ml = levelRow();
        loadProperty();
        hp = maxHp;
        GunManager.resetGunShop();
        AnalyticsSeam.sink.log("levelUp_" + StoreManager.actorInfo.level);
        ActorLinks.hud.checkRedPoint();
        ActorLinks.hud.checkPetGift();
        ActorLinks.hud.showLevelUp();
    }

    private static ModelLevel? levelRow() =>
        DataTableManager.levelTable.TryGetValue(StoreManager.actorInfo.level, out var row) ? row : null;
}
