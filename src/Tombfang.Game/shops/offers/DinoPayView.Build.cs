/*
 * Creates the panel's widgets in code and wires its buttons. The constructor calls build once on
 * the panel's content, and build calls buildStage for the preview area. The paging and preview
 * code later fills, shows and hides these widgets and relies on the fields being set. Captions
 * wait for setCaptions, which onShow runs at each opening.
 */
using System.Numerics;
using Tombfang.Engine.Mathematics;
using Tombfang.Engine.UI;
using Tombfang.Game.Core;
using Tombfang.Game.Progression;
using L = Tombfang.Game.Shops.TreasureLayout;

namespace Tombfang.Game.Shops;

public sealed partial class DinoPayView
{
    public const int TEXT_TITLE = 10029, TEXT_CRY = 11304;
    /// <summary>
    /// The right column runs from RIGHT_X to 860, so it is 286 wide.
    /// </summary>
    public const float STAGE_W = 300, STAGE_H = 250, RIGHT_X = 574;

    public SaleItemView b0 = null!, b1 = null!, b2 = null!, b3 = null!;
    public UiButton btnLeft = null!, btnRight = null!, btnBuy = null!, cryBtn = null!;
    public UiText txtTopTitle = null!, txtLowerTitle = null!, txtBtnBuy = null!, txtPetName = null!, txtPetInfo = null!, txtCry = null!;
    public UiImage itemIcon = null!, rawImage = null!, stageLight = null!;
    public UiElement stage = null!, stageRoot = null!;
    public readonly PetSkillView[] skills = new PetSkillView[3];

    private void build(UiElement c)
    {
        txtPetName = L.text(c, "TxtPetName", 0, 0, STAGE_W, 36, 24, TextAlignment.MiddleCenter);
        buildStage(c);
        txtPetInfo = L.text(c, "TxtPetInfo", 0, 292, 300, 184, 17);
        for (int i = 0; i < skills.Length; i++)
        {
            skills[i] = new PetSkillView("Skill" + (i + 1), new Vector2(236, 60));
            // Rows are 60 high and 66 apart, which leaves 6 between them: y is 40, 106 and 172.
            skills[i].root.PlaceAt(Vector2.Zero, new Vector2(310, 40 + i * 66), skills[i].root.Size);
            c.Add(skills[i].root);
        }
        txtTopTitle = L.text(c, "TxtTopTitle", RIGHT_X, 0, 860 - RIGHT_X, 40, 22, TextAlignment.MiddleCenter);
        txtLowerTitle = L.text(c, "TxtLowerTitle", RIGHT_X, 40, 860 - RIGHT_X, 28, 18, TextAlignment.MiddleCenter);
        // The cells form two rows of two with gaps of 8: a cell is 116 by 120 and the steps are
        // 124 and 128. The columns start at 598 and 722.
        float cx = RIGHT_X + 24;
        b0 = new SaleItemView(c, "B0", new Vector2(cx, 76));
        b1 = new SaleItemView(c, "B1", new Vector2(cx + 124, 76));
        b2 = new SaleItemView(c, "B2", new Vector2(cx, 204));
        b3 = new SaleItemView(c, "B3", new Vector2(cx + 124, 204));
        (btnLeft, _) = arrow(c, "BtnLeft", RIGHT_X - 26, "<");
        (btnRight, _) = arrow(c, "BtnRight", 860 - 38, ">");
        btnLeft.Clicked += _ => clickLeft();
        btnRight.Clicked += _ => clickRight();
        (btnBuy, txtBtnBuy) = L.button(c, "BtnBuy", RIGHT_X + 24, 404, 240, 66, 26);
        btnBuy.Clicked += _ => paySpicialPet();
    }

    private static (UiButton, UiText) arrow(UiElement c, string name, float x, string glyph)
    {
        var (b, label) = L.button(c, name, x, 150, 44, 100, 30);
        label.Text = glyph;
        return (b, label);
    }

    private void buildStage(UiElement c)
    {
        stage = c.Add(new UiElement("Stage"));
        stage.PlaceAt(Vector2.Zero, new Vector2(0, 40), new Vector2(STAGE_W, STAGE_H));
        rawImage = L.image(stage, "RawImage", 0, 0, STAGE_W, STAGE_H);
        rawImage.Color = new Color(0.12f, 0.11f, 0.1f, 1f);
        // The light and the model root hang under rawImage, while itemIcon hangs under stage.
        // Hiding rawImage therefore hides the model and its floor light together and leaves the
        // item icon alone.
        stageLight = L.image(rawImage, "StageLight", 20, STAGE_H - 60, STAGE_W - 40, 50);
        stageRoot = rawImage.Add(new UiElement("StageRoot"));
        stageRoot.PlaceAt(Vector2.Zero, Vector2.Zero, new Vector2(STAGE_W, STAGE_H));
        itemIcon = L.image(stage, "ItemIcon", (STAGE_W - 150) / 2, (STAGE_H - 150) / 2, 150, 150);
        (cryBtn, txtCry) = L.button(stage, "CryBtn", STAGE_W - 94, 6, 88, 44, 18);
        cryBtn.Clicked += _ => playCry();
        // Must come after stageLight exists, because the setter tints it. No PreviewStage has been
        // built yet, so just the floor colour changes, by a factor of 1 / 3.5, about 0.29.
        lightIntensity = 1;
    }

    private void setCaptions()
    {
        panel.title.Text = DEF.getLLStr(TEXT_TITLE);
        txtCry.Text = DEF.getLLStr(TEXT_CRY);
    }
}
