/*
 * Assembles the HUD's fixed element tree from elements that UIManager has already created. The
 * manager's constructor calls the entry method before it makes the story manager, the NPC dialog
 * and the role card, so code here must not use those. Layers come first, then the button bars, the
 * dots on them, the registry panels with their titles, and finally the actor menu's buttons.
 * Captions take a reader function beside their English text, so the localized string is looked up
 * when the reader is called.
 */
using System.Numerics;
using Tombfang.Engine.Mathematics;
using Tombfang.Engine.UI;
using Tombfang.Game.Core;

namespace Tombfang.Game.Interface;

/// <summary>
/// Builds the HUD's element tree on the 1280x720 canvas (y down): the layers, the button bars with
/// their red dots, and the registry's panels under the panel root. Everything starts as the scene
/// would leave it: fight layer up, story layer, death screen, menus and panels hidden, dots hidden.
/// </summary>
internal static class HudLayout
{
    /// <summary>
    /// With the step of 100 used in the bars, 84-unit buttons stay 16 apart, the same as the margin
    /// from the screen edge.
    /// </summary>
    private static readonly Vector2 ButtonSize = new(84, 84);
    private static readonly Color ButtonColour = new(0.18f, 0.16f, 0.13f, 0.9f);
    private static readonly Color DotColour = new(0.9f, 0.1f, 0.1f, 1f);

    public static void build(UIManager ui)
    {
        var root = ui.gameUI;
        root.Stretch();
        // The order is the child order under the root: the fight layer first and the panels last,
        // so panels lie over the other layers.
        foreach (var layer in new[] { ui.fightUI, ui.storyUI, ui.deadMask, ui.tempUIRoot, ui.npcDialog, ui.panelRoot })
        {
            layer.Stretch();
            root.Add(layer);
        }
        // The fight layer, the temporary root and the panel root stay active; gotoStoryMode and
        // gotoFightMode later swap the story and fight layers.
        ui.storyUI.SetActive(false);
        ui.deadMask.SetActive(false);
        ui.npcDialog.SetActive(false);

        // Top right, right to left: the bag buttons and the menu.
        topRow(ui, new (UiButton, string, Func<string>)[]
        {
            (ui.btnMenu, "Menu", () => DEF.getLLStr(10043)), (ui.btnGunBag, "Gun bag", () => DEF.getLLStr(10001)),
            (ui.btnPet, "Pets", () => DEF.getLLStr(10002)), (ui.btnBag, "Bag", () => DEF.getLLStr(10003)),
            (ui.btnGoShop, "Shop", () => DEF.getLLStr(10011)), (ui.btnFreeItem, "Gifts", () => DEF.getLLStr(10079)),
            (ui.btnRewardVedio, "Video", () => DEF.getLLStr(10048)),
        });
        // Top left: the head, money and ammunition.
        place(root, ui.btnHead, "Profile", () => DEF.getLLStr(10041), new Vector2(0, 0), new Vector2(16, 16));
        place(root, ui.btnCoin, "Coins", () => DEF.getLLStr(5003), new Vector2(0, 0), new Vector2(116, 16));
        place(root, ui.btnBullet, "Ammo", () => DEF.getLLStr(10042), new Vector2(0, 0), new Vector2(216, 16));
        // Down the right edge: exit, rating, house ad, free-ad.
        place(root, ui.btnExit, "Exit", () => DEF.getLLStr(10044), new Vector2(1, 0), new Vector2(-16, 116));
        place(root, ui.btnGoodEvaluation, "Rate", () => DEF.getLLStr(10045), new Vector2(1, 0), new Vector2(-16, 216));
        place(root, ui.btnMyAD, "More", () => DEF.getLLStr(10046), new Vector2(1, 0), new Vector2(-16, 316));
        // Ends at y 500, only 10 above the main fire button's starting top edge at 510, so moving
        // the column down would make them overlap.
        place(root, ui.btnFreeAD, "No ads", () => DEF.getLLStr(10047), new Vector2(1, 0), new Vector2(-16, 416));

        ui.getGunGuid.PlaceAt(new Vector2(0.5f, 1f), new Vector2(0, 40), new Vector2(120, 40));
        ui.getGunGuid.Color = new Color(1f, 0.85f, 0.2f, 0.9f);
        ui.getGunGuid.Add(Caption.make(() => DEF.getLLStr(10049), "New gun!", 20));
        // Parented to the gun-bag button, so the hint follows it; the anchor is the button's
        // bottom centre, which puts the hint below it.
        ui.btnGunBag.Add(ui.getGunGuid);
        ui.getGunGuid.SetActive(false);

        dot(ui.btnGunBag, ui.redGunBag);
        dot(ui.btnPet, ui.redPetBag);
        dot(ui.btnBag, ui.redBagBag);
        dot(ui.btnHead, ui.redHead);

        // Covers just the registry's panels; the treasure, wealth and leaderboard panels are added
        // to the same root by buildTreasures.
        foreach (var panel in ui.panels) ui.panelRoot.Add(panel);
        panelTitles(ui);
        actorMenu(ui);
    }

