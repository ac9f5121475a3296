/*
 * Boots the full game with a returning player, walks from the hall into the temple scene and works
 * the set-up panel as a player would. Pressing the fight button hands control from TowerPanelView
 * to ForgetTemple, which runs the waves until its state is over; the end panel's button then leads
 * back to the hall. The other tests cover the refusal once no stage is left and a return after
 * leaving mid-fight. Statics are reset and seeded before every boot, since stores, panels and the
 * temple are reached through them.
 */
using Tombfang.Engine.Objects;
using Tombfang.Game.Core;
using Tombfang.Game.Creatures;
using Tombfang.Game.Interface;
using Tombfang.Game.Progression;
using Tombfang.Game.Shops;
using Tombfang.Game.Tests.Fixtures;
using Tombfang.Game.Tests.Root;
using Tombfang.Game.World;

namespace Tombfang.Game.Tests.Temple;

/// <summary>The shipped game walked into the temple: set-up panel, the defence to its end, and the end panel.</summary>
[Collection(StaticsCollection.Name)]
public sealed class TempleRunTests
{
    [Fact]
    public void A_defence_set_up_on_the_panel_runs_to_its_end_and_pays_only_for_a_win()
    {
        GameRun.ResetAll(seed: 4242);
        GameRun.StoreReturningPlayer(level: 20, edit: a => a.isFT = false);
        var run = GameRun.Boot(withInterface: true);
        run.StepUntilArrivedIn("hall");
        var a = StoreManager.actorInfo;
        var gun = GunManager.createGun(151, 5);
        StoreManager.equipInfo.gunList.Add(gun);
        var pet = StoreManager.petInfo.petList[0];
        SceneManager.gotoForgetTemple(1);
        run.StepUntilArrivedIn("ft");
        run.Step(2);

        var panel = TowerPanelView.inst;
        Assert.NotNull(panel);
        Assert.True(UIManager.inst!.towerPanel.ActiveSelf, "the set-up opens with the temple");
        Assert.Empty(Core.Root.petList);
        // Stage 1 uses the gem heart alone: one tower to set, and its button starts the fight.
        Assert.Equal(5, panel.step);
        // Single also demands that the panel lists this pet exactly once; a missing or doubled
        // cell throws here. The same goes for the gun below.
        panel.petCells.Single(c => c.pet == pet).onClick();
        panel.gunCells.Single(c => c.gun == gun).onClick();
        Assert.Equal(pet, panel.curP);
        Assert.Equal(gun, panel.curG);
        // Read before the click, because starting the defence is what uses up one daily entry.
        int dailyCave = a.dailyCave;
        panel.btnFight.Click();
        Assert.False(UIManager.inst.towerPanel.ActiveSelf, "the panel steps aside when the defence starts");
        Assert.Equal(dailyCave + 1, a.dailyCave);

        var temple = ForgetTemple.inst!;
        var heart = temple.towers[ForgetTemple.GEM_HEART];
        // The tower keeps the player's own gun in ogu and fights with a separate object in gu, so
        // the gun bag can still recognise the owned one.
        Assert.Same(gun, heart.ogu);
        Assert.NotSame(gun, heart.gu);
        Assert.NotNull(heart.myPet);
        Assert.True(temple.towers.Take(4).All(t => t.isDead && !t.GameObject.ActiveSelf), "stage 1 leaves the lane towers out");
        Assert.True(GunBagView.gunOnUse(gun), "the gun bag sees the gun on the tower");

        // The player stands aside and is never hurt: the towers and their guard decide it alone.
        var player = run.Root.player!;
        player.maxHp = player.hp = 1_000_000;
        int coins = a.coin, step = a.FTstep;
        // Item 912 may lie in several stacks, so the counts are summed rather than read from one
        // entry.
        int iron = StoreManager.bagInfo.itemList.Where(i => i.id == 912).Sum(i => i.num);
        bool tipSeen = false;
        Assert.True(run.Host.StepUntil(() =>
        {
            // The tip line is shown only for a while, so it is sampled on every frame and |= keeps
            // an earlier sighting. The limit of 60 * 600 frames is ten minutes at 60 frames a
            // second.
            tipSeen |= PopupManager.inst!.tips.line.ActiveInHierarchy && PopupManager.inst.tips.msgTxt.Text.Contains(DEF.getLLStr(1303), StringComparison.Ordinal);
            return temple.state == ForgetTemple.STATE_OVER;
        }, 60 * 600), $"the defence never ended: wave {temple.boshu}, state {temple.state}");
        Assert.True(tipSeen, "the waves announce themselves");
        Assert.Equal(2, temple.boshu);

        var end = PopupManager.inst!.ted;
        Assert.True(end.root.ActiveInHierarchy);
        Assert.Equal(DEF.getLLStr(2002) + "-1", end.step.Text);
        Assert.Equal("120", end.rewardNum3.Text);
        int ironAfter = StoreManager.bagInfo.itemList.Where(i => i.id == 912).Sum(i => i.num);
        // The fight may go either way, and both outcomes are checked: a win moves FTstep on by one
        // and pays one item 912 and at least 120 coins, while a loss leaves the step and the items
        // as they were.
        if (temple.win)
        {
            Assert.Equal(DEF.getLLStr(1118), end.state.Text);
            Assert.Equal(step + 1, a.FTstep);
            Assert.Equal(iron + 1, ironAfter);
            Assert.True(a.coin >= coins + 120);
        }
        else
        {
            Assert.Equal(DEF.getLLStr(1119), end.state.Text);
            Assert.Equal(step, a.FTstep);
            Assert.Equal(iron, ironAfter);
        }
        // The gun is released once the defence is over, whether won or lost, so the player can use
        // it elsewhere.
        Assert.False(gun.isEquip);
        Assert.False(pet.dead, "the guard fought on a copy of the pet");
        end.button.Click();
        run.StepUntilArrivedIn("hall");
    }

