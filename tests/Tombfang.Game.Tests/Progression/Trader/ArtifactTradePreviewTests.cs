/*
 * Opens the trader on chosen trades through TraderRig and checks how the view presents each kind
 * of reward. An item appears as a flat picture with a count, while guns and pets stand on the
 * view's PreviewStage. The tests also page from one gun to the next and close the trader, to see
 * that models are replaced or removed and the light is restored.
 */
using Tombfang.Engine.Objects;
using Tombfang.Game.Core;
using Tombfang.Game.Progression;
using Tombfang.Game.Tests.Fixtures;
using static Tombfang.Game.Tests.Progression.Trader.TraderRig;

namespace Tombfang.Game.Tests.Progression.Trader;

[Collection(StaticsCollection.Name)]
public sealed class ArtifactTradePreviewTests
{
    [Fact]
    public void An_item_reward_shows_its_picture_and_count_without_the_stage()
    {
        // With 21 as the day's only trade and no one-off open, it is the offer shown on opening.
        var v = Create(new[] { 21 }, Array.Empty<int>()).Open().View;
        var row = DataTableManager.itemTable[909];

        Assert.Equal(("image/icon/item/" + row.icon, "X 10", row.name), (v.itemIcon.SpritePath, v.rewardNum.Text, v.txtPetName.Text));
        Assert.True(v.itemIcon.ActiveSelf);
        Assert.False(v.rawImage.ActiveSelf);
        Assert.False(v.stage.stage.ActiveSelf);
    }

    [Fact]
    public void A_gun_reward_stands_on_the_lit_stage_with_its_bonuses_in_the_legendary_colour_and_gun_351_its_title()
    {
        // Trade 1 offers gun 151, which has an empty lower title, and trade 3 offers gun 351,
        // which has one, so paging right shows both cases.
        var t = Create(Array.Empty<int>(), new[] { 1, 3 }).Open();
        var v = t.View;
        Assert.True(v.stage.stage.ActiveSelf);
        Assert.Equal(ArtifactTradeView.STAGE_LIGHT, v.stageLight.Intensity);
        Assert.StartsWith("<color=#" + DEF.qualityHex(5) + ">", v.txtPetInfo.Text);
        Assert.Equal("", v.txtLowerTitle.Text);
        Assert.Single(v.stage.stageRoot.Transform.Children);

        t.Rig.Tap(v.btnRight);

        Assert.Equal(DataTableManager.gunTable[351].name, v.txtPetName.Text);
        Assert.Equal("Deadly poison(Legendary)", v.txtLowerTitle.Text);
        // The stage is counted after a step, by which time the first gun must have gone and only
        // its successor may remain.
        t.Rig.Host.Step();
        Assert.Single(v.stage.stageRoot.Transform.Children);
    }

    [Fact]
    public void A_pet_reward_walks_on_the_stage_in_show_mode_and_goes_when_the_trader_closes()
    {
        var t = Create(Array.Empty<int>(), new[] { 2 }).Open();
        var v = t.View;
        // Held in a local because v.gamePet is null once the trader closes, and the object itself
        // must then be tested for life.
        var pet = v.gamePet!;

        Assert.Equal(1, pet.showMode);
        Assert.Equal(PreviewStage.LAYER, pet.GameObject.Layer);
        Assert.Equal("Spirit Wolf(Legend)", v.txtPetName.Text);
        // getpetInfo is static and takes the model id, so this text is checked apart from the
        // view, at level 1.
        Assert.Equal("Attack : 15\nDefence : 4\nSpeed : 144\nCritical : 12%\nHate : 110%\nLife : 130\nLv : 1",
            ArtifactTradeView.getpetInfo(13));
        t.Rig.Host.Step(3);

        t.Rig.Tap(v.panel!.closeButton);
        t.Rig.Host.Step();

        Assert.False(GameObject.IsAlive(pet.GameObject));
        Assert.Null(v.gamePet);
        Assert.Equal(v.dftLightInd, v.stageLight.Intensity);
    }
}
