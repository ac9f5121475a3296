using Tombfang.Game.Core;

namespace Tombfang.Game.World;

public sealed partial class GameActor
{
    public const int TIP_GUN_WORN = 1130, TIP_NO_BULLETS = 1129;
    /// <summary>Paid shots between two save requests, less one: the flag goes up on the 51st.</summary>
    public const int SHOTS_PER_SAVE = 50;
    public const float MIN_SHOT_COST = 0.3f;

    /// <summary>
    /// Whether the gun in hand can fire, and with <paramref name="cost"/> false also pays the shot.
    /// Both costs are asked before either is paid, so a worn-out or empty gun pays nothing: a
    /// held button with no ammunition does not keep wearing the gun down.
    /// </summary>
    public bool gunCanShot(bool cost)
    {
        if (curGun == null || gm == null) return false;
        if (!costEndure(true))
        {
            TipsSeam.showTips(DEF.getLLStr(TIP_GUN_WORN));
            return false;
        }
        if (!spendBullet(true))
        {
            TipsSeam.showTips(DEF.getLLStr(TIP_NO_BULLETS));
            return false;
        }
        if (cost) return true;
        costEndure(false);
        spendBullet(false);
        return true;
    }

    /// <summary>The gun's wear for one shot; with <paramref name="test"/> set only whether it can still fire.</summary>
    public bool costEndure(bool test)
    {
        if (m_indes) return true;
        if (curGun == null || gm == null || curGun.endure <= 0) return false;
        if (test) return true;
        curGun.endure = Math.Max(curGun.endure - gm.costEndure * m_endure_reduce, 0);
        return true;
    }

    /// <summary>The ammunition of one shot from the store of the gun's type; with <paramref name="test"/> set only whether there is enough.</summary>
    public bool spendBullet(bool test)
    {
        if (gm == null) return false;
        var a = StoreManager.actorInfo;
        double need = Math.Max(m_cost_bullet_pct * gm.bullet, MIN_SHOT_COST);
        double have = gm.type switch { 1 => a.bulletA, 2 => a.bulletB, 3 => a.bulletC, _ => double.PositiveInfinity };
        if (have < need) return false;
        if (test) return true;
        if (gm.type is >= 1 and <= 3)
        {
            if (m_bullet_skip_change > 0 && DEF.randomInt(0, 100) < m_bullet_skip_change) return true;
            switch (gm.type)
            {
                case 1: a.bulletA -= need; break;
                case 2: a.bulletB -= need; break;
                default: a.bulletC -= need; break;
            }
        }
        HudSeam.hud.bulletChange();
        if (++cct > SHOTS_PER_SAVE)
        {
            cct = 0;
            StoreManager.save();
        }
        return true;
    }
}
