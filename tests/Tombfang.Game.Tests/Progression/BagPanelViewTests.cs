/*
 * These tests work the item bag: its grid, the use of books, scrolls, boxes, map pieces and gun
 * oil, and the sale of part of a stack. Open fills the static item list, opens the bag and returns
 * the view; Choose then taps the cell of an item, and the use or sell button acts on that choice.
 * Results are read mostly from StoreManager, since the bag spends and adds items there.
 */
using Tombfang.Engine.Services.Headless;
using Tombfang.Game.Core;
using Tombfang.Game.Progression;
using Tombfang.Game.Tests.Data;
using Tombfang.Game.Tests.Fixtures;
using Tombfang.Game.Tests.Interface;

namespace Tombfang.Game.Tests.Progression;

/// <summary>The item bag on the shipped item table: 101 light rounds (price 10), 301 the book of skill 1,
/// 331 its scroll, 601 the gift box, 911 map fragments, 431 to 440 the treasure maps, 141 gun oil.</summary>
[Collection(StaticsCollection.Name)]
public sealed class BagPanelViewTests
{
    /// <summary>
    /// The item list is replaced before showAchPanel, the call that opens the bag. Each pair
    /// becomes a stack of its own.
    /// </summary>
    private static (InterfaceRig rig, BagPanelView bag) Open(params (int id, int num)[] items)
    {
        var rig = InterfaceRig.Create();
        DataTableManager.init(ShippedData.Folder);
        HeadlessPlatform.System.Language = "en";
        DEF.resetLanguage();
        StoreManager.actorInfo.level = 10;
        var list = StoreManager.bagInfo.itemList;
        list.Clear();
        foreach (var (id, num) in items) list.Add(new Item(id, num));
        rig.Ui.showAchPanel();
        rig.Host.Step();
        return (rig, rig.Ui.bagView!);
    }

    /// <summary>
    /// Takes the first cell with the id and throws when there is none; empty cells are passed over.
    /// </summary>
    private static void Choose(InterfaceRig rig, BagPanelView bag, int id) =>
        rig.Tap(bag.cells.First(c => c.itm?.id == id).root);

    [Fact]
    public void The_grid_has_84_cells_over_the_list_sorted_by_type_subtype_and_id()
    {
        var (_, bag) = Open((911, 3), (331, 1), (301, 1), (101, 5), (431, 1));

        Assert.Equal(DEF.MAX_BAG_SIZE, bag.cells.Count);
        Assert.Equal(new[] { 101, 301, 331, 431, 911 }, bag.cells.Where(c => c.itm != null).Select(c => c.itm!.id));
        Assert.Same(bag.cells[0], bag.dft);
    }

    [Fact]
    public void A_bag_of_more_stacks_than_cells_shows_the_first_84()
    {
        // Ninety different ids make ninety stacks, six more than the grid can show. The extra ones
        // stay in the store.
        var ids = DataTableManager.itemTable.Keys.Take(90).ToArray();
        var (_, bag) = Open(ids.Select(id => (id, 1)).ToArray());

        Assert.Equal(90, StoreManager.bagInfo.itemList.Count);
        Assert.All(bag.cells, c => Assert.NotNull(c.itm));
        Assert.Same(StoreManager.bagInfo.itemList[83], bag.cells[83].itm);
    }

    [Fact]
    public void A_book_teaches_its_skill_and_a_second_book_trains_it_by_two()
    {
        var (rig, bag) = Open((301, 2));
        Choose(rig, bag, 301);

        rig.Tap(bag.btnUse);
        Assert.Equal(1, StoreManager.getSkill(1)!.level);
        // The book stays chosen after the first use, so the second tap needs no new choice. It
        // uses up the stack, and getItem then returns null.
        rig.Tap(bag.btnUse);

        Assert.Equal(2, StoreManager.getSkill(1)!.exp);
        Assert.Null(StoreManager.getItem(301));
    }

    [Fact]
    public void A_scroll_of_a_skill_not_learnt_is_kept()
    {
        var (rig, bag) = Open((331, 1));
        Choose(rig, bag, 331);

        rig.Tap(bag.btnUse);

        Assert.Equal(1, StoreManager.ownItemNum(331));
        Assert.Null(StoreManager.getSkill(1));
    }

    [Fact]
    public void The_gift_box_gives_one_dino_gem_once_and_then_hides_its_use()
    {
        var (rig, bag) = Open((601, 1));
        Choose(rig, bag, 601);

        rig.Tap(bag.btnUse);
        // Calls use directly, because the button is hidden by now. The box stays in the bag, so
        // the single gem shows that a second use gives nothing.
        bag.use();

        Assert.Equal(1, StoreManager.ownItemNum(2));
        Assert.Equal(1, StoreManager.ownItemNum(601));
        Assert.False(bag.btnUse.ActiveSelf);
    }

