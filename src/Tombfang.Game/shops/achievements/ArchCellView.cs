/*
 * Draws one clickable row of the achievement list. initAchi creates the cell and must call setGun
 * before it is selected or reloaded, because reload redraws from the record, row and step stored
 * there. A click goes through onClick and clickMe to the view's setSelectedAchi, which in turn
 * calls reload on every listed cell to move the highlight.
 */
using System.Numerics;
using Tombfang.Engine.Mathematics;
using Tombfang.Engine.UI;
using Tombfang.Game.Core;
using L = Tombfang.Game.Progression.GunBagLayout;

namespace Tombfang.Game.Shops;

/// <summary>One achievement of a chain: its reward's picture, its step in the chain and its progress.</summary>
public sealed class ArchCellView
{
    public const float W = 400, H = 46;
    public ModelAchievement model = null!;
    public Achi achi = null!;
    public readonly UiButton root;
    public readonly UiText txtStep, txtPart;
    public readonly UiImage icon, flgSelect;
    public int step;

    public ArchCellView(UiElement parent, Vector2 at)
    {
        root = parent.Add(new UiButton("ArchCell") { Color = new Color(0.16f, 0.14f, 0.12f, 1f) });
        root.PlaceAt(Vector2.Zero, at, new Vector2(W, H));
        flgSelect = L.image(root, "Select", 0, 0, W, H);
        flgSelect.Color = new Color(1f, 0.75f, 0.2f, 0.3f);
        icon = L.image(root, "Icon", 4, 3, H - 6, H - 6);
        txtPart = L.text(root, "TxtPart", H + 4, 0, 150, H, 17, TextAlignment.MiddleLeft);
        // Starts at 206 and is 186 wide, so it ends at 392, 8 short of the cell's right edge.
        txtStep = L.text(root, "TxtStep", H + 160, 0, W - H - 168, H, 17, TextAlignment.MiddleRight);
        root.Clicked += _ => onClick();
    }

    public void setGun(Achi record, ModelAchievement row, bool selected, int step)
    {
        this.step = step;
        model = row;
        achi = record;
        flgSelect.SetActive(selected);
        icon.SpritePath = AchievementRewards.icon(row);
        txtPart.Text = DEF.getLLStr(Achievement.TEXT_STEP, Achievement.num(step));
        if (record.comp)
        {
            txtStep.Text = DEF.getLLStr(Achievement.TEXT_COMPLETED);
            txtStep.Color = new Color(0, 1, 0, 1);
        }
        else
        {
            txtStep.Text = Achievement.progressText(row);
            txtStep.Color = new Color(1, 0, 0, 1);
        }
    }

    public void reload(bool selected) => setGun(achi, model, selected, step);

    public void onClick()
    {
        SoundManager.playButton();
        clickMe();
    }

    /// <summary>
    /// Does nothing while inst is null; onShow sets it before listing the cells. The first cell of
    /// a new list is selected by initAchi directly, without passing through here.
    /// </summary>
    public void clickMe() => AchievementView.inst?.setSelectedAchi(this);
}
