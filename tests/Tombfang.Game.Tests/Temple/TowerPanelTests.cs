/*
 * Drives the tower set-up panel from its first step to the start of the run, checking the guns and
 * pets it offers on the way. The open helper builds a fresh run, shows a TowerPanelView on its
 * panel and returns both; the tests then click cells and the fight button and read the view's
 * step, lists and picks. Stores, tables and introduction flags are statics, so the class joins the
 * statics collection, whose classes xUnit does not run in parallel with one another.
 */
using Tombfang.Engine.Objects;
using Tombfang.Game.Core;
using Tombfang.Game.Creatures;
using Tombfang.Game.Interface;
using Tombfang.Game.Shops;
using Tombfang.Game.Tests.Fixtures;

namespace Tombfang.Game.Tests.Temple;

/// <summary>The tower set-up: its walk over the towers, the guns and pets it offers, and the start it hands over.</summary>
[Collection(StaticsCollection.Name)]
public sealed class TowerPanelTests
{
    /// <summary>
    /// Serves as both key and id of the tower row; FTstep is set one below it, so the panel has to
    /// work out 41 for its title.
    /// </summary>
    private const int Stage = 41;

    /// <summary>
    /// Showing the panel sets the view up, so the row and the stores must be ready by then. The
    /// before callback runs after the defaults and ahead of the show, which lets a test overrule
    /// isFT or fill the gun and pet lists. t1 to t4 are 1 for a tower in play and 0 for one to
    /// skip.
    /// </summary>
    private static (TowerPanelView view, HudPanel panel) open(int t1, int t2, int t3, int t4, Action? before = null)
    {
        TestGame.NewRun(5, shippedTables: true);
        StoreManager.initUserInfo();
        var a = StoreManager.actorInfo;
        a.isFT = false;
        a.FTstep = Stage - 1;
        DataTableManager.towerTable[Stage] = TempleRig.Row(t1: t1, t2: t2, t3: t3, t4: t4);
        DataTableManager.towerTable[Stage].id = Stage;
        before?.Invoke();
        var world = TestGame.NewWorld();
        var view = new GameObject("Hud", world).AddComponent<TowerPanelView>();
        var panel = new HudPanel("TowerPanel");
        view.attach(panel);
        panel.show();
        return (view, panel);
    }

    /// <summary>
    /// Each walk lists step:label pairs. With flags 0100 the view opens on step 5 labelled 1049, as
    /// tower 2 is still to come, then moves to step 2 labelled 1040, the last; with 0000 step 5 is
    /// itself the last.
    /// </summary>
    [Theory]
    [InlineData("0000", "5:1040")]
    [InlineData("0100", "5:1049 2:1040")]
    [InlineData("1001", "5:1049 4:1049 1:1040")]
    [InlineData("0011", "5:1049 4:1049 3:1040")]
    [InlineData("1111", "5:1049 4:1049 3:1049 2:1049 1:1040")]
    public void The_set_up_walks_from_the_gem_heart_down_through_the_towers_in_play(string flags, string walk)
    {
        // Towers count from 1 and the string from 0: for 0100, f(2) reads flags[1] and gives 1.
        int f(int i) => flags[i - 1] - '0';
        var (view, panel) = open(f(1), f(2), f(3), f(4));
        Assert.Equal(DEF.getLLStr(2002) + "-" + Stage, panel.title.Text);
        var seen = new List<string>();
        int dailyCave = StoreManager.actorInfo.dailyCave;
        // The click on the last step closes the panel and ends the loop. The bound of 6 keeps a
        // panel that stays open from hanging the test, since no walk has more than five steps.
        while (panel.ActiveSelf && seen.Count < 6)
        {
            seen.Add(view.step + ":" + (view.txtBtnFight.Text == DEF.getLLStr(1040) ? 1040 : 1049));
            Assert.Equal(DEF.getLLStr(TowerPanelView.TOWER_NAMES[view.step]), view.towerName.Text);
            view.btnFight.Click();
        }
        Assert.Equal(walk, string.Join(" ", seen));
        // The whole walk counts as one daily entry, however many towers it passed.
        Assert.Equal(dailyCave + 1, StoreManager.actorInfo.dailyCave);
        Assert.Same(view, TempleLinks.picks);
    }

    [Fact]
    public void Each_tower_keeps_its_own_picks_and_a_skipped_tower_keeps_none()
    {
        // Three steps (5, 3, 1) share two super guns, so the guns run out when tower 1 is reached.
        var (view, _) = open(1, 0, 1, 0, () =>
        {
            for (int m = 1; m <= 3; m++) StoreManager.petInfo.petList.Add(GunManager.createPet(m, false));
            StoreManager.equipInfo.gunList.Add(GunManager.createGun(151, 5));
            StoreManager.equipInfo.gunList.Add(GunManager.createGun(152, 5));
        });
        var picks = new Dictionary<int, (Pet, Gun)>();
        while (view.step > 0 && view.petCells.Count > 0)
        {
            // Pet and gun are read before the clicks, because a picked item leaves its list and
            // cell 0 then stands for another.
            var p = view.petCells[0].pet!;
            var g = view.gunCells[0].gun;
            view.petCells[0].onClick();
            view.gunCells[0].onClick();
            picks[view.step] = (p, g);
            view.btnFight.Click();
            // At tower 1 no gun is left, and gunCells[0] would throw on the next turn.
            if (view.gunCells.Count == 0) break;
        }
        Assert.Equal(new[] { 5, 3 }, picks.Keys);
        foreach (var (tower, (p, g)) in picks)
        {
            Assert.Same(p, view.petFor(tower));
            Assert.Same(g, view.gunFor(tower));
        }
        Assert.Null(view.petFor(4));
        Assert.Null(view.gunFor(2));
    }

