using Tombfang.Game.Core;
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
}
