/*
 * Runs the pet bag inside a booted game and checks its list, stage, release, revival, skill
 * re-roll and info text. Hall boots the game and adds resting pets, Open shows the panel and
 * returns the live view, and the tests then call the view's click and confirm methods.
 * PetBagView.inst exists only while the panel is open, so the bag has to be opened again after it
 * closes. Pets, coins and items are read back from the static StoreManager, and time moves only
 * when a test steps frames or advances the headless clock.
 */
using Tombfang.Engine.Services.Headless;
using Tombfang.Game.Core;
using Tombfang.Game.Interface;
using Tombfang.Game.Progression;
using Tombfang.Game.Tests.Data;
using Tombfang.Game.Tests.Fixtures;
using Tombfang.Game.Tests.Root;

namespace Tombfang.Game.Tests.Progression;

/// <summary>The pet bag opened from the HUD's Pets button in the shipped game's hall.</summary>
[Collection(StaticsCollection.Name)]
public sealed class PetBagViewTests
{
    /// <summary>
    /// The returning player already owns one fighting pet, so the bag holds one more pet than the
    /// ids passed in. The extra ones are not fighting and therefore sort behind it.
    /// </summary>
    private static GameRun Hall(params int[] extraPets)
    {
        GameRun.ResetAll(53);
        GameRun.StoreReturningPlayer();
        var run = GameRun.Boot(withInterface: true);
        run.StepUntilArrivedIn("hall");
        run.Step(10);
        foreach (int id in extraPets) StoreManager.petInfo.petList.Add(GunManager.createPet(id, false));
        return run;
    }

    /// <summary>
    /// Fails here if the panel closed itself on opening, since inst is then null.
    /// </summary>
    private static PetBagView Open(GameRun run)
    {
        UIManager.inst!.showPetPanel();
        run.Step();
        return Assert.IsType<PetBagView>(PetBagView.inst);
    }

    private static string lastTip => PopupManager.inst!.tips.msgTxt.Text;

    private static Pet pet(int id, int level, bool fight = false, int no = 0) =>
        new(id) { level = level, onFight = fight, no = no };

    [Fact]
    public void Fighting_pets_come_first_by_slot_then_the_rest_by_row_sort_and_level_high_first()
    {
        TestGame.NewRun(5);
        DataTableManager.init(Path.Combine(ShippedData.RepoRoot, "assets", "data"));
        // Row sort: 1 → 10, 2 → 30, 3 → 40.
        var list = new List<Pet>
        {
            pet(1, 9), pet(3, 2, fight: true, no: 2), pet(2, 4), pet(3, 1), pet(1, 1, fight: true, no: 0),
            pet(2, 7), pet(2, 3, fight: true, no: 1),
        };
        // Taken before the call, because sortPets reorders the list in place. Slots 0, 1 and 2
        // lead; then comes row 3 with sort 40, row 2 at level 7 before level 4, and last row 1,
        // whose level 9 does not help against its sort of 10.
        var expected = new[] { list[4], list[6], list[1], list[3], list[5], list[2], list[0] };
        PetBagView.sortPets(list);
        Assert.Equal(expected, list);
    }

    [Fact]
    public void Without_pets_the_bag_closes_again_with_a_tip()
    {
        Hall();
        StoreManager.petInfo.petList.Clear();
        UIManager.inst!.showPetPanel();
        Assert.False(UIManager.inst.petPanel.ActiveSelf);
        Assert.Null(PetBagView.inst);
        Assert.Equal(DEF.getLLStr(10506), lastTip);
    }

    [Fact]
    public void The_bag_lists_every_pet_selects_the_first_and_a_click_on_another_cell_moves_the_selection()
    {
        var run = Hall(2, 3);
        var bag = Open(run);
        var list = StoreManager.petInfo.petList;
        Assert.Equal(3, bag.cells.Count);
        Assert.Same(list[0], bag.curPet);
        Assert.True(list[0].onFight, "the fighting pet is sorted first");
        Assert.Equal("3/25", bag.bagUsage.Text);
        // The button text depends on the selected pet: string 1266 for a fighting one, 1019 for a
        // resting one.
        Assert.Equal(DEF.getLLStr(1266), bag.txtFight.Text);

        bag.cells[2].onClick();
        Assert.Same(list[2], bag.curPet);
        Assert.False(bag.cells[0].se);
        Assert.True(bag.cells[2].se);
        Assert.Equal(DEF.getLLStr(1019), bag.txtFight.Text);

        UIManager.inst!.petPanel.closer.close();
        Assert.Null(PetBagView.inst);
        Assert.Empty(bag.cells);
    }

