using System.Numerics;
using Tombfang.Engine.Mathematics;
using Tombfang.Engine.UI;
using Tombfang.Game.Core;

namespace Tombfang.Game.Interface;

/// <summary>
/// The player's role card, opened by the HUD's portrait: his portrait, name, job and three specialities by
/// gender, beside the card's buttons. Showing it during the treasure introduction points at its treasure button.
/// </summary>
public sealed class RoleInfoView
{
    /// <summary>The card of the HUD that is up; the treasure panel hides it through this.</summary>
    public static RoleInfoView? inst => UIManager.inst?.roleInfo;

    public UiImage icon { get; } = new("Icon");
    public UiText name { get; } = new("Name");
    public UiText job { get; } = new("Job");
    public UiText spe1 { get; } = new("Spe1");
    public UiText spe2 { get; } = new("Spe2");
    public UiText spe3 { get; } = new("Spe3");
    private readonly HudPanel card;

    public RoleInfoView(HudPanel card)
    {
        this.card = card;
        var column = new UiElement("RoleInfo");
        column.PlaceAt(new Vector2(0f, 0f), Vector2.Zero, new Vector2(240, 470));
        icon.PlaceAt(new Vector2(0.5f, 0f), Vector2.Zero, new Vector2(150, 150));
        icon.Color = Color.White;
        icon.RaycastTarget = false;
        column.Add(icon);
        var lines = new[] { name, job, spe1, spe2, spe3 };
        for (int i = 0; i < lines.Length; i++)
        {
            var t = lines[i];
            t.PlaceAt(new Vector2(0.5f, 0f), new Vector2(0, 162 + i * 50 + (i > 1 ? 16 : 0)), new Vector2(240, 44));
            t.FontSize = i == 0 ? 28 : 22;
            t.MinFontSize = 12;
            t.Alignment = TextAlignment.MiddleCenter;
            t.RaycastTarget = false;
            if (i == 1) t.Color = new Color(0.95f, 0.78f, 0.3f, 1f);
            column.Add(t);
        }
        card.content.Add(column);
        card.ActiveChanged += (_, on) => { if (on) onShow(); };
    }

    public void hide() => card.SetActive(false);

    public void show() => card.show();

    /// <summary>Each activation: the tutorial's step, then the portrait and texts of the player's gender.</summary>
    public void onShow()
    {
        if (DEF.ON_TREASURE_INTRO) MaskManager.maskItem(MaskManager.inst?.OBJ_BTN_TREASURE);
        var (head, ids) = StoreManager.actorInfo.gender switch
        {
            0 => (99, new[] { 1048, 1169, 1174, 1175, 1176 }),
            2 => (97, new[] { 1214, 1215, 1216, 1217, 1218 }),
            _ => (0, new[] { 1047, 1168, 1171, 1172, 1173 }),
        };
        icon.SpritePath = "image/icon/head/" + head.ToString(System.Globalization.CultureInfo.InvariantCulture);
        var lines = new[] { name, job, spe1, spe2, spe3 };
        for (int i = 0; i < lines.Length; i++) lines[i].Text = DEF.getLLStr(ids[i]);
    }
}
