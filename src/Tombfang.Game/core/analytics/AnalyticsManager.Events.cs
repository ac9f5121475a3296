/*
 * Builds the text of each analytics event and hands it to log, which passes it to the platform's
 * analytics service and swallows exceptions, so a caller needs no guard and gets no result. Where
 * an event carries a number, N turns it into text and the number becomes part of the name itself.
 * Different numbers therefore arrive as different events, and changing a prefix changes the name
 * the service receives.
 */
using System.Globalization;
using Tombfang.Engine.Services;

namespace Tombfang.Game.Core;

/// <summary>The named events, each building its name and passing it to <see cref="log"/>.</summary>
public static partial class AnalyticsManager
{
    /// <summary>
    /// The invariant culture keeps the text the same whatever the device's language: -3 is written
    /// with a plain minus sign and 1200 without grouping.
    /// </summary>
    private static string N(int v) => v.ToString(CultureInfo.InvariantCulture);

    public static void loginEvent() => log(IAnalyticsService.LoginEvent);
    public static void storyArena() => log("storyArena");
    public static void selectGender(int gender) => log("selectGender_" + N(gender));
    public static void gunRankUp() => log("gunRankUp");
    public static void levelUp(int level) => log("levelUp_" + N(level));
    public static void killBoss(int bossId) => log("killBoss_" + N(bossId));
    public static void killDeathCaveBoss(int bossId) => log("killDeathCaveBoss");
    /// <summary>
    /// The underscore between the numbers keeps pairs apart: (1, 23) gives enterTomb_1_23 and (12,
    /// 3) gives enterTomb_12_3.
    /// </summary>
    public static void enterTomb(int place, int level) => log("enterTomb_" + N(place) + "_" + N(level));
    public static void passTomb(int place, int level) => log("passTomb_" + N(place) + "_" + N(level));
    public static void relifePet() => log("relifePet");
    public static void getAchiReward(int id) => log("getAchiReward_" + N(id));
    public static void tradeCoin(int diamonds) => log("tradeCoin_" + N(diamonds));
    /// <summary>
    /// The letter is fixed and the coins follow it, so 500 coins give tradeBullet_A_500.
    /// </summary>
    public static void tradeBulletA(int coins) => log("tradeBullet_A_" + N(coins));
    public static void tradeBulletB(int coins) => log("tradeBullet_B_" + N(coins));
    public static void tradeBulletC(int coins) => log("tradeBullet_C_" + N(coins));
    public static void buyShopGun() => log("buyShopGun");
    public static void relife() => log("relife");
    public static void petDead() => log("petDead");
    public static void dead() => log("dead");
    public static void dropGun(int quality) => log("dropGun_" + N(quality));
    public static void killElite() => log("killElite");
    /// <summary>
    /// The logged word order differs from the method name: tree 2 is sent as talentLearn_2.
    /// </summary>
    public static void learnTalent(int tree) => log("talentLearn_" + N(tree));
    /// <summary>
    /// Sink.useItem forwards here as well, so uses reported through the analytics seam carry the
    /// same name as direct calls.
    /// </summary>
    public static void useItem(int itemId) => log("useItem_" + N(itemId));
    public static void gotItem(int itemId) => log("gotItem_" + N(itemId));
    public static void resetTalent() => log("talentReset");
    public static void showAD() => log("showAD");
    public static void vedioGetReward() => log("vedioGetReward");
    public static void buyShopItem(int goodsId) => log("buyShopItem_" + N(goodsId));
    public static void chellangeBoss(int bossId) => log("chellangeBoss_" + N(bossId));
    public static void arena(int arenaId) => log("arena_" + N(arenaId));
    public static void arenaWin(int arenaId) => log("arenaWin_" + N(arenaId));
    public static void arenaLoose(int arenaId) => log("arenaLoose" + N(arenaId));
    public static void chellangeDeathCave() => log("chellangeDeathCave");
    public static void composePet(int petModel) => log("composePet" + N(petModel));
    public static void loadCloud() => log("loadCloud");
    public static void saveCloud() => log("saveCloud");
    public static void tradeItem(int tradeId) => log("tradeItem_" + N(tradeId));
}
