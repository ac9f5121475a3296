/*
 * Runs the spotlight on a real HUD from InterfaceRig and walks the introductions that move it from
 * one control to the next. MaskManager.maskItem sets the target, the frame update keeps the masks
 * on it, and clear hides it and ends the introductions. TutorialSteps turns panel events into the
 * next target, guided by the flags in DEF and StoreManager. The last test checks the role card
 * that the treasure introduction passes through.
 */
using System.Numerics;
using Tombfang.Engine.UI;
using Tombfang.Game.Core;
using Tombfang.Game.Interface;
using Tombfang.Game.Tests.Fixtures;
using Tombfang.Game.Tests.Interface;

namespace Tombfang.Game.Tests.Tutorial;

/// <summary>The spotlight on the HUD and the steps of the two introductions.</summary>
[Collection(StaticsCollection.Name)]
public sealed class SpotlightTests
{
    /// <summary>
    /// Looked up anew at each use, so it needs the manager to exist: call InterfaceRig.Create()
    /// before reading it.
    /// </summary>
    private static Spotlight spot => MaskManager.inst!.spotlight;

    [Fact]
    public void The_spotlight_frames_its_target_and_follows_it_as_it_moves()
    {
        var rig = InterfaceRig.Create();
        var head = rig.Ui.btnHead;
        MaskManager.maskItem(head);
        Assert.True(spot.root.ActiveSelf);
        Assert.Equal(head.CanvasRect, spot.imgFrame.CanvasRect);
        // The portrait sits in the upper left: the hand of that quadrant, below and right of it.
        Assert.True(spot.handLT.ActiveSelf);
        Assert.Equal(1, spot.hands.Count(h => h.ActiveSelf));
        // Canvas y grows downwards here, unlike in the layout's own coordinates, so a larger y
        // means below the portrait.
        Assert.True(spot.handLT.CanvasRect.Center.X > head.CanvasRect.Right);
        Assert.True(spot.handLT.CanvasRect.Center.Y > head.CanvasRect.Bottom);

        // Moves the target without masking it again; the frames that follow have to bring the
        // frame and masks along.
        head.AnchoredPosition += new Vector2(300, 200);
        rig.Host.Step(2);
        Assert.Equal(head.CanvasRect, spot.imgFrame.CanvasRect);
        // The top mask runs from the canvas edge down to the target's new upper edge, leaving no
        // gap.
        Assert.Equal(0f, spot.top.CanvasRect.Top);
        Assert.Equal(head.CanvasRect.Top, spot.top.CanvasRect.Bottom, 3);
    }

    [Fact]
    public void A_target_taken_off_the_screen_ends_the_spotlight_instead_of_darkening_the_hud()
    {
        var rig = InterfaceRig.Create();
        var gone = new UiButton("Gone");
        gone.PlaceAt(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(80, 80));
        rig.Ui.gameUI.Add(gone);
        // Set by hand so that the test can see the flag fall when the spotlight loses its target.
        DEF.ON_TREASURE_INTRO = true;
        MaskManager.maskItem(gone);
        Assert.True(spot.root.ActiveSelf);
        // Nothing calls clear here: the spotlight has to notice by itself, during the next frames,
        // that its target has left the tree.
        gone.RemoveFromParent();
        rig.Host.Step(2);
        Assert.False(spot.root.ActiveSelf);
        Assert.Null(MaskManager.inst!.item);
        Assert.False(DEF.ON_TREASURE_INTRO);
    }

    [Fact]
    public void Clearing_ends_both_introductions_and_hides_every_piece()
    {
        var rig = InterfaceRig.Create();
        MaskManager.maskItem(rig.Ui.btnHead);
        DEF.ON_TREASURE_INTRO = DEF.ON_FORGOT_TEMPLE_INTRO = true;
        MaskManager.clear();
        Assert.False(DEF.ON_TREASURE_INTRO || DEF.ON_FORGOT_TEMPLE_INTRO);
        Assert.False(spot.root.ActiveSelf);
        // Checks the pieces as well as the root, since a piece with its own active flag could stay
        // on under a hidden root.
        Assert.All(new UiElement[] { spot.top, spot.bot, spot.left, spot.right, spot.imgFrame, spot.desc }.Concat(spot.hands),
            e => Assert.False(e.ActiveSelf));
    }

