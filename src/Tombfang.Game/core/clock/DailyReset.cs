using Tombfang.Game.Progression;

namespace Tombfang.Game.Core;

/// <summary>
/// The once-a-run daily reset. The day of the run is fixed at start-up, so a day that turns
/// during play counts at the next start.
/// </summary>
public static class DailyReset
{
    /// <summary>The game day of this run; -1 until the reset first reads it.</summary>
    public static int day { get => dailyResetState.day; set => dailyResetState.day = value; }

    public static void dailyReset()
    {
        var a = StoreManager.actorInfo;
        if (day < 0) day = DEF.getNetTimeDayOfYear();
        double t = DEF.ElapsedTime();
        if (t < a.ltime)
        {
            // The boot clock went back (the device restarted): trust the wall clock from now on.
            if (!a.ust1) AnalyticsSeam.sink.log("TimeError2");
            DEF.changeToSystemTime();
            day = DEF.getNetTimeDayOfYear();
            t = DEF.ElapsedTime();
        }
        a.ltime = t;
        if (day < 0) return;
        // A day before the last reset's (the wall clock was set back) is no new day: the same
        // day's counters are not handed out twice.
        if (day <= a.day)
        {
            if (a.logDays != 0) return;
            a.logDays = 1;
        }
        else newDay(a);
        StoreManager.save();
    }

    private static void newDay(ActorInfo a)
    {
        a.logDays++;
        a.dgt = 0;
        a.dgt1 = 0;
        a.dgt_99 = 0;
        a.day = day;
        a.curBossTime = 0;
        a.maxBossTime = DEF.MAX_DAILY_FREE_BOSS_TIMES;
        a.shop.Clear();
        a.lrt = 0;
        a.wg50 = false;
        a.wg500 = false;
        a.wg5000 = false;
        a.lrt_99 = 0;
        a.dailyCave = 0;
        a.maxDC = 7;
        a.use601 = false;
        a.resetShop = 0;
        a.rgs = true;
        ArtifactTradeRules.dailyReset();
    }

    private static DailyResetState dailyResetState => GameSession.current.part<DailyResetState>();

    /// <summary>This run's share of the state above, fresh with every new run.</summary>
    private sealed class DailyResetState
    {
        public int day = -1;
    }
}
