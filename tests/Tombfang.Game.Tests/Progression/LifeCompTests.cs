/*
 * Checks the pet lab from its bare formulas up to the collected pet. The first tests call
 * LifeCompRules directly; the others boot a whole game, walk to the hall and work the lab through
 * its click methods. A composition lives in StoreManager.actorInfo, which holds the running flag,
 * the start time and the pet, while the view only displays it. The lab therefore has to be opened
 * with DNA in the bag, started with enough genes, and waited out or sped up before the pet can be
 * taken.
 */
using Tombfang.Game.Core;
using Tombfang.Game.Interface;
using Tombfang.Game.Progression;
using Tombfang.Game.Tests.Fixtures;
using Tombfang.Game.Tests.Root;

namespace Tombfang.Game.Tests.Progression;

/// <summary>The pet creation lab: its formulas, the start, the timer with catalysts and the collection.</summary>
[Collection(StaticsCollection.Name)]
public sealed class LifeCompTests
{
    private const int Dna = 204, Catalyst = DEF.ITEM_ID_906_LIFE_CATALYST;

    /// <summary>
    /// Attack starts at 2 and gains 1 a gene up to 3 genes, health at 35 with 5 a gene up to 5,
    /// defence at 1 with 1 a gene up to 2. Past that bend each gene gives 0.9 of the one before: 4
    /// red genes give 5 + 0.9 = 5.9, and 6 green give 60 + 4.5 = 64.5.
    /// </summary>
    [Theory]
    [InlineData(10, 0, 0, 9.6953, 35, 1)]
    [InlineData(4, 3, 3, 5.9, 50, 3.9)]
    [InlineData(0, 6, 4, 2, 64.5, 4.71)]
    [InlineData(0, 10, 0, 2, 78.4281, 1)]
    [InlineData(3, 5, 2, 5, 60, 3)]
    public void Genes_set_the_base_values_with_each_gene_past_the_bend_worth_nine_tenths_of_the_last(
        int r, int g, int b, double atk, double hp, double def)
    {
        Assert.Equal(atk, LifeCompRules.baseAtk(r), 3);
        Assert.Equal(hp, LifeCompRules.baseHp(g), 3);
        Assert.Equal(def, LifeCompRules.baseDef(b), 3);
    }

    /// <summary>
    /// A composition takes 21600 seconds, six hours. Only full elapsed seconds count, so 3600.9
    /// leaves 18000.
    /// </summary>
    [Theory]
    [InlineData(0, 21600)]
    [InlineData(3600.9, 18000)]
    [InlineData(21600, 0)]
    [InlineData(-1, 0)]
    public void The_time_left_counts_whole_seconds_and_a_clock_before_the_start_counts_as_done(double elapsed, int left) =>
        Assert.Equal(left, LifeCompRules.timeLeft(1000 + elapsed, 1000));

    /// <summary>
    /// Puts DNA and red genes in the bag before opening the lab, because it closes at once without
    /// DNA.
    /// </summary>
    private static (GameRun run, LifeCompView lab) Lab(int genes = 10)
    {
        GameRun.ResetAll(61);
        GameRun.StoreReturningPlayer();
        var run = GameRun.Boot(withInterface: true);
        run.StepUntilArrivedIn("hall");
        run.Step(5);
        StoreManager.addItem(Dna, 1);
        StoreManager.addItem(LifeCompRules.GENE_RED, genes);
        UIManager.inst!.showLifeComp();
        run.Step();
        return (run, UIManager.inst.lifeComp!);
    }

    [Fact]
    public void Without_dna_the_lab_closes_with_a_red_tip()
    {
        GameRun.ResetAll(61);
        GameRun.StoreReturningPlayer();
        var run = GameRun.Boot(withInterface: true);
        run.StepUntilArrivedIn("hall");
        UIManager.inst!.showLifeComp();
        Assert.False(UIManager.inst.lifeCompPanel.ActiveSelf);
        Assert.Equal(DEF.getRedText(DEF.getLLStr(1057)), PopupManager.inst!.tips.msgTxt.Text);
    }

