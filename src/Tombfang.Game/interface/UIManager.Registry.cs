/*
 * Creates the HUD's registry panels, buttons and red-dot images as get-only properties. Property
 * initializers run before the UIManager constructor's body, so the elements exist when that body
 * passes the manager to HudLayout.build, which places them and gives them colours and captions.
 * The panels sequence drives two later steps: the layout parents its items under panelRoot, and
 * bindSceneViews matches them with scene children. A new panel therefore needs both a property and
 * an entry in that sequence.
 */
using Tombfang.Engine.UI;

namespace Tombfang.Game.Interface;

/// <summary>The registry's panels, buttons and red dots. Each panel is a real element under
/// <see cref="UIManager.panelRoot"/>; what it shows comes with its feature.</summary>
public sealed partial class UIManager
{
    /// <summary>
    /// The string is the element's name, and bindSceneViews passes it to Transform.Find, so
    /// renaming it breaks the match with a scene child of the old name.
    /// </summary>
    public HudPanel gunBagPanel { get; } = new("GunBagPanel");
    public HudPanel petPanel { get; } = new("PetPanel");
    public HudPanel bagPanel { get; } = new("BagPanel");
    public HudPanel skillPanel { get; } = new("SkillPanel");
    public HudPanel talentPanel { get; } = new("TalentPanel");
    public HudPanel actorMenu { get; } = new("ActorMenu");
    public HudPanel lifeCompPanel { get; } = new("LifeCompPanel");
    public HudPanel tombGuidePanel { get; } = new("TombGuidePanel");
    public HudPanel tombGuidePanelV1 { get; } = new("TombGuidePanelV1");
    public HudPanel towerPanel { get; } = new("TowerPanel");
    /// <summary>
    /// Activating this panel is what creates the map view on first use: buildTreasures listens to
    /// its ActiveChanged and calls onShow each time it turns on.
    /// </summary>
    public HudPanel treasureMap { get; } = new("TreasureMap");
    public HudPanel arenaPanel { get; } = new("ArenaPanel");
    public HudPanel treasureTradePanel { get; } = new("TreasureTradePanel");
    /// <summary>
    /// One panel serves both gun shops; gunShopKind decides which view ensureGunShop makes.
    /// </summary>
    public HudPanel gunShopPanel { get; } = new("GunShopPanel");
    public HudPanel shopPanel { get; } = new("ShopPanel");
    public HudPanel bulletTrader { get; } = new("BulletTrader");
    public HudPanel menuPanel { get; } = new("MenuPanel");
    public HudPanel rewardVedioPanel { get; } = new("RewardVedioPanel");
    public HudPanel dinoPayPanel { get; } = new("DinoPayPanel");
    public HudPanel bossPanel { get; } = new("BossPanel");
    public HudPanel coinTrader { get; } = new("CoinTrader");
    public HudPanel runePanel { get; } = new("RunePanel");
    /// <summary>
    /// Here the element name differs from the property, so a scene child must be called
    /// AchievementPanel to be bound.
    /// </summary>
    public HudPanel achiPanel { get; } = new("AchievementPanel");

    /// <summary>Every panel of the registry, in the order they are laid out.</summary>
    public IEnumerable<HudPanel> panels => new[]
    {
        gunBagPanel, petPanel, bagPanel, skillPanel, talentPanel, actorMenu, lifeCompPanel, tombGuidePanel,
        tombGuidePanelV1, towerPanel, treasureMap, arenaPanel, treasureTradePanel, gunShopPanel, shopPanel,
        bulletTrader, menuPanel, rewardVedioPanel, dinoPayPanel, bossPanel, coinTrader, runePanel, achiPanel,
    };

    // HUD buttons, each bound to its opener.
    public UiButton btnHead { get; } = new("BtnHead");
    /// <summary>
    /// Also the parent of getGunGuid and redGunBag, so hiding this button hides the hint and the
    /// dot too.
    /// </summary>
    public UiButton btnGunBag { get; } = new("BtnGunBag");
    public UiButton btnPet { get; } = new("BtnPet");
    public UiButton btnBag { get; } = new("BtnBag");
    public UiButton btnGoShop { get; } = new("BtnGoShop");
    public UiButton btnFreeItem { get; } = new("BtnFreeItem");
    public UiButton btnCoin { get; } = new("BtnCoin");
    public UiButton btnBullet { get; } = new("BtnBullet");
    public UiButton btnMenu { get; } = new("BtnMenu");
    public UiButton btnRewardVedio { get; } = new("BtnRewardVedio");
    public UiButton btnGoodEvaluation { get; } = new("BtnGoodEvaluation");
    public UiButton btnMyAD { get; } = new("BtnMyAD");
    public UiButton btnExit { get; } = new("BtnExit");
    public UiButton btnFreeAD { get; } = new("BtnFreeAD");
    /// <summary>The gun-bag hint shown during the guide.</summary>
    public UiImage getGunGuid { get; } = new("GetGunGuid");

    // The actor menu's own buttons.
    public UiButton btnSkill { get; } = new("BtnSkill");
    public UiButton btnTalent { get; } = new("BtnTalent");
    public UiButton btnRuneBag { get; } = new("BtnRuneBag");
    public UiButton btnTreasureBag { get; } = new("BtnTreasureBag");
    public UiButton btnArtifact { get; } = new("BtnArtifact");
    public UiButton btnAchi { get; } = new("BtnAchi");

    // Red dots: badges on the buttons of the bags they report.
    public UiImage redGunBag { get; } = new("RedGunBag");
    public UiImage redPetBag { get; } = new("RedPetBag");
    public UiImage redBagBag { get; } = new("RedBagBag");
    public UiImage redRuneBag { get; } = new("RedRuneBag");
    public UiImage redTreasureBag { get; } = new("RedTreasureBag");
    public UiImage redArtBag { get; } = new("RedArtBag");
    public UiImage redHead { get; } = new("RedHead");
    /// <summary>
    /// Despite its general name, this dot sits on the achievements button, btnAchi.
    /// </summary>
    public UiImage redPoint { get; } = new("RedPoint");
}
