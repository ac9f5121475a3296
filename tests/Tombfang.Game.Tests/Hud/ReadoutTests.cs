/*
 * Checks the HUD's texts, colours and icons against the player's record on a HudRig, without
 * booting the game. Each test writes to the actor or to StoreManager and then calls the refresh
 * method concerned, because a changed value does not show until that call. The order of refHp and
 * refUserInfo matters, since they round the same life differently. Some of the expected words come
 * from the local table entries that HudRig fills in.
 */
using Tombfang.Engine.Mathematics;
using Tombfang.Engine.Objects;
using Tombfang.Game.Core;
using Tombfang.Game.Interface;
using Tombfang.Game.Tests.Fixtures;
using Tombfang.Game.World;

namespace Tombfang.Game.Tests.Hud;

[Collection(StaticsCollection.Name)]
public sealed class ReadoutTests
{
    /// <summary>
    /// refHp cuts both numbers while refUserInfo rounds both up. A life of 0.6 out of 20.2
    /// therefore reads 0/20 after a hit, though the actor still lives, and 1/21 after a money
    /// change; whole numbers read the same either way.
    /// </summary>
    [Theory]
    [InlineData(10.5f, 20f, "10/20", "11/20")]
    [InlineData(0.6f, 20.2f, "0/20", "1/21")]
    [InlineData(7f, 7f, "7/7", "7/7")]
    [InlineData(987654.5f, 1000000f, "987654/1000000", "987655/1000000")] // beyond the kept texts
    public void Life_shows_cut_after_a_hit_and_rounded_up_at_the_next_money_change(float hp, float maxHp, string afterHit, string afterMoney)
    {
        var rig = HudRig.Create();
        rig.Actor.hp = hp;
        rig.Actor.maxHp = maxHp;
        rig.Ui.refHp();
        Assert.Equal(afterHit, rig.Ui.txtHp.Text);
        rig.Ui.refUserInfo();
        Assert.Equal(afterMoney, rig.Ui.txtHp.Text);
        // The slider takes the exact share, not the rounded texts: 10.5 / 20 = 0.525.
        Assert.Equal(hp / maxHp, rig.Ui.hpSlider.Value, 4);
    }

    [Fact]
    public void A_new_maximum_shows_at_the_next_hit_and_a_value_shown_before_reads_the_same_again()
    {
        var rig = HudRig.Create();
        rig.Actor.maxHp = 300;
        // 250 comes round again after 120, so a text kept from the first showing must be found
        // again and not be mixed up with the latest one.
        foreach (var (hp, shown) in new[] { (250f, "250/300"), (120f, "120/300"), (250f, "250/300") })
        {
            rig.Actor.hp = hp;
            rig.Ui.refHp();
            Assert.Equal(shown, rig.Ui.txtHp.Text);
        }
        // Life stays at 250 while the maximum changes, so a text chosen by life alone would still
        // read 250/300.
        rig.Actor.maxHp = 320; // a level-up
        rig.Ui.refHp();
        Assert.Equal("250/320", rig.Ui.txtHp.Text);
        // The text does not clamp life to the maximum.
        rig.Actor.hp = 400; // above the maximum for a moment
        rig.Ui.refHp();
        Assert.Equal("400/320", rig.Ui.txtHp.Text);
    }

    [Fact]
    public void Money_level_and_experience_follow_the_record()
    {
        var rig = HudRig.Create();
        var info = StoreManager.actorInfo;
        info.coin = 1234;
        info.diamond = 56;
        info.level = 7;
        // The text cuts this to 150 while the slider keeps the fraction: 150.9 / 300 = 0.503.
        info.exp = 150.9;
        // The experience needed, 300, is taken from the actor's level entry and not from the
        // record.
        rig.Actor.ml = new ModelLevel { id = 7, exp = 300 };
        rig.Ui.refUserInfo();
        Assert.Equal(("1234", "56", "LV.7", "150/300"), (rig.Ui.txtCoin.Text, rig.Ui.txtDiamond.Text, rig.Ui.txtLevel.Text, rig.Ui.txtExp.Text));
        Assert.Equal(150.9f / 300, rig.Ui.expSlider.Value, 4);
    }

    [Fact]
    public void The_log_keeps_six_lines_and_a_seventh_drops_the_oldest()
    {
        var rig = HudRig.Create();
        // Each name and count carries its own number, so the first line shows which entry was
        // dropped and the last that the order held.
        for (int i = 1; i <= 7; i++) rig.Ui.showGotItem(0, "item" + i, i);
        var lines = rig.Ui.txtGotItem2.Text.Split('\n');
        Assert.Equal(6, lines.Length);
        Assert.Equal("Got 2 " + DEF.getQualityString("item2", 0), lines[0]);
        Assert.Equal("Got 7 " + DEF.getQualityString("item7", 0), lines[5]);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(-1)]
    public void A_gain_without_a_count_omits_the_count_and_its_space(int count)
    {
        var rig = HudRig.Create();
        rig.Ui.showLostItem(3, "Relic", count);
        // The log is filled up to six lines from the top: five empty ones come first and the
        // newest entry stands at the bottom.
        Assert.Equal("\n\n\n\n\nLost " + DEF.getQualityString("Relic", 3), rig.Ui.txtGotItem2.Text);
    }

