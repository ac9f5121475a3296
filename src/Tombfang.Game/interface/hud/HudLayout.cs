using System.Numerics;
using Tombfang.Engine.Mathematics;
using Tombfang.Engine.UI;

namespace Tombfang.Game.Interface;

/// <summary>
/// Builds the HUD's element tree on the 1280x720 canvas (y down): the layers, the button bars with
/// their red dots, and the registry's panels under the panel root. Everything starts as the scene
/// would leave it: fight layer up, story layer, death screen, menus and panels hidden, dots hidden.
/// </summary>
internal static class HudLayout
{
    private static readonly Vector2 ButtonSize = new(84, 84);
    private static readonly Color ButtonColour = new(0.18f, 0.16f, 0.13f, 0.9f);
    private static readonly Color DotColour = new(0.9f, 0.1f, 0.1f, 1f);

    public static void build(UIManager ui)
    {
        var root = ui.gameUI;
        root.Stretch();
        foreach (var layer in new[] { ui.fightUI, ui.storyUI, ui.deadMask, ui.tempUIRoot, ui.npcDialog, ui.panelRoot })
        {
            layer.Stretch();
            root.Add(layer);
        }
        ui.storyUI.SetActive(false);
        ui.deadMask.SetActive(false);
        ui.npcDialog.SetActive(false);

        // Top right, right to left: the bag buttons and the menu.
        topRow(ui, new[]
        {
            (ui.btnMenu, "Menu"), (ui.btnGunBag, "Guns"), (ui.btnPet, "Pets"), (ui.btnBag, "Bag"),
            (ui.btnGoShop, "Shop"), (ui.btnFreeItem, "Gifts"), (ui.btnRewardVedio, "Video"),
        });
        // Top left: the head, money and ammunition.
        place(root, ui.btnHead, "Head", new Vector2(0, 0), new Vector2(16, 16));
        place(root, ui.btnCoin, "Coins", new Vector2(0, 0), new Vector2(116, 16));
        place(root, ui.btnBullet, "Ammo", new Vector2(0, 0), new Vector2(216, 16));
        // Down the right edge: exit, rating, house ad, free-ad.
        place(root, ui.btnExit, "Exit", new Vector2(1, 0), new Vector2(-16, 116));
        place(root, ui.btnGoodEvaluation, "Rate", new Vector2(1, 0), new Vector2(-16, 216));
        place(root, ui.btnMyAD, "More", new Vector2(1, 0), new Vector2(-16, 316));
        place(root, ui.btnFreeAD, "No ads", new Vector2(1, 0), new Vector2(-16, 416));

        ui.getGunGuid.PlaceAt(new Vector2(0.5f, 1f), new Vector2(0, 40), new Vector2(120, 40));
        ui.getGunGuid.Color = new Color(1f, 0.85f, 0.2f, 0.9f);
        ui.getGunGuid.Add(Label.make("New gun!", 20));
        ui.btnGunBag.Add(ui.getGunGuid);
        ui.getGunGuid.SetActive(false);

        dot(ui.btnGunBag, ui.redGunBag);
        dot(ui.btnPet, ui.redPetBag);
        dot(ui.btnBag, ui.redBagBag);
        dot(ui.btnHead, ui.redHead);

        foreach (var panel in ui.panels) ui.panelRoot.Add(panel);
        actorMenu(ui);
    }

    private static void actorMenu(UIManager ui)
    {
        var buttons = new[]
        {
            (ui.btnSkill, "Skills"), (ui.btnTalent, "Talents"), (ui.btnRuneBag, "Runes"),
            (ui.btnTreasureBag, "Treasures"), (ui.btnArtifact, "Artifacts"), (ui.btnAchi, "Achievements"),
        };
        for (int i = 0; i < buttons.Length; i++)
        {
            var (b, text) = buttons[i];
            b.PlaceAt(new Vector2(0.5f, 0f), new Vector2(0, i * 72), new Vector2(360, 60));
            b.Color = ButtonColour;
            b.Add(Label.make(text));
            ui.actorMenu.content.Add(b);
        }
        dot(ui.btnRuneBag, ui.redRuneBag);
        dot(ui.btnTreasureBag, ui.redTreasureBag);
        dot(ui.btnArtifact, ui.redArtBag);
        dot(ui.btnAchi, ui.redPoint);
    }

    private static void topRow(UIManager ui, (UiButton button, string text)[] row)
    {
        for (int i = 0; i < row.Length; i++)
            place(ui.gameUI, row[i].button, row[i].text, new Vector2(1, 0), new Vector2(-16 - i * 100, 16));
    }

    private static void place(UiElement parent, UiButton b, string text, Vector2 corner, Vector2 offset)
    {
        b.PlaceAt(corner, offset, ButtonSize);
        b.Color = ButtonColour;
        b.Add(Label.make(text, 20));
        parent.Add(b);
    }

    /// <summary>A badge in the button's top-right corner, hidden until raised.</summary>
    private static void dot(UiElement button, UiImage badge)
    {
        badge.PlaceAt(new Vector2(1, 0), new Vector2(4, -4), new Vector2(22, 22));
        badge.Color = DotColour;
        badge.RaycastTarget = false;
        button.Add(badge);
        badge.SetActive(false);
    }
}
