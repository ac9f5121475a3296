using Tombfang.Game.Core;
using Tombfang.Game.World;

namespace Tombfang.Game.Creatures;

public sealed partial class GamePet
{
    public const float TAUNT_SECONDS = 4;

    /// <summary>Chooses the pet's enemy; true with <see cref="enemy"/> set.</summary>
    public bool inScope()
    {
        var sm = SceneManager.inst;
        if (sm == null) return false;
        if (isTemple)
        {
            if (Enemy.isLive(enemy)) return true;
            enemy = sm.getTowerScopeEnemy(this);
            if (enemy == null && myTower is Tower t && Enemy.isLive(t.enemy)) enemy = t.enemy;
            return enemy != null;
        }
        if (!StoreManager.petInfo.fight) return false;
        if (isMainPet && sm.getActortEnemy() is { } onPlayer)
        {
            enemy = onPlayer;
            return true;
        }
        if (Enemy.isLive(enemy)) return true;
        enemy = sm.getActEnemy();
        if (enemy == null && skill_2) enemy = sm.getScopeEnemy();
        return enemy != null;
    }

    /// <summary>The main pet leaves its prey for a beast that is after the player, without a cry.</summary>
    public bool protectOwner()
    {
        if (!isMainPet || SceneManager.inst is not { } sm) return false;
        var player = Root.actor;
        if (enemy != null && enemy.tgt.tgt == player) return false;
        var onPlayer = sm.getActortEnemy();
        if (onPlayer == null || onPlayer == enemy) return false;
        enemy = onPlayer;
        changeStateCatchEnemy();
        return true;
    }

    /// <summary>The taunt: beasts near the pet turn their hate onto it, every 4 s at most.</summary>
    public void cast_skill_6()
    {
        if (!skill_6 || now - skill_6_CD <= TAUNT_SECONDS || SceneManager.inst is not { } sm) return;
        sm.setTargetToPet(this, (float)(petInfo.def * 1.45 * petInfo.howlPct));
        sm.playCureEft(GameObject);
        cry();
        skill_6_CD = now;
    }
}