    [Fact]
    public void The_treasure_introduction_walks_from_the_portrait_to_the_role_cards_treasure_button_and_on()
    {
        var rig = InterfaceRig.Create();
        var treasureButton = new UiButton("Make");
        rig.Ui.gameUI.Add(treasureButton);
        // Later steps find their target through this field, so it has to be filled before the
        // treasure panel is reported as shown.
        MaskManager.inst!.OBJ_BTN_MAKE_ARTIFACT = treasureButton;
        // The first relic chest begins it.
        rig.Ui.actorMenu.show();
        Tombfang.Game.World.ChestLinks.hud.beginTreasureIntro();
        Assert.False(rig.Ui.actorMenu.ActiveSelf);
        Assert.Same(rig.Ui.btnHead, MaskManager.inst.item);

        // One tap does two things: it opens the role card and moves the spotlight on to the
        // treasure bag button.
        rig.Tap(rig.Ui.btnHead);
        Assert.True(rig.Ui.actorMenu.ActiveSelf);
        Assert.Same(rig.Ui.btnTreasureBag, MaskManager.inst.item);

        TutorialSteps.treasurePanelShown();
        Assert.Same(treasureButton, MaskManager.inst.item);
        // Closing the treasure panel leads to the artifact button, which is on the role card, so
        // the card must be open for the target to be seen.
        TutorialSteps.treasurePanelHidden();
        Assert.Same(rig.Ui.btnArtifact, MaskManager.inst.item);
        Assert.True(rig.Ui.actorMenu.ActiveSelf, "the artifact button is on the card");
        TutorialSteps.artifactPanelShown();
        Assert.Null(MaskManager.inst.item);
        Assert.False(DEF.ON_TREASURE_INTRO);

        // Outside an introduction the steps leave the spotlight alone.
        TutorialSteps.treasurePanelShown();
        Assert.Null(MaskManager.inst.item);
    }

    [Fact]
    public void The_temple_introduction_begins_only_on_a_first_set_up_and_ends_when_the_tower_starts()
    {
        var rig = InterfaceRig.Create();
        var cell = new UiButton("Cell");
        var start = new UiButton("Start");
        rig.Ui.gameUI.Add(cell);
        rig.Ui.gameUI.Add(start);
        MaskManager.inst!.OBJ_BTN_START_TOWER = start;
        // On a later visit the same two calls must leave the spotlight without a target.
        StoreManager.actorInfo.isFT = false;
        TutorialSteps.towerPanelShown();
        TutorialSteps.towerPetsListed(cell);
        Assert.Null(MaskManager.inst.item);

        // The order matters: the shown panel begins the introduction, the pet list then supplies
        // the cell to point at, and the tap on it moves on to the registered start button.
        StoreManager.actorInfo.isFT = true;
        TutorialSteps.towerPanelShown();
        TutorialSteps.towerPetsListed(cell);
        Assert.Same(cell, MaskManager.inst.item);
        TutorialSteps.towerPetCellTapped();
        Assert.Same(start, MaskManager.inst.item);
        TutorialSteps.towerStarted();
        Assert.Null(MaskManager.inst.item);
        Assert.False(DEF.ON_FORGOT_TEMPLE_INTRO);
    }

    /// <summary>
    /// The numbers are text ids for name, job and first speciality; portrait 99 goes with gender 0
    /// and portrait 0 with gender 1, so the picture number is not the gender.
    /// </summary>
    [Theory]
    [InlineData(0, "image/icon/head/99", 1048, 1169, 1174)]
    [InlineData(1, "image/icon/head/0", 1047, 1168, 1171)]
    [InlineData(2, "image/icon/head/97", 1214, 1215, 1216)]
    public void The_role_card_shows_the_portrait_and_texts_of_the_players_gender(int gender, string portrait, int name, int job, int spe1)
    {
        var rig = InterfaceRig.Create();
        // Set before the menu is shown, because showing it fills the card.
        StoreManager.actorInfo.gender = gender;
        rig.Ui.actorMenu.show();
        var card = RoleInfoView.inst!;
        Assert.Equal(portrait, card.icon.SpritePath);
        Assert.Equal(DEF.getLLStr(name), card.name.Text);
        Assert.Equal(DEF.getLLStr(job), card.job.Text);
        Assert.Equal(DEF.getLLStr(spe1), card.spe1.Text);
    }
}
