/*
 * Positions the elements that LifeCompView creates and ties its buttons to that view's click
 * methods. LifeCompView.attach calls build a single time per view; a second run would subscribe
 * the clicks again. The compose and timer parts fill the same area, and LifeCompView.reset decides
 * which of them shows. Texts and pictures that depend on the player's choice are set later by
 * changed and showT.
 */
using System.Numerics;
using Tombfang.Engine.Mathematics;
using Tombfang.Engine.UI;
using Tombfang.Game.Core;
using Tombfang.Game.Interface;

namespace Tombfang.Game.Progression;

/// <summary>
/// Places the lab in the panel's content (860x476, y down): the DNA and its species on top, the
/// species' skills, a row per gene colour with its buttons, then the start; the timer part in the middle.
/// </summary>
internal static class LifeCompLayout
{
    private static readonly Color Back = new(0.18f, 0.16f, 0.13f, 0.95f);

    public static void build(LifeCompView v, UiElement content)
    {
        v.compose.Stretch();
        content.Add(v.compose);
        v.timer.Stretch();
        content.Add(v.timer);
        dna(v);
        // part1 stretches over compose, so the gene rows share the coordinates of the DNA row
        // above them, yet changed can hide them together when no DNA is chosen.
        v.part1.Stretch();
        v.compose.Add(v.part1);
        genes(v);
        timerPart(v);
    }

    private static void dna(LifeCompView v)
    {
        place(v.compose, v.imgDNA, 140, 0, 72, 72);
        place(v.compose, v.txtDNAName, 220, 0, 360, 72);
        place(v.compose, v.imgPetIcon, 590, 0, 72, 72);
        v.imgPetIcon.RaycastTarget = false;
        button(v.compose, v.imgExchange, 680, 8, 150, 56, 10510, "Change DNA", v.clickChangeDNA);
        // Each icon takes a cell of 52, 48 for itself and 4 for the gap, so the sixth spans 260 to
        // 308 of the 312 wide strip. The 6 is written out here and has to follow
        // LifeCompView.MAX_SKILL_ICONS.
        v.skillPreObj.PlaceAt(Vector2.Zero, new Vector2(140, 84), new Vector2(6 * 52, 48));
        v.compose.Add(v.skillPreObj);
        for (int i = 0; i < v.skillPreList.Length; i++)
        {
            var s = v.skillPreList[i].skillIcon;
            s.PlaceAt(Vector2.Zero, new Vector2(i * 52, 0), new Vector2(48, 48));
            v.skillPreObj.Add(s);
        }
    }

    private static void genes(LifeCompView v)
    {
        var rows = new (int gene, UiText count, Action add, Action rem, UiImage guide, Color colour)[]
        {
            (LifeCompRules.GENE_RED, v.txtRedNum, v.clickAddRed, v.clickRemRed, v.guideItemAdd1, new Color(0.85f, 0.25f, 0.2f, 1f)),
            (LifeCompRules.GENE_GREEN, v.txtGreenNum, v.clickAddGreen, v.clickRemGreen, v.guideItemAdd2, new Color(0.25f, 0.7f, 0.3f, 1f)),
            (LifeCompRules.GENE_BLUE, v.txtBlueNum, v.clickAddBlue, v.clickRemBlue, v.guideItemAdd3, new Color(0.25f, 0.45f, 0.85f, 1f)),
        };
        for (int i = 0; i < rows.Length; i++)
        {
            // Unpacking inside the loop gives each row its own gene variable, which the name's
            // lambda below captures; a variable shared by the rows would leave them all with the
            // last gene.
            var (gene, count, add, rem, guide, colour) = rows[i];
            // The rows start at 148, 222 and 296. The last ends at 356, which leaves 16 before the
            // condition text and start button at 372.
            float y = 148 + i * 74;
            var swatch = new UiImage("Gene" + gene) { SpritePath = "image/icon/item/" + gene, RaycastTarget = false, Color = Color.White };
            place(v.part1, swatch, 140, y, 60, 60);
            var name = new UiText("GeneName") { FontSize = 18, Alignment = TextAlignment.MiddleLeft, RaycastTarget = false, Color = colour };
            place(v.part1, name, 210, y, 220, 60);
            Caption.keep(name, () => DataTableManager.itemTable.TryGetValue(gene, out var row) ? row.name : "");
            var minus = new UiButton("Rem" + gene) { Color = Back };
            button(v.part1, minus, 440, y, 60, 60, 0, "-", rem);
            place(v.part1, count, 510, y, 60, 60);
            var plus = new UiButton("Add" + gene) { Color = Back };
            button(v.part1, plus, 580, y, 60, 60, 0, "+", add);
            // An offset of 22 centres the 16 high arrow on the 60 high button: (60 - 16) / 2.
            place(v.part1, guide, 648, y + 22, 16, 16);
        }
        place(v.part1, v.txtCond, 140, 372, 300, 56);
        button(v.part1, v.btnStart, 480, 372, 180, 56, 10511, "Start", v.clickStart);
        place(v.part1, v.guideItemStart, 668, 392, 16, 16);
    }

    private static void timerPart(LifeCompView v)
    {
        // Time, bar and button are all centred on x 430, half of the 860 wide content: 230 + 400 /
        // 2, 180 + 500 / 2 and 330 + 200 / 2.
        place(v.timer, v.txtTime, 230, 120, 400, 60);
        var back = new UiImage("TimerBack") { Color = new Color(0, 0, 0, 0.6f), RaycastTarget = false };
        place(v.timer, back, 180, 196, 500, 24);
        v.sliderTimer.Stretch();
        v.sliderTimer.FillMethod = FillMethod.Horizontal;
        back.Add(v.sliderTimer);
        // Wired by hand rather than through button, because its label must be the view's own
        // txtGetBtn, which showT rewrites as the composition runs and ends.
        v.btnGet.PlaceAt(Vector2.Zero, new Vector2(330, 250), new Vector2(200, 64));
        v.txtGetBtn.Stretch(4, 4, 4, 4);
        v.btnGet.Add(v.txtGetBtn);
        v.btnGet.Clicked += _ => v.clickGetBtn();
        v.timer.Add(v.btnGet);
        place(v.timer, v.guideItemGet, 540, 274, 16, 16);
    }

    private static void place(UiElement parent, UiElement e, float x, float y, float w, float h)
    {
        e.PlaceAt(Vector2.Zero, new Vector2(x, y), new Vector2(w, h));
        parent.Add(e);
    }

    private static void button(UiElement parent, UiButton b, float x, float y, float w, float h, int text, string english, Action click)
    {
        b.PlaceAt(Vector2.Zero, new Vector2(x, y), new Vector2(w, h));
        // A text number above 0 is looked up through DEF.getLLStr; 0 means the given string is
        // itself the caption, as for "+" and "-".
        var label = text > 0 ? Caption.make(() => DEF.getLLStr(text), english, 20) : Label.make(english, 30);
        label.Stretch();
        label.Alignment = TextAlignment.MiddleCenter;
        b.Add(label);
        b.Clicked += _ => click();
        parent.Add(b);
    }
}
