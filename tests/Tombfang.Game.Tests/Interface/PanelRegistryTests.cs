/*
 * Checks how HUD panels open, close and exclude one another, and how the HUD publishes itself to
 * the rest of the game. The opener theory gets method names from Openers, turns each into an
 * action and a panel through opener, and prepares the owned gun, pet or arena stage that some
 * panels need to stay open. The other tests set up their own state on a new rig, either tapping
 * buttons through the pointer or calling UIManager directly. Panel conditions are read from
 * statics such as StoreManager and RewardVideoSeam, so these are set after the rig is created and
 * before the panel is opened.
 */
using Tombfang.Game.Core;
using Tombfang.Game.Interface;
using Tombfang.Game.Tests.Data;
using Tombfang.Game.Tests.Fixtures;
using Tombfang.Game.World;

namespace Tombfang.Game.Tests.Interface;

[Collection(StaticsCollection.Name)]
public sealed class PanelRegistryTests
{
    /// <summary>
    /// Pairs an opener's name with whether it plays the button sound. Names are used because no
    /// UIManager exists yet when the data is built. clickCoinTrade and showCoinTrade open the same
    /// panel and differ here only in the sound.
    /// </summary>
    public static TheoryData<string, bool> Openers => new()
    {
        { nameof(UIManager.showGunBagPanel), true },
        { nameof(UIManager.showPetPanel), true },
        { nameof(UIManager.showAchPanel), true },
        { nameof(UIManager.clickSkillPanel), true },
        { nameof(UIManager.clickTalentPanel), true },
        { nameof(UIManager.clickShopBtn), true },
        { nameof(UIManager.clickNpcShopBtn), true },
        { nameof(UIManager.clickFreeItemBtn), true },
        { nameof(UIManager.clickCoinTrade), true },
        { nameof(UIManager.showCoinTrade), false },
        { nameof(UIManager.clickBulletTrade), true },
        { nameof(UIManager.clickMenuButton), true },
        { nameof(UIManager.showTowerPanel), false },
        { nameof(UIManager.showTreasureMap), false },
        { nameof(UIManager.showLifeComp), false },
        { nameof(UIManager.showTombGuide), false },
        { nameof(UIManager.showArena), false },
        { nameof(UIManager.showTreasureTrade), false },
        { nameof(UIManager.showGunShop), false },
    };

    /// <summary>
    /// Turns a name from Openers into the call and the panel it should show. The panel is a
    /// function, so it is read when checked and not when the pair is made. A name added to Openers
    /// without an arm here throws ArgumentException.
    /// </summary>
    private static (Action open, Func<HudPanel> panel) opener(UIManager ui, string name) => name switch
    {
        nameof(UIManager.showGunBagPanel) => (ui.showGunBagPanel, () => ui.gunBagPanel),
        nameof(UIManager.showPetPanel) => (ui.showPetPanel, () => ui.petPanel),
        nameof(UIManager.showAchPanel) => (ui.showAchPanel, () => ui.bagPanel),
        nameof(UIManager.clickSkillPanel) => (ui.clickSkillPanel, () => ui.skillPanel),
        nameof(UIManager.clickTalentPanel) => (ui.clickTalentPanel, () => ui.talentPanel),
        nameof(UIManager.clickShopBtn) => (ui.clickShopBtn, () => ui.shopPanel),
        nameof(UIManager.clickNpcShopBtn) => (ui.clickNpcShopBtn, () => ui.shopPanel),
        nameof(UIManager.clickFreeItemBtn) => (ui.clickFreeItemBtn, () => ui.dinoPayPanel),
        nameof(UIManager.clickCoinTrade) => (ui.clickCoinTrade, () => ui.coinTrader),
        nameof(UIManager.showCoinTrade) => (ui.showCoinTrade, () => ui.coinTrader),
        nameof(UIManager.clickBulletTrade) => (ui.clickBulletTrade, () => ui.bulletTrader),
        nameof(UIManager.clickMenuButton) => (() => ui.clickMenuButton(false), () => ui.menuPanel),
        nameof(UIManager.showTowerPanel) => (ui.showTowerPanel, () => ui.towerPanel),
        nameof(UIManager.showTreasureMap) => (ui.showTreasureMap, () => ui.treasureMap),
        nameof(UIManager.showLifeComp) => (ui.showLifeComp, () => ui.lifeCompPanel),
        nameof(UIManager.showTombGuide) => (ui.showTombGuide, () => ui.tombGuidePanel),
        nameof(UIManager.showArena) => (ui.showArena, () => ui.arenaPanel),
        nameof(UIManager.showTreasureTrade) => (ui.showTreasureTrade, () => ui.treasureTradePanel),
        nameof(UIManager.showGunShop) => (ui.showGunShop, () => ui.gunShopPanel),
        _ => throw new ArgumentException(name),
    };