    [Fact]
    public void Ten_genes_start_a_composition_that_spends_them_and_shows_the_timer_even_after_reopening()
    {
        var (run, lab) = Lab();
        Assert.False(lab.btnStart.ActiveSelf);
        // With 10 genes owned, the eleventh click must leave the count at 10.
        for (int i = 0; i < 11; i++) lab.clickAddRed();
        Assert.Equal(10, lab.curRedNum);
        Assert.True(lab.btnStart.ActiveSelf);

        lab.clickStart();
        var info = StoreManager.actorInfo;
        Assert.True(info.onLifeComp);
        Assert.Equal(0, StoreManager.ownItemNum(LifeCompRules.GENE_RED));
        Assert.Equal(0, StoreManager.ownItemNum(Dna));
        var pet = info.compPet!;
        // Ten red genes give a base attack of 9.6953; the new pet may stray from it, between about
        // 0.9 and 1.01 times that value.
        Assert.InRange(pet._atk, 9.69 * 0.9 - 0.01, 9.7 * 1.01);
        Assert.True(lab.timer.ActiveSelf);

        // Closing and reopening shows that the timer is rebuilt from the store.
        UIManager.inst!.lifeCompPanel.SetActive(false);
        UIManager.inst.showLifeComp();
        run.Step();
        Assert.True(lab.timer.ActiveSelf);
        Assert.False(lab.compose.ActiveSelf);
        Assert.Equal("06:00:00", lab.txtTime.Text[..8]);
    }

    [Fact]
    public void Short_genes_spend_nothing()
    {
        var (_, lab) = Lab(genes: 10);
        for (int i = 0; i < 10; i++) lab.clickAddRed();
        // Takes a gene away after the choice was made, so clickStart must check the bag again and
        // refuse before it spends anything, the DNA included.
        StoreManager.bagInfo.itemList.Find(i => i.id == LifeCompRules.GENE_RED)!.num = 9;
        lab.clickStart();
        Assert.False(StoreManager.actorInfo.onLifeComp);
        Assert.Equal(1, StoreManager.ownItemNum(Dna));
        Assert.Equal(9, StoreManager.ownItemNum(LifeCompRules.GENE_RED));
    }

    [Fact]
    public void Catalysts_move_the_start_back_and_a_finished_pet_waits_while_the_bag_is_full()
    {
        var (run, lab) = Lab();
        for (int i = 0; i < 10; i++) lab.clickAddRed();
        lab.clickStart();
        int saved = DataTableManager.itemTable[Catalyst].p0;
        StoreManager.addItem(Catalyst, 30);
        double start = StoreManager.actorInfo.liftCompStartTime;
        // While the timer runs, this button spends a catalyst, which moves the start back by the
        // row's p0 seconds; once the pet is done, the same button collects it.
        lab.clickGetBtn();
        Assert.Equal(start - saved, StoreManager.actorInfo.liftCompStartTime, 3);
        // The frame after each click lets the view notice the end. The loop also stops when the
        // catalysts run out, so a failure shows in the check below instead of hanging.
        while (!lab.completed && StoreManager.ownItemNum(Catalyst) > 0)
        {
            lab.clickGetBtn();
            run.Step();
        }
        Assert.True(lab.completed);
        Assert.Equal(DEF.getLLStr(1058), lab.txtTime.Text);

        var pets = StoreManager.petInfo.petList;
        while (pets.Count < DEF.MAX_PET_BAG_SIZE) pets.Add(GunManager.createPet(2, false));
        lab.clickGetBtn();
        Assert.NotNull(StoreManager.actorInfo.compPet);
        pets.RemoveAt(pets.Count - 1);
        // Kept before the click, because collecting clears compPet and the same object has to turn
        // up in the list.
        var grown = StoreManager.actorInfo.compPet!;
        lab.clickGetBtn();
        Assert.Contains(grown, pets);
        Assert.Null(StoreManager.actorInfo.compPet);
        Assert.False(StoreManager.actorInfo.onLifeComp);
        Assert.False(UIManager.inst!.lifeCompPanel.ActiveSelf);
    }
}