    [Fact]
    public void Skill_experience_and_a_broken_item_have_lines_of_their_own()
    {
        var rig = HudRig.Create();
        // The item made below carries an id and no name, so this row must be in the table before
        // showItemLost looks up the name and quality.
        DataTableManager.itemTable[501] = new ModelItem { id = 501, name = "Amulet", quality = 2 };
        rig.Ui.showGotSkillExp("Aim", 15);
        rig.Ui.showItemLost(new Item(501, 1));
        var lines = rig.Ui.txtGotItem2.Text.Split('\n');
        Assert.Equal(DEF.getGoldText("Aim") + " exp +" + DEF.getWhiteText("15"), lines[4]);
        Assert.Equal(DEF.getRedText(DEF.getQualityString("Amulet", 2) + " broke"), lines[5]);
    }

    [Fact]
    public void The_damage_flash_rises_for_7_ticks_falls_for_8_and_is_not_restarted_by_another_hit()
    {
        var rig = HudRig.Create();
        rig.Ui.onHit();
        Assert.True(rig.Ui.aidaMask.ActiveSelf);
        int rising = 0, total = 0;
        while (rig.Ui.showMask && total < 100)
        {
            // Read before the tick, so it counts the ticks that begin while the flash is rising.
            if (rig.Ui.flashUp) rising++;
            rig.Ui.fixedUpdate();
            total++;
            // A second hit during the rise. If it restarted the flash, the total would come to 18
            // instead of 15; the limit of 100 in the loop ends the test should the mask never go
            // down.
            if (total == 3) rig.Ui.onHit();
        }
        Assert.Equal((7, 15), (rising, total));
        Assert.False(rig.Ui.aidaMask.ActiveSelf);
    }

    [Fact]
    public void Poison_tints_the_life_bar_green_until_it_ends()
    {
        var rig = HudRig.Create();
        rig.Ui.onPosion();
        Assert.Equal(new Color(0, 1, 0), rig.Ui.blood.Color);
        rig.Ui.onPosionEnd();
        Assert.Equal(new Color(1, 0, 0), rig.Ui.blood.Color);
    }

    [Theory]
    [InlineData(2, 1f, 0f, 0f)]
    [InlineData(1, 0f, 1f, 0f)]
    [InlineData(0, 1f, 1f, 1f)]
    public void The_place_name_is_coloured_by_its_danger(int danger, float r, float g, float b)
    {
        var rig = HudRig.Create();
        rig.Ui.sceneChangeName("Tomb", danger);
        Assert.Equal(new Color(r, g, b), rig.Ui.txtPlace.Color);
        Assert.Equal("Tomb", rig.Ui.txtPlace.Text);
    }

    /// <summary>
    /// The hundreds of the id give the kind: 101 and 102 are both kind 1, so no switch shows, while
    /// 101 and 301 show switches 1 and 3 and leave 2 hidden.
    /// </summary>
    [Theory]
    [InlineData(new[] { 101, 301 }, true, false, true)]
    [InlineData(new[] { 101, 102 }, false, false, false)]
    [InlineData(new[] { 101, 201, 301 }, true, true, true)]
    public void Gun_switches_show_only_for_two_or_more_kinds(int[] guns, bool one, bool two, bool three)
    {
        var rig = HudRig.Create();
        // The rig starts with a gun of its own, which would otherwise count as a kind.
        StoreManager.equipInfo.gunList.Clear();
        foreach (int id in guns) StoreManager.equipInfo.gunList.Add(new Gun(id));
        rig.Ui.checkGun();
        Assert.Equal((one, two, three), (rig.Ui.btnGun1.ActiveSelf, rig.Ui.btnGun2.ActiveSelf, rig.Ui.btnGun3.ActiveSelf));
    }

    [Fact]
    public void A_gun_change_greys_its_type_and_shows_its_ammunition()
    {
        var rig = HudRig.Create(301);
        // Gun 301 is of type 3 and draws on bulletC; the text cuts the fraction, so 42.9 reads 42.
        StoreManager.actorInfo.bulletC = 42.9;
        rig.Ui.changeGun();
        Assert.Equal(DEF.COLOR_DEEP_GREY, rig.Ui.btnGunIcon3.Color);
        Assert.Equal(Color.White, rig.Ui.btnGunIcon1.Color);
        Assert.Equal("image/icon/item/103", rig.Ui.bulletIcon.SpritePath);
        Assert.Equal("image/icon/rewardIcon/g3", rig.Ui.gunRepairIcon.SpritePath);
        Assert.Equal("42", rig.Ui.txtBullte.Text);
    }

    [Fact]
    public void The_treasure_point_is_set_only_in_the_ordinary_tomb_level_of_the_map()
    {
        var rig = HudRig.Create();
        var spot = new GameObject("Spot", rig.W.World);
        HudTickParts.treasurePos = () => spot;
        StoreManager.actorInfo.treasureMapId = 3;
        SceneManager.curLevel = 3;
        // The level already matches the map, so this flag alone keeps the point from being set,
        // and clearing it below is all that changes.
        SceneManager.isDeathCave = 1;
        rig.Ui.addTreasure();
        Assert.Null(rig.Ui.treasurePoint);
        // -1 says that no point is set; with a point in place the result is zero or more.
        Assert.Equal(-1f, rig.Ui.checkTreasureCanDig());
        SceneManager.isDeathCave = 0;
        rig.Ui.addTreasure();
        Assert.Same(spot, rig.Ui.treasureBoxShowPoint);
        Assert.True(rig.Ui.checkTreasureCanDig() >= 0);
        rig.Ui.setTreasureIcon(false);
        Assert.Null(rig.Ui.treasurePoint);
        Assert.Null(rig.Ui.treasureBoxShowPoint);
        GameSession.begin();
    }
}