    [Theory]
    [MemberData(nameof(Openers))]
    public void Each_opener_shows_its_panel_and_the_panels_close_button_hides_it(string name, bool sounds)
    {
        var rig = InterfaceRig.Create();
        Tombfang.Game.Tests.Progression.OwnedGun.give();
        // Comes before the gun table lookup and the arena setup because it loads the data tables
        // if the pet table is still empty.
        ownAPet();
        // The bullet trade sells bullets of the gun in hand, and puts itself away without one.
        if (name == nameof(UIManager.clickBulletTrade)) rig.PlacePlayer(System.Numerics.Vector3.Zero).gm = DataTableManager.gunTable[101];
        if (name == nameof(UIManager.showArena)) openTheArena();
        var (open, panel) = opener(rig.Ui, name);

        open();

        Assert.True(panel().IsVisible);
        // Read before the close button is tapped, so a sound made by closing cannot be taken for
        // one made by opening. For the silent openers no source may be playing the button clip.
        Assert.Equal(sounds, rig.Sound.source.Any(so => so.IsPlaying && so.Clip!.Id == "SOUND_BUTTON"));
        rig.Tap(panel().closeButton);
        Assert.False(panel().ActiveSelf);
        // Looks at every panel, not just the one opened, to catch an opener that also leaves a
        // second panel showing.
        Assert.All(rig.Ui.panels, p => Assert.False(p.ActiveSelf));
    }

    /// <summary>The arena opens once the master's story is seen and a stage is left to fight.</summary>
    internal static void openTheArena()
    {
        StoreManager.actorInfo.storyList.Add(Tombfang.Game.Creatures.ArenaManager.STORY_ARENA);
        // Adds a stage only when the table has none for the player's current arenaID, so a row
        // from the loaded data is kept.
        if (!DataTableManager.arenaTable.ContainsKey(StoreManager.actorInfo.arenaID))
            DataTableManager.arenaTable[StoreManager.actorInfo.arenaID] = new ModelArena { id = StoreManager.actorInfo.arenaID, petNum = 1, price = 50 };
    }

    // The pet bag and the lab put themselves away again with no pet or no DNA to show.
    private static void ownAPet()
    {
        // The tables are static and may already be filled by an earlier test, so they are read
        // from the repository's data folder only when the pet table is empty.
        if (DataTableManager.petTable.Count == 0) DataTableManager.init(Path.Combine(ShippedData.RepoRoot, "assets", "data"));
        StoreManager.petInfo.petList.Add(GunManager.createPet(1, false));
        StoreManager.bagInfo.itemList.Add(new Item(204, 1));
    }

    [Fact]
    public void Every_panel_is_a_named_hidden_element_under_the_panel_root_on_the_canvas()
    {
        var rig = InterfaceRig.Create();
        var panels = rig.Ui.panels.ToList();

        // A fixed count, to be changed together with the set of panels. It also keeps the checks
        // over all panels from passing on an empty or shortened list.
        Assert.Equal(23, panels.Count);
        // Compares the number of distinct names with the number of panels, so two panels sharing a
        // name fail here.
        Assert.Equal(panels.Count, panels.Select(p => p.Name).Distinct().Count());
        Assert.All(panels, p =>
        {
            Assert.Same(rig.Ui.panelRoot, p.Parent);
            Assert.Same(rig.Screen.Canvas, p.Canvas);
            Assert.False(p.ActiveSelf);
        });
    }

