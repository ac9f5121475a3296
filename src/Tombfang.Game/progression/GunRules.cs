using Tombfang.Engine.Services;
using Tombfang.Game.Core;

namespace Tombfang.Game.Progression;

/// <summary>
/// The shared gun rules: a stored gun and its row turned into the numbers every shot uses, and
/// the prices of ranking up, repairing and selling. Steps marked single are computed in single
/// precision and widened, which decides some results at whole-number boundaries.
/// </summary>
public static partial class GunRules
{
    public const int RANK_UP_ITEM = 912;

    /// <summary>The player's level for quality 5, else 8, 11, 14, 17, 20 for qualities 0 to 4.</summary>
    public static int getMaxRank(Gun g) => g.quality == 5 ? StoreManager.actorInfo.level : 3 * g.quality + 8;

    public static bool isIndes(List<ExtInfo> list) => list.Exists(e => e.id == GunManager.GUN_EXT_P16_永不磨损);

    /// <summary>Recomputes every derived field in place; only <c>endure</c> (and a normal gun's
    /// rolled bonuses) carry over, so calling it twice gives the same result.</summary>
    public static void getCurGunProp(Gun g)
    {
        var row = DataTableManager.gunTable[g.modelId];
        if (row.isSuper == 1) superBase(g, row);
        else normalBase(g, row);
        applyBonuses(g);
    }

    private static void superBase(Gun g, ModelGun row)
    {
        int k = g.rank - 1;
        float p = g.rank == 1 ? 1f : row.dmgPct;
        float G = MathF.Pow(row.grows, k);
        g.maxAtk = row.maxAtk;
        float total, minAtk;
        switch (row.type)
        {
            case 2: total = p * (4.5f * G + 8f); minAtk = 1.5f * G + 2f; break;
            case 3: total = p * (9f * G + 8f); minAtk = 0.8f * G + 5f; break;
            default: total = p * (6f * G + 8f); minAtk = 1.2f * G + 1f; break;
        }
        g.minAtk = minAtk;
        g._maxAtk = total - g.minAtk - g.maxAtk;
        g._hitRate = 0.01 * k;
        g._maxEndure = 0.5 * k;
        g._shotSpd = 0;
        g._shotDis = 0;
        g.hitRate = row.hit;
        g.shotSpd = row.shotSpd;
        g.shotDis = row.shotDist;
        g.maxEndure = row.endure;
        g.extInfoList = parseEft(row);
    }

    private static void normalBase(Gun g, ModelGun row)
    {
        int q = g.quality, k = g.rank - 1;
        float b = 0.06f * q + 0.7f;
        float h = 0.1f * q + 0.6f;
        g.maxAtk = b * row.maxAtk;
        g.minAtk = (int)(b * row.minAtk);
        g._maxAtk = (0.006f * q + 0.03f) * (k * row.maxAtk);
        g.hitRate = h * row.hit;
        g._hitRate = k * (0.0004f * q + 0.003f);
        g.shotSpd = row.shotSpd;
        g.shotDis = row.shotDist;
        g._shotSpd = 0;
        g._shotDis = 0;
        g.maxEndure = b * row.endure;
        g._maxEndure = (h * k) * 0.4;
    }

    private static void applyBonuses(Gun g)
    {
        bool role1 = StoreManager.actorInfo.gender == 1;
        if (g._maxAtk < 0) g._maxAtk = 0;
        double baseAtk = g.maxAtk + g._maxAtk;
        double range0 = g.shotDis, speed0 = g.shotSpd;

        double pct = 0.004f * g.__atk + 0.01 * DEF.getTreaurePro(DEF.P_ATK_PCT) + (role1 ? 0.05 : 0);
        foreach (var e in g.extInfoList)
            if (e.id == GunManager.GUN_EXT_P4_攻击力) pct += 0.01 * e.value;
        g._maxAtk = g._maxAtk + baseAtk * pct + g.__atk;
        g.maxAtk += g._maxAtk;
        g._hitRate += 0.01 * g.__hit;
        g.hitRate += g._hitRate;
        g._maxEndure += 0.5 * g.__end;
        g.maxEndure += g._maxEndure;
        if (role1)
        {
            g._hitRate += 0.03;
            g.hitRate += 0.03;
        }
        double artAtk = DEF.getTreaurePro(DEF.P_ATK);
        g._maxAtk += artAtk;
        g.maxAtk += artAtk;
        double artHit = 0.01 * DEF.getTreaurePro(DEF.P_HIT);
        g._hitRate += artHit;
        g.hitRate += artHit;
        if (g.endure > g.maxEndure) g.endure = g.maxEndure;

        // Range and speed bonuses compound: each entry scales the running factor, not the base.
        double r = range0, s = speed0;
        foreach (var e in g.extInfoList)
        {
            switch (e.id)
            {
                case GunManager.GUN_EXT_P7_射程:
                    r *= e.value / 100;
                    g.shotDis += (float)r;
                    g._shotDis += (float)r;
                    break;
                case GunManager.GUN_EXT_P6_命中:
                    float hit = (float)(e.value / 100);
                    g.hitRate += hit;
                    g._hitRate += hit;
                    break;
                case GunManager.GUN_EXT_P5_射击频率:
                    s *= e.value / 100;
                    g.shotSpd += (float)s;
                    g._shotSpd += (float)s;
                    break;
            }
        }
        if (isIndes(g.extInfoList)) g.endure = g.maxEndure;
    }

    /// <summary>A super gun's fixed bonuses, "code:value" pairs joined by "#". A piece that is not
    /// such a pair is a slip in the data: it is logged and left out rather than stopping the game.</summary>
    public static List<ExtInfo> parseEft(ModelGun row)
    {
        var list = new List<ExtInfo>();
        foreach (string piece in row.eft.Split('#', StringSplitOptions.RemoveEmptyEntries))
        {
            string[] pair = piece.Split(':');
            if (pair.Length == 2 && int.TryParse(pair[0], out int code) && int.TryParse(pair[1], out int value))
                list.Add(new ExtInfo(code, value));
            else
                Platform.Log.Error($"gun {row.id}: bonus \"{piece}\" is not a code:value pair; left out");
        }
        return list;
    }
}
