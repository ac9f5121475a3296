/*
 * Checks when DailyReset.dailyReset() clears a player's daily counters, and when it leaves them
 * alone. A test marks the counters as used, moves the headless clock, and restarts through
 * StoreFixture so that the day is read afresh. It then resets again and looks at the counters, the
 * login-day count and the save flag. The clock, the store and DailyReset.day are static, so the
 * class joins the statics collection, whose test classes do not run in parallel.
 */
using Tombfang.Engine.Services.Headless;
using Tombfang.Game.Core;
using Tombfang.Game.Tests.Fixtures;
using Tombfang.Game.Tests.Store;

namespace Tombfang.Game.Tests.Clock;

[Collection(StaticsCollection.Name)]
public sealed class DailyResetTests
{
    private readonly ManualClock clock;
    private readonly ActorInfo a;

    public DailyResetTests()
    {
        StoreFixture.Install();
        clock = HeadlessPlatform.Clock;
        a = StoreManager.actorInfo;
    }

    /// <summary>
    /// Gives the daily fields values that differ from what the reset writes, such as 9 where
    /// AssertDayWasReset expects 5 or 7, so a skipped field shows up.
    /// </summary>
    private void UseTheDay()
    {
        a.dgt = a.dgt1 = a.dgt_99 = 3;
        a.curBossTime = 2;
        a.maxBossTime = 9;
        a.shop.Add(new Item(4, 1));
        a.lrt = a.lrt_99 = 55;
        a.wg50 = a.wg500 = a.wg5000 = true;
        a.dailyCave = 4;
        a.maxDC = 9;
        a.use601 = true;
        a.resetShop = 2;
        a.rgs = false;
    }

    /// <summary>The game is started again: the run's day is read afresh.</summary>
    private void NextStart(double afterSeconds)
    {
        clock.Advance(afterSeconds);
        StoreFixture.Restart();
    }

    private void AssertDayWasReset()
    {
        Assert.Equal((0, 0, 0, 0, 5), (a.dgt, a.dgt1, a.dgt_99, a.curBossTime, a.maxBossTime));
        Assert.Empty(a.shop);
        Assert.Equal((0.0, 0.0), (a.lrt, a.lrt_99));
        Assert.False(a.wg50 || a.wg500 || a.wg5000 || a.use601);
        Assert.Equal((0, 7, 0, true), (a.dailyCave, a.maxDC, a.resetShop, a.rgs));
        Assert.InRange(a.tlist.Count, 5, 6);
        Assert.Equal(DailyReset.day, a.day);
        Assert.True(StoreManager.saveFlag);
    }

    [Fact]
    public void A_new_player_starts_on_a_new_day()
    {
        UseTheDay();

        DailyReset.dailyReset();

        AssertDayWasReset();
        Assert.Equal(1, a.logDays);
        Assert.Equal(DEF.ElapsedTime(), a.ltime);
    }

    [Fact]
    public void A_second_start_on_the_same_day_resets_nothing_and_saves_nothing()
    {
        DailyReset.dailyReset();
        UseTheDay();
        // Ten minutes past noon is still the same day, so the counters stay and no save is
        // flagged, yet ltime is still brought up to date.
        NextStart(afterSeconds: 600);

        DailyReset.dailyReset();

        Assert.Equal((3, 4, 1), (a.dgt1, a.dailyCave, a.logDays));
        Assert.False(StoreManager.saveFlag);
        Assert.Equal(DEF.ElapsedTime(), a.ltime);
    }

    [Fact]
    public void A_profile_stored_on_this_day_without_a_login_day_counts_one()
    {
        // The stored day already equals today, so the counters are kept. Only logDays moves to 1,
        // and that change alone must flag a save.
        a.day = DEF.getNetTimeDayOfYear();
        UseTheDay();

        DailyReset.dailyReset();

        Assert.Equal((1, 3), (a.logDays, a.dgt1));
        Assert.True(StoreManager.saveFlag);
    }

    [Fact]
    public void The_next_day_resets_the_counters_again()
    {
        DailyReset.dailyReset();
        UseTheDay();
        NextStart(afterSeconds: 86400);

        DailyReset.dailyReset();

        AssertDayWasReset();
        Assert.Equal(2, a.logDays);
    }

    [Fact]
    public void A_boot_clock_gone_back_is_logged_once_and_the_wall_clock_takes_over()
    {
        DailyReset.dailyReset();
        UseTheDay();
        // The device restarted: far less uptime than at the last start.
        NextStart(afterSeconds: 60);
        // Uptime falls below the last start's, which forces the wall clock. The day number jumps
        // from 0 to 20454, days since 1970, so it counts as a new day.
        clock.SecondsSinceBoot = 10;

        DailyReset.dailyReset();

        Assert.Equal(new[] { "TimeError2" }, StoreFixture.Analytics.Events);
        Assert.True(a.ust1);
        Assert.Equal(20454, DailyReset.day);
        AssertDayWasReset();
    }

    [Fact]
    public void A_wall_clock_set_back_a_day_hands_out_no_day_twice()
    {
        clock.SecondsSinceBoot = null;
        DailyReset.dailyReset();
        UseTheDay();
        int logDays = a.logDays;
        NextStart(afterSeconds: 0);
        // With no boot clock the date decides: today becomes 20453 while the stored day stays
        // 20454. An earlier day must neither reset nor lower a.day.
        clock.UtcNow = clock.UtcNow.AddDays(-1);

        DailyReset.dailyReset();

        Assert.Empty(StoreFixture.Analytics.Events);
        Assert.Equal(20453, DailyReset.day);
        Assert.Equal(20454, a.day);
        Assert.Equal((logDays, 3, 4), (a.logDays, a.dgt1, a.dailyCave));
    }
}