    [Fact]
    public void The_selected_pet_walks_in_place_on_the_stage_and_the_stage_goes_with_the_bag()
    {
        var run = Hall(3);
        var bag = Open(run);
        var list = StoreManager.petInfo.petList;
        var shown = Assert.IsType<Tombfang.Game.Creatures.GamePet>(bag.petStage.gamePet);
        Assert.Equal("Pet" + list[0].modelId, shown.GameObject.Name);
        Assert.Equal(1, shown.showMode);
        Assert.Equal(PetStage.picture, bag.stage.SpritePath);
        // Far below the scene, on the stage's own layer, and not one of the fighting pets.
        Assert.Equal(PetStage.STAGE_AT.Y - 0.3f, shown.Transform.Position.Y, 3);
        Assert.Equal(PetStage.STAGE_LAYER, shown.GameObject.Layer);
        // A pet in Root.petList would count as one of the scene's own, which the display copy must
        // not.
        Assert.DoesNotContain(shown, Tombfang.Game.Core.Root.petList);
        // The position is compared over 30 frames while the walk animation plays, so the animation
        // must not move the pet.
        var at = shown.Transform.Position;
        run.Step(30);
        Assert.Equal(at, shown.Transform.Position);
        Assert.True(shown.ani!.IsPlaying("walk"), "a display pet walks in place");

        bag.cells[1].onClick();
        run.Step();
        Assert.False(shown.Exists, "the pet before leaves the stage");
        Assert.Equal("Pet" + list[1].modelId, bag.petStage.gamePet!.GameObject.Name);

        // Held in a local so that its destruction can still be checked once the bag has closed.
        var stageRoot = bag.petStage.stageRoot!;
        UIManager.inst!.petPanel.closer.close();
        run.Step();
        Assert.Null(bag.petStage.gamePet);
        Assert.True(stageRoot.IsDestroyed);
    }

    [Fact]
    public void A_full_bag_of_twenty_five_pets_fits_inside_the_panel()
    {
        // One pet comes with the player, so 24 more make the full 25.
        var run = Hall(Enumerable.Repeat(2, DEF.MAX_PET_BAG_SIZE - 1).ToArray());
        var bag = Open(run);
        Assert.Equal(DEF.MAX_PET_BAG_SIZE, bag.cells.Count);
        var area = UIManager.inst!.petPanel.content.CanvasRect;
        foreach (var c in bag.cells)
        {
            var r = c.root.CanvasRect;
            Assert.True(r.X >= area.X && r.Y >= area.Y && r.X + r.Width <= area.X + area.Width && r.Y + r.Height <= area.Y + area.Height,
                $"cell at {r} leaves {area}");
        }
    }

    [Fact]
    public void Release_refuses_the_only_pet_and_a_fighting_one_and_a_confirmed_release_pays_the_row_price()
    {
        var run = Hall();
        var bag = Open(run);
        bag.releaseBtnClick();
        Assert.Equal(DEF.getLLStr(1112), lastTip);
        // The bag is closed and opened again so that it lists the pet added straight to the store.
        UIManager.inst!.petPanel.SetActive(false);

        StoreManager.petInfo.petList.Add(GunManager.createPet(2, false));
        bag = Open(run);
        bag.releaseBtnClick();
        Assert.Equal(DEF.getLLStr(1113), lastTip);
        // Called without the dialog: the confirm step must refuse a fighting pet on its own, so
        // both pets remain.
        bag.confirmReleasePet();
        Assert.Equal(2, StoreManager.petInfo.petList.Count);

        var resting = StoreManager.petInfo.petList[1];
        // The fighting pet is selected on opening, so the resting one has to be chosen before a
        // release can succeed.
        bag.selcetPet(resting);
        int coins = StoreManager.actorInfo.coin;
        bag.releaseBtnClick();
        PopupManager.inst!.confirmBuy();
        Assert.DoesNotContain(resting, StoreManager.petInfo.petList);
        // The price comes from row 2, the row of the released pet.
        Assert.Equal(coins + DataTableManager.petTable[2].Sell, StoreManager.actorInfo.coin);
        Assert.Single(bag.cells);
    }

