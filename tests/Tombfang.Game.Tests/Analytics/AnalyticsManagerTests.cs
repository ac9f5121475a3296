/*
 * Checks the names that AnalyticsManager sends to the analytics service. The constructor installs
 * the headless platform, whose recorder keeps the names it receives, and each test then compares
 * that list as a whole. Calls take two routes: straight to the static facade, or through
 * AnalyticsSeam.sink, which reaches the facade after install(). Both routes share static state, so
 * the class sits in the statics collection, whose members xUnit does not run in parallel with each
 * other.
 */
using Tombfang.Engine.Services;
using Tombfang.Engine.Services.Headless;
using Tombfang.Game.Core;
using Tombfang.Game.Tests.Fixtures;

namespace Tombfang.Game.Tests.Analytics;

[Collection(StaticsCollection.Name)]
public sealed class AnalyticsManagerTests
{
    /// <summary>
    /// xUnit builds a new instance for each theory row and each fact, so this runs before every
    /// case. The tests compare the whole list of names, so a name left by an earlier case would
    /// fail the next one.
    /// </summary>
    public AnalyticsManagerTests() => HeadlessPlatform.Install();

    /// <summary>Every named event of the game, as the operation that sends it and the name the service gets.</summary>
    public static TheoryData<Action, string> Events => new()
    {
        { AnalyticsManager.loginEvent, IAnalyticsService.LoginEvent },
        { AnalyticsManager.storyArena, "storyArena" },
        { () => AnalyticsManager.selectGender(2), "selectGender_2" },
        { AnalyticsManager.gunRankUp, "gunRankUp" },
        { () => AnalyticsManager.levelUp(12), "levelUp_12" },
        { () => AnalyticsManager.killBoss(102), "killBoss_102" },
        { () => AnalyticsManager.killDeathCaveBoss(301), "killDeathCaveBoss" },
        { () => AnalyticsManager.enterTomb(1, 7), "enterTomb_1_7" },
        { () => AnalyticsManager.passTomb(1, 8), "passTomb_1_8" },
        { AnalyticsManager.relifePet, "relifePet" },
        { () => AnalyticsManager.getAchiReward(14), "getAchiReward_14" },
        { () => AnalyticsManager.tradeCoin(50), "tradeCoin_50" },
        { () => AnalyticsManager.tradeBulletA(100), "tradeBullet_A_100" },
        { () => AnalyticsManager.tradeBulletB(500), "tradeBullet_B_500" },
        { () => AnalyticsManager.tradeBulletC(250), "tradeBullet_C_250" },
        { AnalyticsManager.buyShopGun, "buyShopGun" },
        { AnalyticsManager.relife, "relife" },
        { AnalyticsManager.petDead, "petDead" },
        { AnalyticsManager.dead, "dead" },
        { () => AnalyticsManager.dropGun(3), "dropGun_3" },
        { AnalyticsManager.killElite, "killElite" },
        { () => AnalyticsManager.learnTalent(2), "talentLearn_2" },
        { () => AnalyticsManager.useItem(905), "useItem_905" },
        { () => AnalyticsManager.gotItem(1), "gotItem_1" },
        { AnalyticsManager.resetTalent, "talentReset" },
        { AnalyticsManager.showAD, "showAD" },
        { AnalyticsManager.vedioGetReward, "vedioGetReward" },
        { () => AnalyticsManager.buyShopItem(31), "buyShopItem_31" },
        { () => AnalyticsManager.chellangeBoss(104), "chellangeBoss_104" },
        { () => AnalyticsManager.arena(2), "arena_2" },
        { () => AnalyticsManager.arenaWin(2), "arenaWin_2" },
        { () => AnalyticsManager.arenaLoose(3), "arenaLoose3" },
        { AnalyticsManager.chellangeDeathCave, "chellangeDeathCave" },
        { () => AnalyticsManager.composePet(12), "composePet12" },
        { AnalyticsManager.loadCloud, "loadCloud" },
        { AnalyticsManager.saveCloud, "saveCloud" },
        { () => AnalyticsManager.tradeItem(6), "tradeItem_6" },
        { () => AnalyticsManager.log("TimeError2"), "TimeError2" },
    };

    /// <summary>
    /// The names are pinned to the character, because the joining differs from event to event:
    /// levelUp(12) gives "levelUp_12", composePet(12) gives "composePet12", and
    /// killDeathCaveBoss(301) sends its name without the number. Comparing with a one-element array
    /// also proves that one call sends one event.
    /// </summary>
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
        // From here the service fails on sending. Nothing below catches an exception, so one that
        // escaped the facade or the seam would fail the test by itself.
        HeadlessPlatform.Analytics.Fail = true;
        AnalyticsManager.dead();
        AnalyticsManager.install();
        AnalyticsSeam.sink.gotItem(5);
        Assert.Empty(HeadlessPlatform.Analytics.Names);
    }

    [Fact]
    public void The_store_seam_sends_through_the_facade_once_installed()
    {
        // install() has to come before the sink is used, since it is what ties the seam to the
        // facade.
        AnalyticsManager.install();
        AnalyticsSeam.sink.useItem(905);
        // log passes its text on unchanged, so the name arrives with no prefix and no value joined
        // to it.
        AnalyticsSeam.sink.log("killElite");
        Assert.Equal(new[] { "useItem_905", "killElite" }, HeadlessPlatform.Analytics.Names);
        GameSession.begin(); // puts the seam back for the other tests
    }
}
