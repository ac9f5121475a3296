/*
 * Checks StoreManager's coin, diamond and ammunition changes against the balance, the save flag,
 * the money event and the recorded HUD and tip calls. The constructor installs the fixture and
 * subscribes a counter to the money event. A test then sets the balance straight on actorInfo,
 * makes one StoreManager call and compares what that call left behind.
 */
using Tombfang.Game.Core;
using Tombfang.Game.Tests.Fixtures;

namespace Tombfang.Game.Tests.Store;

/// <summary>
/// StoreManager, the event bus and the fixture's recorders are static, so these classes share one
/// collection; xUnit does not run tests of the same collection in parallel.
/// </summary>
[Collection(StaticsCollection.Name)]
public sealed class CurrencyTests
{
    /// <summary>
    /// Starts at zero for each row, because xUnit builds a new instance of the class per case.
    /// </summary>
    private int moneyEvents;

    public CurrencyTests()
    {
        StoreFixture.Install();
        EventManager.getInstance().addEventListener(EventManager.EVENT_REF_USER_INFO, _ => moneyEvents++);
    }

    /// <summary>
    /// A balance equal to the cost is enough: 100 against 100 pays down to 0, while 100 against 101
    /// is refused and stays 100.
    /// </summary>
    [Theory]
    [InlineData(false, 100, 0, false, 100)]
    [InlineData(false, 100, -5, false, 100)]
    [InlineData(false, 100, 101, false, 100)]
    [InlineData(false, 100, 100, true, 0)]
    [InlineData(true, 30, 31, false, 30)]
    [InlineData(true, 30, 30, true, 0)]
    public void A_cost_is_tested_and_paid_in_one_call(bool diamonds, int have, int amount, bool paid, int left)
    {
        var a = StoreManager.actorInfo;
        if (diamonds) a.diamond = have; else a.coin = have;

        bool result = diamonds ? StoreManager.costDiamond(amount) : StoreManager.costCoin(amount);

        Assert.Equal(paid, result);
        Assert.Equal(left, diamonds ? a.diamond : a.coin);
        Assert.Equal(paid, StoreManager.saveFlag);
        Assert.Equal(paid ? 1 : 0, moneyEvents);
        // A zero or negative amount is refused without a word; the tip belongs to a real shortage.
        if (paid || amount <= 0) Assert.Empty(StoreFixture.Tips.Shown);
        else Assert.Equal((TipLine.Top, "Not enough " + (diamonds ? "diamonds" : "coins"), true), Assert.Single(StoreFixture.Tips.Shown));
    }

    /// <summary>
    /// Coins stop at 199999999 and diamonds at int.MaxValue, so int.MaxValue - 1 plus 5 must not
    /// wrap to a negative balance.
    /// </summary>
    [Theory]
    [InlineData(false, 10, 5, 15)]
    [InlineData(false, 199999998, 5, 199999999)]
    [InlineData(false, 10, 0, 10)]
    [InlineData(true, 10, 5, 15)]
    [InlineData(true, int.MaxValue - 1, 5, int.MaxValue)]
    [InlineData(true, 10, -1, 10)]
    public void A_gain_is_capped_announced_and_saved(bool diamonds, int have, int amount, int after)
    {
        var a = StoreManager.actorInfo;
        if (diamonds) a.diamond = have; else a.coin = have;

        if (diamonds) StoreManager.addDiamond(amount); else StoreManager.addCoin(amount);

        bool gained = amount > 0;
        Assert.Equal(after, diamonds ? a.diamond : a.coin);
        Assert.Equal(gained, StoreManager.saveFlag);
        Assert.Equal(gained ? 1 : 0, moneyEvents);
        // The lines name the amount asked for, not the amount credited: 199999998 coins plus 5
        // rise by 1, yet the texts say 5.
        string[] expected = !gained ? Array.Empty<string>()
            : diamonds ? new[] { $"popup diamond {amount}", $"got 3 diamonds {amount}" }
                       : new[] { $"popup coin {amount}", $"got 0 coins {amount}" };
        Assert.Equal(expected, StoreFixture.Hud.Calls);
    }

    /// <summary>
    /// Type 4 has no counter, so nothing is added and no got line appears, but the popup, the
    /// refresh and the save request still come.
    /// </summary>
    [Theory]
    [InlineData(1, 99990, 20, 99999, "got 0 Pistol rounds 20")]
    [InlineData(2, 5, 20, 25, "got 1 Rifle rounds 20")]
    [InlineData(3, 5, 20, 25, "got 2 Shells 20")]
    [InlineData(4, 5, 20, 5, null)]
    public void Ammunition_is_capped_per_type_and_any_type_shows_its_popup(int type, double have, int num, double after, string? gotLine)
    {
        var a = StoreManager.actorInfo;
        a.bulletA = a.bulletB = a.bulletC = have;

        StoreManager.addBullet(type, num);

        double[] counts = { a.bulletA, a.bulletB, a.bulletC };
        for (int t = 1; t <= 3; t++) Assert.Equal(t == type ? after : have, counts[t - 1]);
        var expected = new List<string>();
        if (gotLine != null) expected.Add(gotLine);
        expected.Add($"popup bullet {type} {num}");
        expected.Add("bullets");
        Assert.Equal(expected, StoreFixture.Hud.Calls);
        Assert.True(StoreManager.saveFlag);
        Assert.Equal(0, moneyEvents);
    }
}
