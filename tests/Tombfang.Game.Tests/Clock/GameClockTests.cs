/*
 * Checks the game clock behind DEF and the countdown label that reads it. The first reading stores
 * an offset in actorInfo.tg2 that turns seconds since boot into seconds since local midnight, and
 * later readings add it to the boot clock. If the boot clock cannot be read, ust1 is set and the
 * wall clock is used from then on. Tests drive both sources through the shared ManualClock after
 * StoreFixture installs a new store.
 */
using Tombfang.Engine.Services.Headless;
using Tombfang.Game.Core;
using Tombfang.Game.Tests.Fixtures;
using Tombfang.Game.Tests.Store;

namespace Tombfang.Game.Tests.Clock;

/// <summary>The headless clock starts 1000 s after boot at 2026-01-01 12:00, local time = UTC.</summary>
[Collection(StaticsCollection.Name)]
public sealed class GameClockTests
{
    private const double DaysTo2026 = 20454;
    private const double Noon2026 = DaysTo2026 * 86400 + 43200;
    private readonly ManualClock clock;

    public GameClockTests()
    {
        StoreFixture.Install();
        clock = HeadlessPlatform.Clock;
    }

    [Fact]
    public void The_first_reading_aligns_the_game_day_with_local_midnight()
    {
        double t = DEF.ElapsedTime();

        // Noon is 43200 s into the day and the device has been up 1000 s, so the offset is 42200
        // and the reading is 43200 on day 0.
        Assert.Equal(42200, StoreManager.actorInfo.tg2);
        Assert.Equal(43200, t);
        Assert.Equal(43200, DEF.getDeyLeftSeconds());
        Assert.Equal(0, DEF.getNetTimeDayOfYear());
        Assert.False(StoreManager.actorInfo.ust1);
    }

    [Fact]
    public void Changing_the_date_does_not_move_the_game_clock()
    {
        double before = DEF.ElapsedTime();

        clock.UtcNow = clock.UtcNow.AddDays(3);

        Assert.Equal(before, DEF.ElapsedTime());
    }

    [Theory]
    [InlineData(44200, 86400)]
    [InlineData(44199, 1)]
    [InlineData(44201, 86399)]
    public void Seconds_left_run_from_86400_at_the_turn_down_to_1(double boot, int left)
    {
        // Fixes the offset at 42200 before the boot time moves. Boot 44200 then reads 86400, the
        // turn of the day, with a full day left; 44199 reads 86399, leaving 1.
        DEF.ElapsedTime();
        clock.SecondsSinceBoot = boot;

        Assert.Equal(left, DEF.getDeyLeftSeconds());
    }

    [Fact]
    public void A_boot_clock_that_cannot_be_read_switches_to_the_wall_clock_for_good()
    {
        clock.SecondsSinceBoot = null;

        double t = DEF.ElapsedTime();

        Assert.True(StoreManager.actorInfo.ust1);
        Assert.Equal(0, StoreManager.actorInfo.tg2);
        Assert.Equal(Noon2026, t);
        Assert.True(StoreManager.saveFlag);
        Assert.Equal((int)DaysTo2026, DEF.getNetTimeDayOfYear());

        // A boot clock that becomes readable again must not be taken up, since its readings are on
        // a different scale from days since 1970.
        clock.SecondsSinceBoot = 5;
        Assert.Equal(Noon2026, DEF.ElapsedTime());
    }

    [Fact]
    public void Time_stamps_are_universal_seconds_since_1970()
    {
        // The offset must leave the stamps alone: 20454 x 86400 + 43200 = 1767268800. Only GetTime
        // converts to local time, so 10 s becomes 03:00:10.
        clock.LocalOffset = TimeSpan.FromHours(3);

        Assert.Equal(Noon2026, GameClock.GetTimeStamp());
        Assert.Equal("1767268800", DEF.GetTimeStamp());
        Assert.Equal(new DateTime(1970, 1, 1, 3, 0, 10), DEF.GetTime("10"));
    }
}

[Collection(StaticsCollection.Name)]
public sealed class DayCountdownTests
{
    public DayCountdownTests()
    {
        StoreFixture.Install();
        DataTableManager.localTable[1311] = new ModelLocal { id = 1311, en = "A new day" };
        DEF.ElapsedTime();
    }

    [Fact]
    public void A_running_label_counts_down_and_shows_its_end_text_from_the_turn()
    {
        var clock = HeadlessPlatform.Clock;
        clock.SecondsSinceBoot = 44199;
        var label = new DayCountdown(mode: 0);

        Assert.Equal("00:00:01", label.step());
        clock.Advance(1);
        Assert.Equal("A new day", label.step());
        // An hour later 82800 s are left in the new day, but a label that has reached its end
        // keeps the end text and does not start counting again.
        clock.Advance(3600);
        Assert.Equal("A new day", label.step());
        Assert.Equal("", new DayCountdown(mode: 1) { left = 10 }.step());
    }

    [Fact]
    public void A_label_made_exactly_at_the_turn_shows_24_hours()
    {
        // A new label has not seen a countdown end, so 86400 s left is shown as 24:00:00 and not
        // as the end text.
        HeadlessPlatform.Clock.SecondsSinceBoot = 44200;
        Assert.Equal("24:00:00", new DayCountdown(mode: 0).step());
        Assert.Equal(("09", "10"), (DayCountdown.getFormatDateString(9), DayCountdown.getFormatDateString(10)));
    }
}
