using Tombfang.Engine.Services.Headless;
using Tombfang.Game.Core;
using Tombfang.Game.Tests.Fixtures;

namespace Tombfang.Game.Tests.Analytics;

[Collection(StaticsCollection.Name)]
public sealed class AnalyticsManagerTests
{
    public AnalyticsManagerTests() => HeadlessPlatform.Install();

    public static TheoryData<Action, string> Events => new()
    {
        { () => AnalyticsManager.killBoss(102), "killBoss_102" },
        { () => AnalyticsManager.arenaLoose(3), "arenaLoose3" },
        { () => AnalyticsManager.enterTomb(1, 7), "enterTomb_1_7" },
        { () => AnalyticsManager.killDeathCaveBoss(301), "killDeathCaveBoss" },
        { () => AnalyticsManager.tradeBulletB(500), "tradeBullet_B_500" },
        { () => AnalyticsManager.learnTalent(2), "talentLearn_2" },
        { () => AnalyticsManager.composePet(12), "composePet12" },
    };

    [Theory]
    [MemberData(nameof(Events))]
    public void Names_join_the_prefix_and_the_value(Action send, string expected)
    {
        send();
        Assert.Equal(new[] { expected }, HeadlessPlatform.Analytics.Names);
    }

    [Fact]
    public void A_failing_service_never_reaches_the_caller()
    {
        HeadlessPlatform.Analytics.Fail = true;
        AnalyticsManager.dead();
        AnalyticsManager.install();
        AnalyticsSeam.sink.gotItem(5);
        Assert.Empty(HeadlessPlatform.Analytics.Names);
    }

    [Fact]
    public void The_store_seam_sends_through_the_facade_once_installed()
    {
        AnalyticsManager.install();
        AnalyticsSeam.sink.useItem(905);
        AnalyticsSeam.sink.log("killElite");
        Assert.Equal(new[] { "useItem_905", "killElite" }, HeadlessPlatform.Analytics.Names);
        GameSession.begin(); // puts the seam back for the other tests
    }
}
