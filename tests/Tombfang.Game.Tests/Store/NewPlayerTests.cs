/*
 * Follows a new player from the first load, through the first write, to the next start. The first
 * test pins the starting goods, and shows that the load keeps everything in memory until
 * writeIfFlagged stores it. The second repeats that write, resets the statics and loads again,
 * comparing the profile's JSON on both sides.
 */
using Tombfang.Game.Core;
using Tombfang.Game.Tests.Fixtures;

namespace Tombfang.Game.Tests.Store;

[Collection(StaticsCollection.Name)]
public sealed class NewPlayerTests
{
    [Fact]
    public void A_first_start_builds_the_new_player_and_writes_nothing_until_the_save_routine()
    {
        var prefs = StoreFixture.Install();

        StoreManager.load();

        var a = StoreManager.actorInfo;
        Assert.True(a.isNew);
        Assert.True(StoreManager.saveFlag);
        // The key must still be missing here: a first load only raises the flag, unlike the load
        // of a returning player, which sets absent records at once.
        Assert.False(prefs.HasKey(StoreManager.STORE_KEY_ACTOR));
        Assert.Equal((2000, 30), (a.coin, a.diamond));
        Assert.Equal((800.0, 2000.0, 600.0), (a.bulletA, a.bulletB, a.bulletC));
        Assert.Equal((1, 0, false, false), (a.ver, a.trnum, a.pb, a.show7day));
        Assert.True(a.isFCP && a.isUG && a.isFD && a.isFB && a.isFT);
        Assert.Empty(a.storyList);

        var gun = Assert.Single(StoreManager.equipInfo.gunList);
        Assert.Equal((101, 2, true, 1), (gun.modelId, gun.quality, gun.isEquip, gun.rank));
        Assert.Equal(0, StoreManager.equipInfo.curentGunId);

        var pet = Assert.Single(StoreManager.petInfo.petList);
        Assert.Equal((1, true, 0), (pet.modelId, pet.onFight, pet.no));
        Assert.Equal((11, 12, 13), (pet.skill1, pet.skill2, pet.skill3));
        // The pet starts with full health, whatever maximum its stats give.
        Assert.Equal(pet.maxHp, pet.hp);

        // The first four are the display entries the loader would otherwise add; the rest are the
        // goods a new player starts with, in this order.
        Assert.Equal(new[] { (101, 100), (102, 100), (103, 100), (1, 1), (910, 5), (901, 2), (905, 5), (906, 6), (909, 6), (911, 10) },
            StoreManager.bagInfo.itemList.Select(i => (i.id, i.num)));
        Assert.Equal(new[] { (12, 1), (13, 1), (14, 1), (15, 1) }, StoreManager.skillInfo.skillList.Select(s => (s.id, s.level)));
        Assert.Equal(new[] { 1, 2, 3 }, StoreManager.achiInfo.achiList.Select(x => x.id));
        // The shop holds the type-1 normal guns the first tomb level allows.
        Assert.Equal(new[] { 101 }, StoreManager.shopInfo.gunList.Select(g => g.modelId));

        // One call stores all eight records and lowers the flag.
        StoreManager.writeIfFlagged();

        Assert.False(StoreManager.saveFlag);
        Assert.Equal(new[] { "ACHIP_1_0_1", "BAGP_1_0_1", "EQUIPP_1_0_1", "PETP_1_0_1", "SHOPP_1_0_1", "SKILLP_1_0_1", "TALENTP_1_0_1", "USERP_1_0_1" },
            prefs.Durable.Keys.Order(StringComparer.Ordinal));
    }

    [Fact]
    public void The_written_new_player_loads_back_as_a_returning_player()
    {
        var prefs = StoreFixture.Install();
        StoreManager.load();
        StoreManager.writeIfFlagged();
        // Taken before NewStart, which discards the record it describes.
        var before = RecordJson.Write(StoreManager.actorInfo);

        // The installed preferences stay in place, so the next load finds what was written.
        StoreFixture.NewStart();
        StoreManager.load();

        Assert.False(StoreManager.actorInfo.isNew);
        // The record is written while isNew is still true, and the load turns it to false; nothing
        // else in the profile may change.
        Assert.Equal(before.Replace("\"isNew\":true", "\"isNew\":false"), RecordJson.Write(StoreManager.actorInfo));
        // Still ten entries: the display items are found in the stored bag and not added twice.
        Assert.Equal(10, StoreManager.bagInfo.itemList.Count);
        // The count is still that of the first write, so loading a complete save flushes nothing.
        Assert.Equal(1, prefs.SaveCount);
    }
}