    [Fact]
    public void Only_super_guns_that_are_neither_worn_nor_placed_are_offered_dearest_and_highest_rank_first()
    {
        Gun worn = null!, plain = null!, low = null!, high = null!, dear = null!;
        var (view, _) = open(1, 1, 1, 1, () =>
        {
            var list = StoreManager.equipInfo.gunList;
            worn = GunManager.createGun(151, 5);
            worn.isEquip = true;
            plain = list.First(g => DataTableManager.gunTable[g.modelId].isSuper != 1);
            low = GunManager.createGun(152, 5);
            low.rank = 2;
            high = GunManager.createGun(153, 5);
            high.rank = 7;
            dear = GunManager.createGun(251, 5);
            dear.rank = 1;
            // Raising the price puts 251 first although its rank of 1 is the lowest, so price is
            // compared before rank. The new price must be in the table before the panel lists the
            // guns.
            DataTableManager.gunTable[251].price = 9000;
            list.AddRange(new[] { worn, low, high, dear });
        });
        Assert.Equal(new[] { dear, high, low }, view.gunCells.Select(c => c.gun));
        Assert.DoesNotContain(plain, view.gunCells.Select(c => c.gun));
        // Cell 1 holds high; once placed at step 5 it must stay off the list there and at the next
        // tower.
        view.gunCells[1].onClick();
        Assert.Equal(new[] { dear, low }, view.gunCells.Select(c => c.gun));
        view.btnFight.Click();
        Assert.Equal(new[] { dear, low }, view.gunCells.Select(c => c.gun));
        // The view now stands at tower 4, where no gun has been picked, so unselecting must cope
        // with an empty choice.
        view.unselectGun();
        Assert.Null(view.curG);
        Assert.Equal(DEF.getLLStr(1302), view.gunName.Text);
    }

    [Fact]
    public void A_pet_kind_picked_for_any_tower_leaves_the_list_and_comes_back_when_unpicked()
    {
        var (view, _) = open(1, 1, 1, 1, () =>
        {
            var pets = StoreManager.petInfo.petList;
            pets.Clear();
            var young = GunManager.createPet(2, false);
            var old = GunManager.createPet(2, false);
            old.level = 9;
            pets.AddRange(new[] { GunManager.createPet(1, false), young, old, GunManager.createPet(3, false) });
        });
        // Higher sort first (3: 40, 2: 30, 1: 10), the higher level first within a kind.
        Assert.Equal(new[] { 3, 2, 2, 1 }, view.petCells.Select(c => c.pet!.modelId));
        Assert.Equal(9, view.petCells[1].pet!.level);
        // This picks old, yet young disappears as well: a pick takes out the whole kind, not just
        // the one pet.
        view.petCells[1].onClick();
        Assert.Equal(new[] { 3, 1 }, view.petCells.Select(c => c.pet!.modelId));
        Assert.Equal(DataTableManager.petTable[2].name + " Lv9", view.petName.Text);
        view.btnFight.Click();
        Assert.Equal(new[] { 3, 1 }, view.petCells.Select(c => c.pet!.modelId));
        view.petCells[0].onClick();
        Assert.Equal(new[] { 1 }, view.petCells.Select(c => c.pet!.modelId));
        // Kind 3, picked at the current tower, returns; kind 2 stays out because tower 5 still
        // holds it.
        view.unselectPet();
        Assert.Equal(new[] { 3, 1 }, view.petCells.Select(c => c.pet!.modelId));
    }

    [Fact]
    public void The_first_visit_starts_the_temple_introduction_once_and_the_start_ends_it()
    {
        // The callback sets isFT after open has cleared it, so the panel sees a first visit. No
        // tower is in play, so a single click on step 5 starts the run.
        var (view, panel) = open(0, 0, 0, 0, () => StoreManager.actorInfo.isFT = true);
        Assert.True(DEF.ON_FORGOT_TEMPLE_INTRO);
        Assert.False(StoreManager.actorInfo.isFT);
        view.btnFight.Click();
        Assert.False(panel.ActiveSelf);
        Assert.False(DEF.ON_FORGOT_TEMPLE_INTRO);
        // The first show cleared isFT, so a second one walks from step 5 again without the
        // introduction.
        panel.show();
        Assert.False(DEF.ON_FORGOT_TEMPLE_INTRO);
        Assert.Equal(5, view.step);
        Assert.Null(view.petFor(5));
    }
}
