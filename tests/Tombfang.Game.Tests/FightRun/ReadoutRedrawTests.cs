using System.Numerics;
using Tombfang.Engine.UI;
using Tombfang.Game.Core;
using Tombfang.Game.Interface;
using Tombfang.Game.Tests.Fixtures;
using Tombfang.Game.Tests.Hud;

namespace Tombfang.Game.Tests.FightRun;

/// <summary>
/// The life and ammunition readouts are redrawn on every landed shot and every paid one; they build a new
/// text only when what they show changes, and never miss a change that another readout path drew over.
/// </summary>
[Collection(StaticsCollection.Name)]
public sealed class ReadoutRedrawTests
{
    [Fact]
    public void Life_keeps_its_text_while_unchanged_and_shows_cut_again_after_a_money_change_drew_it_rounded_up()
    {
        var rig = HudRig.Create();
        rig.Actor.hp = 10.5f;
        rig.Actor.maxHp = 20;
        rig.Ui.refHp();
        var cut = rig.Ui.txtHp.Text;
        Assert.Equal("10/20", cut);

        // A life-steal heal at the same whole life draws nothing new.
        rig.Actor.hp = 10.9f;
        rig.Ui.refHp();
        Assert.Same(cut, rig.Ui.txtHp.Text);
        Assert.Equal(10.9f / 20, rig.Ui.hpSlider.Value, 4);

        rig.Ui.refUserInfo();
        Assert.Equal("11/20", rig.Ui.txtHp.Text);
        rig.Ui.refHp();
        Assert.Equal("10/20", rig.Ui.txtHp.Text);

        rig.Actor.maxHp = 30;
        rig.Ui.refHp();
        Assert.Equal("10/30", rig.Ui.txtHp.Text);
    }

    [Fact]
    public void Ammunition_keeps_its_text_for_a_fractional_cost_and_follows_the_whole_count_and_the_gun_type()
    {
        var rig = HudRig.Create();
        var info = StoreManager.actorInfo;
        info.bulletA = 120.9;
        info.bulletC = 40;
        rig.Ui.bulletChange();
        var shown = rig.Ui.txtBullte.Text;
        Assert.Equal("120", shown);

        info.bulletA -= 0.3;
        rig.Ui.bulletChange();
        Assert.Same(shown, rig.Ui.txtBullte.Text);
        info.bulletA -= 0.7;
        rig.Ui.bulletChange();
        Assert.Equal("119", rig.Ui.txtBullte.Text);

        rig.Actor.gm!.type = 3;
        rig.Ui.bulletChange();
        Assert.Equal("40", rig.Ui.txtBullte.Text);
    }

    // A late fight walks life, ammunition, damage and money through values no readout has shown yet: each is
    // written into its text and laid out again without a byte of garbage.
    [Fact]
    public void A_fight_s_readouts_change_through_values_never_shown_without_garbage()
    {
        var rig = HudRig.Create();
        var info = StoreManager.actorInfo;
        rig.Actor.maxHp = rig.Actor.hp = 25000;
        info.bulletA = 5000;
        var damage = new LoseBlood(new UiText("Damage"));
        int[] kinds = [LoseBlood.PLAIN, LoseBlood.CRIT, LoseBlood.HEAD, LoseBlood.HEAD_CRIT, LoseBlood.FATAL, LoseBlood.HEALING];
        UiText[] shown = [rig.Ui.txtHp, rig.Ui.txtBullte, damage.txtBlood, rig.Ui.txtCoin];

        void frame(int i)
        {
            rig.Actor.hp -= 7.5f;
            rig.Ui.refHp();
            info.bulletA -= 1;
            rig.Ui.bulletChange();
            damage.setEft(kinds[i % kinds.Length], 9000 + 17 * i, Vector3.Zero, false);
            if (i % 50 == 0)
            {
                info.coin += 3;
                rig.Ui.refUserInfo();
            }
            foreach (var text in shown) _ = text.GetLayout(FixedWidthTextMeasurer.Instance);
        }

        // Warm: every kind of number once, so the texts' buffers and layouts have their size.
        for (int i = 0; i < kinds.Length; i++) frame(i);
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = kinds.Length; i < 2999; i++) frame(i);
        long garbage = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal("2507/25000", rig.Ui.txtHp.Text);
        Assert.Equal("2001", rig.Ui.txtBullte.Text);
        Assert.Equal("Fatal 59966", damage.txtBlood.Text);
        Assert.Equal(0, garbage);
    }
}
