/*
 * Puts the cure button and the rune skill through a booted headless run. Hall resets the shared
 * statics, stores a returning player, boots with the interface and steps until the hall is
 * reached, then hands back the run, the HUD and the pet. The tests change the bag, life and delays
 * on those statics, click or cast on the HUD directly, and step the run wherever a countdown has
 * to pass. Runes put straight into the bag need checkRune before the button takes notice of them.
 */
using Tombfang.Game.Core;
using Tombfang.Game.Creatures;
using Tombfang.Game.Interface;
using Tombfang.Game.Tests.Fixtures;
using Tombfang.Game.Tests.Root;
using GameRoot = Tombfang.Game.Core.Root;

namespace Tombfang.Game.Tests.Hud;

/// <summary>The HUD's cure button and rune skill button in the shipped game's hall, with their countdowns.</summary>
[Collection(StaticsCollection.Name)]
public sealed class CureAndRuneTests
{
    private const int Medicine = CureButton.ITEM_MEDICINE;

    /// <summary>
    /// The order matters: the reset comes before the stored player, and the player before the boot
    /// that loads it. Assert.Single stops a test at once if the hall does not hold exactly one pet,
    /// so the tests can treat it as the pet that gets cured.
    /// </summary>
    private static (GameRun run, UIManager ui, GamePet pet) Hall()
    {
        GameRun.ResetAll(47);
        GameRun.StoreReturningPlayer();
        var run = GameRun.Boot(withInterface: true);
        run.StepUntilArrivedIn("hall");
        run.Step(10);
        var pet = Assert.IsType<GamePet>(Assert.Single(GameRoot.petList));
        return (run, UIManager.inst!, pet);
    }

    /// <summary>
    /// Read afresh on each access, so it has to be compared right after the click whose message is
    /// meant. It needs an interface boot, which creates PopupManager.inst.
    /// </summary>
    private static string lastTip => PopupManager.inst!.tips.msgTxt.Text;

    [Fact]
    public void A_cure_spends_one_medicine_heals_player_and_pet_and_counts_its_cooldown_down_to_ready()
    {
        var (run, ui, pet) = Hall();
        StoreManager.addItem(Medicine, 2);
        // Counted after the addition, so the checks compare differences and do not depend on what
        // the stored player already carried.
        int had = StoreManager.ownItemNum(Medicine);
        var actor = GameRoot.actor!;
        // Half life leaves room for the whole gain: 0.5 plus the cure's 0.2 of the maximum gives
        // 0.7, well short of the cap.
        actor.hp = actor.maxHp * 0.5f;
        pet.petInfo.hp = pet.petInfo.maxHp * 0.5;
        double petBefore = pet.petInfo.hp;
        Assert.True(ui.cureImage.ActiveSelf, "ready at the start of a run");

        ui.clickCureButton();

        Assert.Equal(had - 1, StoreManager.ownItemNum(Medicine));
        Assert.Equal(actor.maxHp * 0.7f, actor.hp, 2);
        // The pet gains a tenth of its maximum plus 10. With a maximum of 100 that is 50 + 10 + 10
        // = 70; the cap decides only when the maximum is below 25.
        Assert.Equal(Math.Min(pet.petInfo.maxHp, petBefore + pet.petInfo.maxHp * 0.1 + 10), pet.petInfo.hp, 2);
        Assert.False(ui.cureImage.ActiveSelf);
        // With 29.5 of 30 seconds left the text reads 29, so the fraction is cut. The two waits
        // add up to 30.1 seconds, just past the end of the cooldown.
        run.StepSeconds(0.5);
        Assert.Equal("29", ui.txtCureCD.Text);
        run.StepSeconds(29.6);
        Assert.True(ui.cureImage.ActiveSelf);
        Assert.Equal("", ui.txtCureCD.Text);
    }

    [Fact]
    public void The_cooldown_refusal_comes_before_the_full_life_one_and_neither_spends_a_medicine()
    {
        var (run, ui, pet) = Hall();
        StoreManager.addItem(Medicine, 3);
        int had = StoreManager.ownItemNum(Medicine);
        var actor = GameRoot.actor!;
        // Player and pet are both filled, because the cure heals both and the refusal under test
        // is the one for full life.
        actor.hp = actor.maxHp;
        pet.petInfo.hp = pet.petInfo.maxHp;
        ui.clickCureButton();
        Assert.Equal(DEF.getLLStr(1178), lastTip);
        Assert.Equal(had, StoreManager.ownItemNum(Medicine));

        // This click succeeds, which also shows that the refused click before it started no
        // cooldown.
        actor.hp = actor.maxHp * 0.5f;
        ui.clickCureButton();
        Assert.Equal(had - 1, StoreManager.ownItemNum(Medicine));
        // Full life during the cooldown makes both refusals apply at once, so the tip that appears
        // tells which is checked first.
        actor.hp = actor.maxHp;
        run.Step();
        ui.clickCureButton();
        Assert.Equal(DEF.getLLStr(1177), lastTip);
        Assert.Equal(had - 1, StoreManager.ownItemNum(Medicine));
    }