    private static void actorMenu(UIManager ui)
    {
        var buttons = new (UiButton, string, Func<string>)[]
        {
            (ui.btnSkill, "Skills", () => DEF.getLLStr(10005)), (ui.btnTalent, "Talents", () => DEF.getLLStr(10006)),
            (ui.btnRuneBag, "Runes", () => DEF.getLLStr(10004)), (ui.btnTreasureBag, "Treasures", () => DEF.getLLStr(10008)),
            (ui.btnArtifact, "Artifacts", () => DEF.getLLStr(10007)), (ui.btnAchi, "Achievements", () => DEF.getLLStr(10009)),
        };
        for (int i = 0; i < buttons.Length; i++)
        {
            var (b, text, read) = buttons[i];
            // Rows are 60 high with a step of 72, leaving 12 between them; the sixth starts at y
            // 360 and ends at 420.
            b.PlaceAt(new Vector2(0.5f, 0f), new Vector2(0, i * 72), new Vector2(360, 60));
            b.Color = ButtonColour;
            b.Add(Caption.make(read, text));
            // Goes into the panel's content element, not the panel itself, apart from its title.
            ui.actorMenu.content.Add(b);
        }
        dot(ui.btnRuneBag, ui.redRuneBag);
        dot(ui.btnTreasureBag, ui.redTreasureBag);
        dot(ui.btnArtifact, ui.redArtBag);
        dot(ui.btnAchi, ui.redPoint);
    }

    /// <summary>The panels' titles, which start as their element names.</summary>
    private static void panelTitles(UIManager ui)
    {
        // Keep a row here for each panel in the registry: one without a row would go on showing
        // its element name. The actor menu's reader calls roleTextId each time it runs, so its
        // title follows the role at that moment.
        var titles = new (HudPanel, string, Func<string>)[]
        {
            (ui.gunBagPanel, "Gun bag", () => DEF.getLLStr(10001)), (ui.petPanel, "Pets", () => DEF.getLLStr(10002)),
            (ui.bagPanel, "Bag", () => DEF.getLLStr(10003)), (ui.skillPanel, "Skills", () => DEF.getLLStr(10005)),
            (ui.talentPanel, "Talents", () => DEF.getLLStr(10006)), (ui.actorMenu, "Hunter", () => DEF.getLLStr(UIManager.roleTextId())),
            (ui.lifeCompPanel, "Life genes", () => DEF.getLLStr(10072)),
            (ui.tombGuidePanel, "Tomb guide", () => DEF.getLLStr(10073)),
            (ui.tombGuidePanelV1, "Tomb guide", () => DEF.getLLStr(10073)),
            (ui.towerPanel, "Temple", () => DEF.getLLStr(10074)), (ui.treasureMap, "Treasure map", () => DEF.getLLStr(10026)),
            (ui.arenaPanel, "Arena", () => DEF.getLLStr(10075)),
            (ui.treasureTradePanel, "Treasure trade", () => DEF.getLLStr(10076)),
            (ui.gunShopPanel, "Gun shop", () => DEF.getLLStr(10077)), (ui.shopPanel, "Shop", () => DEF.getLLStr(10011)),
            (ui.bulletTrader, "Ammo", () => DEF.getLLStr(10042)), (ui.menuPanel, "Menu", () => DEF.getLLStr(10043)),
            (ui.rewardVedioPanel, "Video", () => DEF.getLLStr(10048)), (ui.dinoPayPanel, "Offers", () => DEF.getLLStr(10078)),
            (ui.bossPanel, "Boss", () => DEF.getLLStr(10040)), (ui.coinTrader, "Trade", () => DEF.getLLStr(10030)),
            (ui.runePanel, "Runes", () => DEF.getLLStr(10004)), (ui.achiPanel, "Achievements", () => DEF.getLLStr(10009)),
        };
        foreach (var (panel, english, read) in titles)
        {
            // The English text replaces the element name first; Caption.keep then ties the title
            // to its localized reader.
            panel.title.Text = english;
            Caption.keep(panel.title, read);
        }
    }

    /// <summary>
    /// The first entry lands nearest the right edge and later ones move left by 100: index 0 is at
    /// -16 and index 6 at -616.
    /// </summary>
    private static void topRow(UIManager ui, (UiButton button, string text, Func<string> read)[] row)
    {
        for (int i = 0; i < row.Length; i++)
            place(ui.gameUI, row[i].button, row[i].text, row[i].read, new Vector2(1, 0), new Vector2(-16 - i * 100, 16));
    }

    /// <summary>
    /// Corner and offset work as a pair: a right-hand corner needs a negative x to bring the button
    /// onto the screen.
    /// </summary>
    private static void place(UiElement parent, UiButton b, string text, Func<string> read, Vector2 corner, Vector2 offset)
    {
        b.PlaceAt(corner, offset, ButtonSize);
        b.Color = ButtonColour;
        b.Add(Caption.make(read, text, 20));
        parent.Add(b);
    }

    /// <summary>A badge in the button's top-right corner, hidden until raised.</summary>
    private static void dot(UiElement button, UiImage badge)
    {
        // The offset pushes the badge 4 units out past the button's top and right edges.
        badge.PlaceAt(new Vector2(1, 0), new Vector2(4, -4), new Vector2(22, 22));
        badge.Color = DotColour;
        // Without this a tap on the badge would be caught by the dot instead of reaching the
        // button beneath.
        badge.RaycastTarget = false;
        button.Add(badge);
        badge.SetActive(false);
    }
}
