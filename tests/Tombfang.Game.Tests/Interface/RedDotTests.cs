/*
 * Follows the red dots that mark new gains from the call that raises them to the bag that clears
 * them. Three switches translate one short name into the dot's image, the method that raises it
 * and the method that clears it, so a single theory can cover the different gains. The remaining
 * tests cover the head dot shared by runes and treasures, the guide hint, and dots raised through
 * HudSeam.
 */
using Tombfang.Engine.UI;
using Tombfang.Game.Core;
using Tombfang.Game.Interface;
using Tombfang.Game.Tests.Fixtures;

namespace Tombfang.Game.Tests.Interface;

[Collection(StaticsCollection.Name)]
public sealed class RedDotTests
{
    /// <summary>
    /// Knows "head", which raise and clear do not: that dot has no gain of its own and follows the
    /// rune and treasure calls.
    /// </summary>
    private static UiImage dot(UIManager ui, string name) => name switch
    {
        "gun" => ui.redGunBag,
        "pet" => ui.redPetBag,
        "bag" => ui.redBagBag,
        "rune" => ui.redRuneBag,
        "treasure" => ui.redTreasureBag,
        "art" => ui.redArtBag,
        "head" => ui.redHead,
        "achi" => ui.redPoint,
        _ => throw new ArgumentException(name),
    };

    private static Action raise(UIManager ui, string what) => what switch
    {
        "gun" => ui.getGun,
        "pet" => ui.getPet,
        "bag" => ui.getBag,
        "rune" => ui.getRune,
        "treasure" => ui.getTreasure,
        "art" => ui.getArtifact,
        "achi" => ui.getAchi,
        _ => throw new ArgumentException(what),
    };

    private static Action clear(UIManager ui, string what) => what switch
    {
        "gun" => ui.showGunBagPanel,
        "pet" => ui.showPetPanel,
        "bag" => ui.openBag,
        "rune" => ui.openRuneBag,
        "treasure" => ui.openTreasureBag,
        "art" => ui.openArtifact,
        "achi" => ui.openAchi,
        _ => throw new ArgumentException(what),
    };

    /// <summary>
    /// Has to hold every name dot accepts, because a dot left out would escape the checks that
    /// nothing else lights up.
    /// </summary>
    private static readonly string[] AllDots = { "gun", "pet", "bag", "rune", "treasure", "art", "head", "achi" };

    [Theory]
    [InlineData("gun", "gun")]
    [InlineData("pet", "pet")]
    [InlineData("bag", "bag")]
    [InlineData("rune", "rune,head")]
    [InlineData("treasure", "treasure,head")]
    [InlineData("art", "art")]
    [InlineData("achi", "achi")]
    public void A_gain_raises_its_dots_and_showing_its_bag_clears_them(string what, string dots)
    {
        var ui = InterfaceRig.Create().Ui;
        var raised = dots.Split(',');
        Assert.All(AllDots, d => Assert.False(dot(ui, d).ActiveSelf));

        raise(ui, what)();

        // Checks the dots that must stay dark too. For "rune,head" those two are on and the other
        // six off.
        Assert.All(AllDots, d => Assert.Equal(raised.Contains(d), dot(ui, d).ActiveSelf));
        clear(ui, what)();
        Assert.All(AllDots, d => Assert.False(dot(ui, d).ActiveSelf));
    }

    [Fact]
    public void Opening_either_the_rune_or_the_treasure_bag_clears_the_shared_head_dot()
    {
        var ui = InterfaceRig.Create().Ui;
        ui.getRune();
        ui.getTreasure();

        ui.openRuneBag();

        Assert.False(ui.redHead.ActiveSelf);
        // The head dot goes out although treasure is still unseen; the treasure bag's own dot goes
        // on marking it.
        Assert.True(ui.redTreasureBag.ActiveSelf);
    }

    [Theory]
    [InlineData(false, false)]
    [InlineData(true, true)]
    public void A_new_gun_shows_the_guide_hint_only_while_the_guide_is_due(bool isUG, bool hint)
    {
        var rig = InterfaceRig.Create();
        var ui = rig.Ui;
        Tombfang.Game.Tests.Progression.OwnedGun.give();
        StoreManager.actorInfo.isUG = isUG;

        ui.getGun();

        Assert.True(ui.redGunBag.IsVisible);
        Assert.Equal(hint, ui.getGunGuid.IsVisible);
        // One tap opens the bag and clears both marks. When no guide is due the hint was never up,
        // and it has to stay down.
        rig.Tap(ui.btnGunBag);
        Assert.False(ui.redGunBag.ActiveSelf);
        Assert.False(ui.getGunGuid.ActiveSelf);
        Assert.True(ui.gunBagPanel.IsVisible);
    }

    [Fact]
    public void The_store_raises_dots_through_its_seam_and_the_dots_survive_the_hud_hiding()
    {
        var rig = InterfaceRig.Create();
        HudSeam.hud.getPet();
        HudSeam.hud.getAchi();

        // Turns the HUD off and on again after the dots were raised, so waking must not reset
        // them.
        rig.Ui.GameObject.SetActive(false);
        rig.Ui.GameObject.SetActive(true);

        Assert.True(rig.Ui.redPetBag.IsVisible);
        // Reads the dot's own flag, so the check does not depend on the elements above it being
        // shown.
        Assert.True(rig.Ui.redPoint.ActiveSelf);
    }
}