    [Fact]
    public void Without_a_medicine_the_cure_stays_ready_and_heals_nothing()
    {
        var (_, ui, _) = Hall();
        StoreManager.bagInfo.itemList.RemoveAll(i => i.id == Medicine);
        var actor = GameRoot.actor!;
        actor.hp = actor.maxHp * 0.5f;
        ui.clickCureButton();
        Assert.Equal(actor.maxHp * 0.5f, actor.hp, 2);
        Assert.True(ui.cureImage.ActiveSelf);
    }

    /// <summary>
    /// The chance is 80 less 8 per level with a floor of 10: level 8 gives 80 - 64 = 16, while
    /// level 9 would give 8 and is lifted to 10.
    /// </summary>
    [Theory]
    [InlineData(0, 80)]
    [InlineData(5, 40)]
    [InlineData(8, 16)]
    [InlineData(9, 10)]
    [InlineData(20, 10)]
    public void Curing_trains_its_skill_less_with_each_level_but_never_under_ten_percent(int level, int chance) =>
        Assert.Equal(chance, CureButton.trainChance(level));

    /// <summary>
    /// Adds a rune already marked as worn straight to the list, so the caller must run checkRune
    /// afterwards. The cooldown goes into p0 and comes out as seconds in skillDelay.
    /// </summary>
    private static Rune wear(int id, int cooldown, double eft = 50, double endure = 5)
    {
        var r = new Rune(id, 1) { p0 = cooldown, eft = eft, endure = endure, eqp = true };
        StoreManager.bagInfo.runeList.Add(r);
        return r;
    }

    [Fact]
    public void With_no_worn_rune_the_skill_button_hides_and_casting_does_nothing()
    {
        var (_, ui, _) = Hall();
        StoreManager.bagInfo.runeList.Clear();
        // This rune lies in the bag without eqp set, so the test tells carrying a rune from
        // wearing one.
        StoreManager.bagInfo.runeList.Add(new Rune(802, 1) { p0 = 10, eft = 50, endure = 5 });
        ui.checkRune();
        Assert.Null(ui.rune);
        Assert.False(ui.btnActorSkill.ActiveSelf);
        // With the delay at zero, the missing rune is what has to stop the cast, not a running
        // cooldown.
        ui.skillDelay = 0;
        float speed = GameRoot.actor!.speedPct;
        ui.castSkill();
        Assert.Equal(speed, GameRoot.actor!.speedPct);
    }

    [Fact]
    public void A_worn_rune_cools_down_dimmed_then_blinks_and_casting_restarts_the_full_cooldown()
    {
        var (run, ui, _) = Hall();
        StoreManager.bagInfo.runeList.Clear();
        wear(802, 4);
        ui.checkRune();
        Assert.True(ui.btnActorSkill.ActiveSelf);
        Assert.Equal("image/icon/item/802", ui.btnActorSkill.SpritePath);
        Assert.Equal(4f, ui.skillDelay, 3);
        ui.castSkill();
        Assert.Equal(1f, GameRoot.actor!.speedPct);   // still cooling: nothing cast

        // 2.75 seconds are left and the text reads 3, so this countdown is not cut down as the
        // cure's is.
        run.StepSeconds(1.25);
        Assert.Equal("3", ui.txtActorSkillCD.Text);
        // 1.25 + 2.9 = 4.15 seconds, just past the cooldown of 4 that began when the rune was
        // noticed.
        run.StepSeconds(2.9);
        Assert.True(ui.skillDelay <= 0);
        Assert.False(ui.txtActorSkillCD.ActiveSelf);
        Assert.True(ui.runeSkill.flash!.Enabled, "ready blinks");

        ui.castSkill();
        // An eft of 50 is a percentage on top of normal speed: 1 + 50 / 100 = 1.5.
        Assert.Equal(1.5f, GameRoot.actor!.speedPct, 3);
        Assert.Equal(4f, ui.skillDelay, 3);
        Assert.False(ui.runeSkill.flash!.Enabled);
    }

    [Fact]
    public void The_fire_blast_burns_only_during_its_own_hits()
    {
        var (_, ui, _) = Hall();
        StoreManager.bagInfo.runeList.Clear();
        wear(805, 4, eft: 10, endure: 3.7);
        ui.checkRune();
        ui.skillDelay = 0;
        ui.castSkill();
        Assert.Equal(0, ui.tempFire);
        Assert.Equal(0, CreatureLinks.effects.tempFire);
        // Set on the HUD and read back through the creature link, which shows that the link
        // follows the HUD's current value.
        ui.tempFire = 3;
        Assert.Equal(3, CreatureLinks.effects.tempFire);
    }

    [Fact]
    public void The_first_rune_into_the_bag_shows_the_skill_button()
    {
        var (_, ui, _) = Hall();
        StoreManager.bagInfo.runeList.Clear();
        ui.checkRune();
        Assert.False(ui.btnActorSkill.ActiveSelf);
        // Neither eqp nor a checkRune call is given here, so addItem itself has to get the rune
        // worn and the button refreshed.
        StoreManager.addItem(new Rune(806, 2) { p0 = 20, eft = 30, endure = 1 });
        Assert.True(ui.btnActorSkill.ActiveSelf);
        Assert.Equal(806, ui.rune!.id);
    }
}