    [Fact]
    public void Hud_buttons_open_their_panels_through_the_pointer()
    {
        var rig = InterfaceRig.Create();
        ownAPet();

        rig.Tap(rig.Ui.btnPet);
        // Tapped while the pet panel is open: both must end up visible, so the pet panel neither
        // blocks the head button nor closes for the actor menu.
        rig.Tap(rig.Ui.btnHead);

        Assert.True(rig.Ui.petPanel.IsVisible);
        Assert.True(rig.Ui.actorMenu.IsVisible);
        // Opening talents from the actor menu replaces the menu, where the head button above left
        // the pet panel open.
        rig.Tap(rig.Ui.btnTalent);
        Assert.False(rig.Ui.actorMenu.ActiveSelf);
        Assert.True(rig.Ui.talentPanel.IsVisible);
    }

    /// <summary>
    /// Tries the version on both sides of 1, which shows an exact match and not a minimum: 0 and 2
    /// both get the first panel.
    /// </summary>
    [Theory]
    [InlineData(1, true)]
    [InlineData(0, false)]
    [InlineData(2, false)]
    public void The_tomb_guide_opens_the_second_panel_only_for_a_version_1_save(int ver, bool second)
    {
        var rig = InterfaceRig.Create();
        StoreManager.actorInfo.ver = ver;

        rig.Ui.showTombGuide();

        Assert.Equal(second, rig.Ui.tombGuidePanelV1.ActiveSelf);
        Assert.Equal(!second, rig.Ui.tombGuidePanel.ActiveSelf);
    }

    [Fact]
    public void Hiding_panels_closes_every_panel_and_box_but_leaves_the_tips()
    {
        var rig = InterfaceRig.Create();
        rig.Ui.showGunBagPanel();
        rig.Ui.showArena();
        rig.Popups.showConfirmSell(3);
        PopupManager.showMsg("hello");
        PopupManager.showTips("tip");

        // Goes through InterfaceLinks, the way code outside the interface reaches the popups, so
        // the test covers that link as well as the closing.
        InterfaceLinks.popups!.hidePanels();

        Assert.All(rig.Ui.panels, p => Assert.False(p.ActiveSelf));
        Assert.All(rig.Popups.popupRoot.Children, c => Assert.False(c.ActiveSelf));
        Assert.True(rig.Popups.tips.isUp);
        // Hiding panels must stop at the panels and boxes; the HUD they sit over stays on screen.
        Assert.True(rig.Ui.gameUI.IsVisible);
    }

    [Fact]
    public void The_story_layer_replaces_the_fight_layer_and_back()
    {
        var rig = InterfaceRig.Create();
        // The fight layer is the starting state. After each switch both layers are checked, since
        // exactly one of them may be visible.
        Assert.True(rig.Ui.fightUI.IsVisible);
        Assert.False(rig.Ui.storyUI.IsVisible);

        rig.Ui.gotoStoryMode();
        Assert.True(rig.Ui.storyUI.IsVisible);
        Assert.False(rig.Ui.fightUI.IsVisible);

        rig.Ui.gotoFightMode();
        Assert.True(rig.Ui.fightUI.IsVisible);
        Assert.False(rig.Ui.storyUI.IsVisible);
    }