    [Fact]
    public void Map_pieces_without_the_map_skill_make_nothing_and_spend_nothing()
    {
        var (rig, bag) = Open((911, 12));
        Choose(rig, bag, 911);

        rig.Tap(bag.btnUse);

        Assert.Equal(12, StoreManager.ownItemNum(911));
        // Adds up all ten maps, 431 to 440, so that none of them can appear unnoticed.
        Assert.Equal(0, Enumerable.Range(431, 10).Sum(StoreManager.ownItemNum));
    }

    [Fact]
    public void Ten_map_pieces_at_map_skill_rank_1_always_make_the_first_map()
    {
        var (rig, bag) = Open((911, 12));
        // The skill is learnt after the bag was opened, so its rank has to be read when the pieces
        // are used. One use takes 10 of the 12.
        StoreManager.skillInfo.skillList.Add(new Skill(BagPanelView.SKILL_MAPS, 1));
        Choose(rig, bag, 911);

        rig.Tap(bag.btnUse);

        Assert.Equal(2, StoreManager.ownItemNum(911));
        Assert.Equal(1, StoreManager.ownItemNum(431));
        Assert.Contains(bag.cells, c => c.itm?.id == 431);
    }

    [Fact]
    public void At_map_skill_rank_10_every_map_can_be_drawn_the_lower_ones_more_often()
    {
        var w = BagPanelView.getMapWeights(10);

        // The list runs from 440 down to 431. A map's chance is the width of its range, max - min:
        // 100 for 440 and 235 for 431.
        Assert.Equal(Enumerable.Range(431, 10).Reverse(), w.list.Select(i => i.itemId));
        Assert.Equal(100, w.list[0].max - w.list[0].min);
        Assert.Equal(235, w.list[^1].max - w.list[^1].min);
    }

    [Fact]
    public void A_gun_point_stops_at_the_gun_rank_with_the_red_tip()
    {
        var (rig, bag) = Open((141, 3));
        var actor = rig.PlacePlayer(System.Numerics.Vector3.Zero);
        var g = new Gun(101) { isEquip = true, rank = 2 };
        StoreManager.equipInfo.gunList.Add(g);
        // The gun must be in the list and equipped before initGun, so that the player holds it
        // when the oil is used.
        actor.initGun();
        Choose(rig, bag, 141);

        // Two uses bring the gun to its rank of 2. The third is refused and keeps its oil, which
        // leaves 1 of 3.
        for (int i = 0; i < 3; i++) rig.Tap(bag.btnUse);

        Assert.Equal(2, g.__atk);
        Assert.Equal(1, StoreManager.ownItemNum(141));
    }

    [Theory]
    [InlineData(101, 150, 150, 15)]   // rounds are priced per hundred: floor(10 * 150 * 0.01)
    [InlineData(331, 5, 3, 30)]
    public void A_sale_pays_by_count_and_takes_the_pieces(int id, int owned, int sold, int coins)
    {
        var (rig, bag) = Open((id, owned));
        // The loose rounds are also counted in bulletA, so selling the stack has to bring that
        // count down too.
        if (id == 101) StoreManager.actorInfo.bulletA = owned;
        Choose(rig, bag, id);
        int before = StoreManager.actorInfo.coin;

        rig.Tap(bag.btnSell);
        while (bag.sellNum < sold) rig.Tap(bag.btnInc);
        // The loop could step past the target. For 150 rounds the count goes 1, 16 and on to 136,
        // and is then held at 150; for 5 scrolls it climbs to 3.
        Assert.Equal(sold, bag.sellNum);
        rig.Tap(bag.btnConfirmSell);

        Assert.Equal(before + coins, StoreManager.actorInfo.coin);
        Assert.Equal(owned - sold, StoreManager.ownItemNum(id));
        if (id == 101) Assert.Equal(0, StoreManager.actorInfo.bulletA);
    }

    [Fact]
    public void The_sale_count_steps_by_a_tenth_of_the_stack_within_one_and_the_stack()
    {
        // A tenth of 25 is cut to a step of 2, so the first tap goes from 1 to 3. Twenty more
        // would reach 43 and are held at 25, and twenty down are held at 1.
        var (rig, bag) = Open((331, 25));
        Choose(rig, bag, 331);
        rig.Tap(bag.btnSell);

        rig.Tap(bag.btnInc);
        Assert.Equal(3, bag.sellNum);
        for (int i = 0; i < 20; i++) rig.Tap(bag.btnInc);
        Assert.Equal(25, bag.sellNum);
        for (int i = 0; i < 20; i++) rig.Tap(bag.btnDec);
        Assert.Equal(1, bag.sellNum);
    }
}
