/*
 * Opens each panel through the real UI on a headless rig and inspects the PreviewStage behind it.
 * Open prepares the static store data a panel needs, shows the panel, and returns a Shown with the
 * stage, a way to read the panel's image and a way to close it. The tests then check the model,
 * layer, camera, light and position of the stage, and what remains after closing. The helper
 * everything walks a transform tree for the checks that must cover whole subtrees.
 */
using Tombfang.Engine.Objects;
using Tombfang.Engine.Rendering;
using Tombfang.Engine.Services.Headless;
using Tombfang.Engine.UI;
using Tombfang.Game.Core;
using Tombfang.Game.Interface;
using Tombfang.Game.Progression;
using Tombfang.Game.Tests.Fixtures;
using Tombfang.Game.Tests.Interface;
using Tombfang.Game.Tests.Shops;

namespace Tombfang.Game.Tests.Progression;

/// <summary>Every panel that previews a gun or a pet stands the real model on its own lit stage, shows the
/// stage's picture, and leaves nothing behind when it closes.</summary>
[Collection(StaticsCollection.Name)]
public sealed class PreviewStageTests
{
    /// <summary>
    /// The image is a function, so it is looked up when the test asks for it and not at the moment
    /// the panel opened. Closing is an action because each panel is shut by deactivating a
    /// different object.
    /// </summary>
    private sealed record Shown(PreviewStage stage, Func<UiImage> image, Action close);

    private static Gun Stock(int id) => new(id) { quality = 2, endure = 10, maxEndure = 10, priceCoin = 100 };

    /// <summary>
    /// Static data is written before the panel is shown, because the panel is filled from it. A
    /// name without its own case falls through to the achievement panel, so a new panel needs a
    /// case here.
    /// </summary>
    private static Shown Open(InterfaceRig rig, string panel)
    {
        var ui = rig.Ui;
        switch (panel)
        {
            case "gun bag":
                // Emptying the list first leaves gun 155 as the only gun the bag can preview.
                StoreManager.equipInfo.gunList.Clear();
                StoreManager.equipInfo.gunList.Add(new Gun(155) { isEquip = true, quality = 5, rank = 1 });
                GunRules.getCurGunProp(StoreManager.equipInfo.gunList[0]);
                StoreManager.equipInfo.curentGunId = 0;
                ui.showGunBagPanel();
                return new(ui.gunBagView!.preview, () => ui.gunBagView.displayModel, () => ui.gunBagPanel.SetActive(false));
            case "gun shop":
            case "npc gun shop":
                StoreManager.actorInfo.rgs = false;
                StoreManager.shopInfo.gunList.Clear();
                StoreManager.shopInfo.gunList.Add(Stock(303));
                // The kind must be set before showGunShop, since it decides whether gunShopView or
                // gunShopView1 is used. It is not set back here, so a later "gun shop" on the same
                // rig would need the kind restored.
                if (panel == "npc gun shop") ui.gunShopKind = UIManager.GUN_SHOP_NPC;
                ui.showGunShop();
                return panel == "gun shop"
                    ? new(ui.gunShopView!.preview, () => ui.gunShopView.displayModel, () => ui.gunShopPanel.SetActive(false))
                    : new(ui.gunShopView1!.preview, () => ui.gunShopView1.displayModel, () => ui.gunShopPanel.SetActive(false));
            case "gift gun":
            case "gift pet":
                StoreManager.actorInfo.logDays = 7;
                ui.checkPetGift();
                ui.clickFreeItemBtn();
                // Paging right ends only when curGift reaches 7 for the gun or 50 for the pet, so
                // both gifts must be reachable in that direction from the one shown first.
                var gifts = ui.dinoPayView!;
                while (gifts.curGift != (panel == "gift gun" ? 7 : 50)) rig.Tap(gifts.btnRight);
                // This view's picture is found as the first child of stageRoot, so the lookup
                // depends on child order and on that child being a UiImage.
                return new(gifts.preview, () => (UiImage)gifts.stageRoot.Children[0], () => gifts.panel.SetActive(false));
            default:
                ui.showAchievementPanel();
                var achi = ui.achiView!;
                // Row 308 is used for the gun and row 505 for the pet. The row's rewardType then
                // picks the call: 3 goes to showGun, anything else to showPet.
                var row = DataTableManager.achievementTable[panel == "achievement gun" ? 308 : 505];
                if (row.rewardType == 3) achi.showGun(row);
                else achi.showPet(row);
                return new(achi.preview, () => achi.displayModel, () => ui.achiPanel.SetActive(false));
        }
    }

    /// <summary>
    /// Each row pairs a panel name understood by Open with the name expected on the model. The
    /// "Pet" prefix also matters to the test, which checks showMode only for those rows.
    /// </summary>
    public static TheoryData<string, string> Panels => new()
    {
        { "gun bag", "155" },
        { "gun shop", "303" },
        { "npc gun shop", "303" },
        { "gift gun", "155" },
        { "gift pet", "Pet3" },
        { "achievement gun", "352" },
        { "achievement pet", "Pet13" },
    };