    [Fact]
    public void The_hud_hides_with_its_object_and_publishes_itself_to_the_root_and_the_store()
    {
        var rig = InterfaceRig.Create();
        // These links are set while the rig wakes its objects, with no further call from the test.
        Assert.Same(rig.Ui, UIManager.inst);
        Assert.Same(rig.Ui, InterfaceLinks.hud);
        Assert.Same(rig.Popups, InterfaceLinks.popups);
        Assert.Same(rig.Sound, InterfaceLinks.sound);
        Assert.True(HudSeam.hud.hudPresent);

        // Switching off the object has to take the HUD elements with it. The seam still holds a
        // hud afterwards, one that answers false to hudPresent, so callers can go on asking it.
        rig.Ui.GameObject.SetActive(false);
        Assert.False(rig.Ui.gameUI.IsVisible);
        Assert.False(HudSeam.hud.hudPresent);

        rig.Ui.GameObject.SetActive(true);
        Assert.True(rig.Ui.gameUI.IsVisible);
    }

    [Fact]
    public void Open_without_an_object_only_sounds_and_the_free_ad_switch_hides_its_button()
    {
        var rig = InterfaceRig.Create();
        rig.Tap(rig.Ui.btnHead);
        // Tapped with the actor menu open. The menu has to stay, and no other panel may appear
        // beside it.
        rig.Tap(rig.Ui.btnTreasureBag);

        Assert.True(rig.Ui.actorMenu.ActiveSelf);
        Assert.All(rig.Ui.panels.Where(p => p != rig.Ui.actorMenu), p => Assert.False(p.ActiveSelf));
        rig.Ui.setAdOn();
        Assert.False(rig.Ui.btnFreeAD.ActiveSelf);
    }

    /// <summary>
    /// Answers with the two values it was built with, so a theory row decides readiness and
    /// cooldown without a real video service.
    /// </summary>
    private sealed class VideoState(bool ready, int cooldown) : IRewardVideoState
    {
        public bool isOnReady => ready;
        public int getRewardCD() => cooldown;
    }

    /// <summary>
    /// The rows around 300 fix the boundary: the time passed must exceed the cooldown by a whole
    /// second. 300.0 and 300.5 both stay shut and 301.0 opens. The last row shows that a long wait
    /// does not help when no video is ready.
    /// </summary>
    [Theory]
    [InlineData(true, 0, 10.0, true)]
    [InlineData(true, 300, 299.0, false)]
    [InlineData(true, 300, 300.0, false)]
    [InlineData(true, 300, 300.5, false)]
    [InlineData(true, 300, 301.0, true)]
    [InlineData(false, 0, 1000.0, false)]
    public void The_video_panel_opens_only_when_ready_and_past_its_cooldown(bool ready, int cooldown, double since, bool opens)
    {
        var rig = InterfaceRig.Create();
        RewardVideoSeam.state = new VideoState(ready, cooldown);
        // Places the last reward the given number of seconds in the past, so with 299.0 and a
        // cooldown of 300 the panel is still one second short.
        StoreManager.actorInfo.lrt_99 = GameClock.GetTimeStamp() - since;

        rig.Ui.openRewardPanel();

        Assert.Equal(opens, rig.Ui.rewardVedioPanel.ActiveSelf);
    }

    [Fact]
    public void Without_a_video_service_the_video_panel_stays_shut()
    {
        var rig = InterfaceRig.Create();
        // Puts the last reward far in the past, so the cooldown cannot be what keeps the panel
        // shut; the absent service is.
        StoreManager.actorInfo.lrt_99 = 0;

        rig.Tap(rig.Ui.btnRewardVedio);

        Assert.False(rig.Ui.rewardVedioPanel.ActiveSelf);
    }

    [Fact]
    public void The_tower_scene_button_moves_to_tower_level_1()
    {
        var rig = InterfaceRig.Create();
        // Starts from level 3, outside the tower, so that ending on level 1 is a visible change.
        SceneManager.curLevel = 3;
        try { rig.Ui.clickGotoTowerFight(); }
        catch (InvalidOperationException) { /* no root to load the scene in this rig */ }

        // The load may throw inside the call, so both values have to be written before it is
        // attempted for this check to hold.
        Assert.Equal((1, 1), (SceneManager.isTower, SceneManager.curLevel));
    }
}
