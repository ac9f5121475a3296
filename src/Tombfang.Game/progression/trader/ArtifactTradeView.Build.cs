/*
 * Builds the artifact trader's elements and wires their clicks: the arrows step through the
 * offers, one button trades the offer shown and the other asks about a re-roll. On the left a
 * camera picture and an item icon share one square, and the preview methods switch between them;
 * on the right stand the reward's text, the cost cells and the two buttons. Captions and offer
 * contents come later from setCaptions and reset, which need the elements made here. L holds the
 * trader's measures and W the helpers that make elements.
 */
using System.Numerics;
using Tombfang.Engine.Rendering;
using Tombfang.Engine.UI;
using Tombfang.Game.Core;
using Tombfang.Game.Shops;
using L = Tombfang.Game.Progression.TradeLayout;
using W = Tombfang.Game.Progression.GunBagLayout;

namespace Tombfang.Game.Progression;

public sealed partial class ArtifactTradeView
{
    public const int TEXT_TRADE = 11110, TEXT_REROLL = 11111, TEXT_COST = 11112;

    public UiImage rawImage = null!, itemIcon = null!, stageBack = null!;
    public UiText txtPetName = null!, txtPetInfo = null!, rewardNum = null!, txtLowerTitle = null!, txtBtnTrade = null!, txtCost = null!;
    public UiButton btnLeft = null!, btnRight = null!, btnTrade = null!, btnReset = null!;
    private UiText txtReset = null!;
    /// <summary>
    /// One cell for each cost entry that can be shown. reset draws no entry past the last cell, yet
    /// still counts it when deciding whether the player can pay.
    /// </summary>
    public readonly TreasureTradeCellView[] artis = new TreasureTradeCellView[L.COST_CELLS];

    private void build(UiElement c)
    {
        (btnLeft, var left) = W.button(c, "BtnLeft", 0, (L.STAGE - L.PAGE_H) / 2, L.PAGE_W, L.PAGE_H);
        (btnRight, var right) = W.button(c, "BtnRight", L.STAGE_X + L.STAGE + 8, (L.STAGE - L.PAGE_H) / 2, L.PAGE_W, L.PAGE_H);
        left.Text = "<";
        right.Text = ">";
        btnLeft.Clicked += _ => clickLeft();
        btnRight.Clicked += _ => clickRight();
        stageBack = W.image(c, "StageBack", L.STAGE_X, 0, L.STAGE, L.STAGE);
        stageBack.Color = new Tombfang.Engine.Mathematics.Color(0.12f, 0.11f, 0.1f, 1f);
        // The picture reads the camera target named TARGET, the same name buildStage gives the
        // preview stage; the two must match for the model to appear.
        rawImage = W.image(c, "RawImage", L.STAGE_X, 0, L.STAGE, L.STAGE, Camera.TargetSpritePath(TARGET));
        // The icon is 160 wide and centred in the stage square: half of what STAGE leaves over
        // lies on each side.
        itemIcon = W.image(c, "ItemIcon", L.STAGE_X + (L.STAGE - 160) / 2, 80, 160, 160);
        rewardNum = W.text(c, "RewardNum", L.STAGE_X, 250, L.STAGE, 36, 24, TextAlignment.MiddleCenter);
        // With STAGE_X added on both sides of the stage, the middle of this text falls at STAGE_X
        // + STAGE / 2, right under the preview.
        txtPetName = W.text(c, "TxtPetName", 0, L.STAGE + 8, L.STAGE_X * 2 + L.STAGE, 34, 21, TextAlignment.MiddleCenter);
        txtLowerTitle = W.text(c, "TxtLowerTitle", 0, L.STAGE + 44, L.STAGE_X * 2 + L.STAGE, 28, 17, TextAlignment.MiddleCenter);
        // The text ends at COST_Y - 40, 6 short of the cost caption that starts at COST_Y - 34.
        txtPetInfo = W.text(c, "TxtPetInfo", L.RIGHT_X, 0, L.RIGHT_W, L.COST_Y - 40, 17);
        txtCost = W.text(c, "TxtCost", L.RIGHT_X, L.COST_Y - 34, L.RIGHT_W, 28, 18, TextAlignment.MiddleLeft);
        for (int i = 0; i < artis.Length; i++)
        {
            artis[i] = new TreasureTradeCellView(c, new Vector2(L.RIGHT_X + i * L.COST_PITCH, L.COST_Y), L.COST_CELL);
            artis[i].root.Name = "Cost" + (i + 1);
            // Owned against needed is what the player reads first: under the picture, in a larger type.
            artis[i].num.PlaceAt(Vector2.Zero, new Vector2(-8, L.COST_CELL + 4), new Vector2(L.COST_CELL + 16, 26));
            artis[i].num.FontSize = 19;
            artis[i].num.Alignment = TextAlignment.MiddleCenter;
        }
        (btnTrade, txtBtnTrade) = W.button(c, "BtnTrade", L.RIGHT_X, L.ACTION_Y, 220, L.ACTION_H);
        (btnReset, txtReset) = W.button(c, "BtnReset", L.RIGHT_X + L.RIGHT_W - 220, L.ACTION_Y, 220, L.ACTION_H);
        foreach (var label in new[] { txtBtnTrade, txtReset }) label.MinFontSize = 12;
        btnTrade.Clicked += _ => clickBtnTrade();
        btnReset.Clicked += _ => applyResetShop();
        // The stage has to exist before the first reset, which clears it through destroyPreview.
        buildStage();
    }

    private void setCaptions()
    {
        txtBtnTrade.Text = DEF.getLLStr(TEXT_TRADE);
        txtReset.Text = DEF.getLLStr(TEXT_REROLL);
        txtCost.Text = DEF.getLLStr(TEXT_COST);
    }
}