    [Theory]
    [MemberData(nameof(Panels))]
    public void Opening_a_preview_stands_the_model_on_the_panel_s_stage_and_closing_clears_it(string panel, string template)
    {
        var rig = ShopRig.Create();
        var shown = Open(rig, panel);
        rig.Host.Step();
        var stage = shown.stage;
        // Kept in a local because stage.model is null after closing, and the test must still ask
        // whether this very object was destroyed.
        var model = stage.model;

        Assert.NotNull(model);
        Assert.Equal(template, model.Name);
        Assert.Same(stage.stageRoot.Transform, model.Transform.Parent);
        // The whole subtree is checked, not just the root: the stage camera's mask holds this one
        // layer, so a child on another layer would be missing from the picture.
        Assert.All(everything(model.Transform), t => Assert.Equal(PreviewStage.LAYER, t.GameObject.Layer));
        Assert.True(stage.stage.ActiveInHierarchy);
        Assert.Equal(stage.picture, shown.image().SpritePath);
        Assert.Equal(1 << PreviewStage.LAYER, stage.camera.CullingMask);
        Assert.Equal(PreviewStage.LIT, stage.stageLight.Intensity);
        if (template.StartsWith("Pet", StringComparison.Ordinal)) Assert.Equal(1, stage.gamePet!.showMode);

        shown.close();
        // The step comes before the checks so that the closing can take effect and the destroyed
        // model is really gone.
        rig.Host.Step();

        Assert.False(GameObject.IsAlive(model));
        Assert.Null(stage.model);
        // ActiveSelf is read here because it shows that the stage itself was switched off, not
        // merely hidden through an inactive parent.
        Assert.False(stage.stage.ActiveSelf);
        Assert.Equal(1, stage.stageLight.Intensity);
        Assert.Empty(stage.stageRoot.Transform.Children);
    }

    [Fact]
    public void Each_panel_s_stage_has_its_own_picture_and_stands_out_of_reach_of_every_other_camera()
    {
        var rig = ShopRig.Create();
        // ToList opens the four panels at once, before the next line changes gunShopKind. If the
        // query ran later, "gun shop" would open with the NPC kind and its own view would not be
        // the one shown.
        var stages = new[] { "gun bag", "gun shop", "gift gun", "achievement gun" }.Select(p => Open(rig, p).stage).ToList();
        rig.Ui.gunShopKind = UIManager.GUN_SHOP_NPC;
        stages.Add(Open(rig, "npc gun shop").stage);
        // The trader's stage is built directly with its TARGET, so its picture and position are
        // compared with the others without opening the trader.
        stages.Add(new PreviewStage(rig.Ui.GameObject, ArtifactTradeView.TARGET, 0));

        // Two stages with the same target would draw into one picture, and one panel could show
        // the other's model.
        Assert.Equal(stages.Count, stages.Select(s => s.target).Distinct().Count());
        foreach (var s in stages)
        {
            // More than two FarClip lengths between stages keeps each one beyond the reach of its
            // neighbour's camera. The later check looks only at cameras without a TargetTexture,
            // which leaves out those that draw into a picture.
            var at = s.stage.Transform.Position;
            foreach (var other in stages.Where(o => o != s))
                Assert.True(System.Numerics.Vector3.Distance(at, other.stage.Transform.Position) > s.camera.FarClip * 2);
        }
        // The level's cameras reach no deeper than this; the stages stand far past it.
        foreach (var cam in rig.World.Roots.SelectMany(r => everything(r.Transform)).Select(t => t.GameObject.GetComponent<Camera>()).OfType<Camera>().Where(c => c.TargetTexture == null))
            Assert.All(stages, s => Assert.True(System.Numerics.Vector3.Distance(cam.Transform.Position, s.stage.Transform.Position) > cam.FarClip));
    }

    [Fact]
    public void A_gun_without_a_model_shows_its_class_picture_and_says_so_in_the_log()
    {
        var rig = ShopRig.Create();
        // Only the model id in the table row is changed, so gun 155 keeps its other data while the
        // lookup of its model fails. The log must name the path that was tried.
        DataTableManager.gunTable[155].modelId = 9999;
        var shown = Open(rig, "gun bag");

        Assert.Null(shown.stage.model);
        Assert.Equal("image/icon/rewardIcon/g1", shown.image().SpritePath);
        Assert.True(HeadlessPlatform.Log.Contains("guns/1/9999"));
    }

    [Fact]
    public void A_rank_up_flashes_the_light_of_the_gun_bag_s_own_stage_red_and_back()
    {
        var rig = ShopRig.Create();
        Open(rig, "gun bag");
        var bag = rig.Ui.gunBagView!;
        var light = bag.preview.stageLight;
        // The light is advanced by calling updateLight by hand, with no host step in between, so
        // exactly LIGHT_FRAMES updates lead to the red and as many again lead back to the starting
        // colour.
        bag.showStageLight();
        for (int i = 0; i < GunBagView.LIGHT_FRAMES; i++) bag.updateLight();

        Assert.True(light.Color.R > PreviewStage.LightColor.R && light.Color.G < PreviewStage.LightColor.G);
        for (int i = 0; i < GunBagView.LIGHT_FRAMES; i++) bag.updateLight();
        Assert.Equal(PreviewStage.LightColor, light.Color);
    }

    /// <summary>
    /// Yields the transform itself first and then its descendants depth first, so a transform
    /// without children gives just itself.
    /// </summary>
    private static IEnumerable<Transform> everything(Transform t) =>
        new[] { t }.Concat(t.Children.SelectMany(everything));
}