    [Fact]
    public void An_instant_revive_spends_a_stone_of_life_and_without_one_the_pet_stays_dead()
    {
        var run = Hall(2);
        var dead = StoreManager.petInfo.petList[1];
        dead.dead = true;
        dead.hp = 0;
        dead.deadTime = GameClock.GetTimeStamp();
        var bag = Open(run);
        bag.selcetPet(dead);
        Assert.Contains("6", bag.txtState.Text);

        // Clears the stones first, so that the direct confirm has nothing to pay with and must
        // leave the pet dead.
        StoreManager.bagInfo.itemList.RemoveAll(i => i.id == DEF.ITEM_ID_905_STONE_OF_LIFE);
        bag.confirmRelifePet();
        Assert.True(dead.dead);

        StoreManager.addItem(DEF.ITEM_ID_905_STONE_OF_LIFE, 2);
        bag.reliveBtnClick();
        PopupManager.inst!.confirmBuy();
        Assert.False(dead.dead);
        Assert.Equal(dead.maxHp, dead.hp);
        // Two stones were added, so one left proves that a revival costs exactly one.
        Assert.Equal(1, StoreManager.ownItemNum(DEF.ITEM_ID_905_STONE_OF_LIFE));
    }

    [Fact]
    public void A_pet_shown_dead_in_the_bag_comes_back_when_its_countdown_reaches_zero()
    {
        var run = Hall(2);
        var dead = StoreManager.petInfo.petList[1];
        // At level 1 the wait is 6 seconds: after 5 the text shows 1 left, and the sixth brings
        // the pet back.
        dead.level = 1;
        dead.dead = true;
        dead.deadTime = GameClock.GetTimeStamp();
        var bag = Open(run);
        bag.selcetPet(dead);
        HeadlessPlatform.Clock.Advance(5);
        // Advancing the clock alone changes nothing on screen; the frame lets the game act on the
        // new time.
        run.Step();
        Assert.True(dead.dead);
        Assert.Equal(DEF.getRedText(DEF.getLLStr(10508, "1")), bag.txtState.Text);
        HeadlessPlatform.Clock.Advance(1);
        run.Step();
        Assert.False(dead.dead);
        Assert.Equal("", bag.txtState.Text);
    }

    [Fact]
    public void A_re_roll_costs_the_row_diamonds_and_draws_three_different_skills()
    {
        var run = Hall();
        var bag = Open(run);
        var p = bag.curPet!;
        int cost = DataTableManager.petTable[p.modelId].lifeNum;
        // One diamond short, so the re-roll must take nothing and leave the skills as they are.
        StoreManager.actorInfo.diamond = cost - 1;
        int before = p.skill1;
        bag.confirmShaizi();
        Assert.Equal(cost - 1, StoreManager.actorInfo.diamond);
        Assert.Equal(before, p.skill1);

        StoreManager.actorInfo.diamond = cost * 20;
        // The draw is random, so it is repeated 20 times; a set of three ids has 3 entries only if
        // they all differ. The diamonds cover exactly 20 re-rolls and must end at 0.
        for (int i = 0; i < 20; i++)
        {
            bag.confirmShaizi();
            Assert.Equal(3, new HashSet<int> { p.skill1, p.skill2, p.skill3 }.Count);
        }
        Assert.Equal(0, StoreManager.actorInfo.diamond);
    }

    [Fact]
    public void Role_zero_sees_five_percent_more_attack_and_it_shows_in_the_green_bonus()
    {
        Hall();
        var p = StoreManager.petInfo.petList[0];
        // Without this the pet's own extra attack could show a green bonus too, and the role's
        // share could not be told apart.
        p.__atk = 0;
        StoreManager.actorInfo.gender = 1;
        string plain = PetBagView.getpetInfo(p).Split('\n')[0];
        StoreManager.actorInfo.gender = 0;
        string role0 = PetBagView.getpetInfo(p).Split('\n')[0];
        Assert.DoesNotContain("(+", plain);
        // p.atk itself stays without the role bonus; the text adds it. An attack of 10 would read
        // 10.5 with a green (+0.5).
        Assert.Contains(DEF.formatFloat(p.atk * 1.05, 1), role0);
        Assert.Contains(DEF.getGreenText("(+" + DEF.formatFloat(p.atk * 0.05, 1) + ")"), role0);
    }
}