    [Fact]
    public void With_every_stage_passed_the_temple_is_refused_and_the_player_sent_back_to_the_hall()
    {
        GameRun.ResetAll(seed: 77);
        GameRun.StoreReturningPlayer(level: 30, edit: a => a.isFT = false);
        var run = GameRun.Boot(withInterface: true);
        run.StepUntilArrivedIn("hall");
        // Set to the highest stage in the table, so the next stage, one above it, has no row to
        // play.
        StoreManager.actorInfo.FTstep = DataTableManager.towerTable.Keys.Max();
        SceneManager.gotoForgetTemple(1);
        run.StepUntil(() => run.Scene == "ft", "the temple scene");
        run.StepUntilArrivedIn("hall");
        Assert.False(UIManager.inst!.towerPanel.ActiveSelf);
        // Accepts either no temple at all or one that never left -1, its state before a defence
        // starts.
        Assert.Equal(-1, ForgetTemple.inst?.state ?? -1);
    }

    [Fact]
    public void Leaving_the_temple_mid_fight_and_coming_back_starts_a_fresh_set_up()
    {
        GameRun.ResetAll(seed: 78);
        GameRun.StoreReturningPlayer(level: 10, edit: a => a.isFT = false);
        var run = GameRun.Boot(withInterface: true);
        run.StepUntilArrivedIn("hall");
        SceneManager.gotoForgetTemple(1);
        run.StepUntilArrivedIn("ft");
        run.Step(2);
        TowerPanelView.inst!.btnFight.Click();
        var first = ForgetTemple.inst!;
        // Waits for a living beast as well as the wave number, so the player really leaves with a
        // fight under way.
        run.StepUntil(() => first.boshu == 1 && SceneMap.inst!.enemyMap.Count > 0, "the first wave");
        SceneManager.gotoHall();
        run.StepUntilArrivedIn("hall");
        Assert.Null(ForgetTemple.inst);
        // A throwaway enemy asks the mode link for a tower; getting null shows that the link no
        // longer answers from the temple just left.
        Assert.Null(CreatureLinks.modes.getEnemyTower(new GameObject("Probe", run.World).AddComponent<Enemy>()));
        SceneManager.gotoForgetTemple(1);
        run.StepUntilArrivedIn("ft");
        run.Step(2);
        var again = ForgetTemple.inst!;
        Assert.NotSame(first, again);
        // The new temple must start from -1 and from panel step 5, not from the wave the first one
        // had reached.
        Assert.Equal(-1, again.state);
        Assert.True(UIManager.inst!.towerPanel.ActiveSelf);
        Assert.Equal(5, TowerPanelView.inst!.step);
        TowerPanelView.inst.btnFight.Click();
        run.StepUntil(() => again.boshu == 1, "the first wave of the new defence");
    }
}
