/*
 * Positions the elements that PetBagView already owns and adds them to the panel's content,
 * creating only the backgrounds and the fixed button captions itself. PetBagView.attach calls
 * build once, before it wires the buttons; texts that depend on the pet are written later by
 * showCurentPet. Coordinates are fixed numbers, so a change to one width has to be checked against
 * its neighbours.
 */
using System.Numerics;
using Tombfang.Engine.Mathematics;
using Tombfang.Engine.UI;
using Tombfang.Game.Core;
using Tombfang.Game.Interface;

namespace Tombfang.Game.Progression;

/// <summary>
/// Places the pet bag in the panel's content (1080x510, y down): the cells in three columns on the
/// left, the selected pet on the right with its stage, readouts, skills and action buttons.
/// </summary>
internal static class PetBagLayout
{
    /// <summary>
    /// Left edge of the right-hand column. The at helper adds it to x, while elements placed
    /// directly have to add it themselves.
    /// </summary>
    private const float Right = 548;

    public static void build(PetBagView v, UiElement content)
    {
        v.cRoot.PlaceAt(Vector2.Zero, Vector2.Zero, new Vector2(540, 510));
        content.Add(v.cRoot);
        var side = new UiImage("PetSide") { Color = new Color(0.14f, 0.12f, 0.1f, 0.95f), RaycastTarget = false };
        // Starts at 540, where the cell area ends, and is 1080 - 548 + 8 = 540 wide, so it reaches
        // the content's right edge.
        side.PlaceAt(Vector2.Zero, new Vector2(Right - 8, 0), new Vector2(1080 - Right + 8, 510));
        content.Add(side);

        at(content, v.gunName, 0, 0, 532, 32);
        v.stage.PlaceAt(Vector2.Zero, new Vector2(Right, 36), new Vector2(100, 100));
        content.Add(v.stage);
        at(content, v.txtRankLevel, 116, 36, 200, 26);
        at(content, v.bagUsage, 400, 36, 130, 26);
        v.bagUsage.Alignment = TextAlignment.MiddleRight;
        var expBack = new UiImage("ExpBack") { Color = new Color(0, 0, 0, 0.6f), RaycastTarget = false };
        expBack.PlaceAt(Vector2.Zero, new Vector2(Right + 116, 66), new Vector2(300, 14));
        content.Add(expBack);
        v.expSlider.Stretch();
        v.expSlider.FillMethod = FillMethod.Horizontal;
        expBack.Add(v.expSlider);
        at(content, v.expText, 116, 82, 300, 22);
        at(content, v.petLevelObj, 116, 104, 416, 32);
        v.petLevelObj.Color = new Color(1f, 0.8f, 0.4f, 1f);
        v.petLevelObj.Text = "";
        Caption.keep(v.petLevelObj, () => DEF.getLLStr(10505));

        at(content, v.gunInfo, 0, 142, 320, 130);
        v.gunInfo.Alignment = TextAlignment.UpperLeft;
        var points = new[] { v.r220, v.r221, v.r222, v.r223 };
        for (int i = 0; i < points.Length; i++) at(content, points[i], 330, 144 + i * 24, 200, 22);
        at(content, v.txtState, 0, 276, 532, 24);
        at(content, v.notUseable, 0, 276, 532, 24);
        v.notUseable.Color = new Color(1f, 0.45f, 0.4f, 1f);
        Caption.keep(v.notUseable, () => DEF.getLLStr(10504));

        for (int i = 0; i < v.skills.Length; i++)
        {
            var s = v.skills[i].root;
            // Slots start at x 548, 728 and 908; at 172 wide the last one ends at exactly 1080.
            s.PlaceAt(Vector2.Zero, new Vector2(Right + i * 180, 306), s.Size);
            content.Add(s);
        }

        // A null label means the button gets a fixed caption made from its text id. The fight
        // button passes txtFight instead, because showCurentPet rewrites that text with the pet's
        // state; its id 0 and empty string are never read.
        var buttons = new (UiButton b, UiText? label, int text, string english)[]
        {
            (v.btnFight, v.txtFight, 0, ""), (v.btnRelease, null, 10501, "Release"),
            (v.btnRelive, null, 10502, "Revive"), (v.shaizi, null, 10503, "Re-roll skills"),
        };
        for (int i = 0; i < buttons.Length; i++)
        {
            // Copied into locals of the loop body so that each caption's lambda keeps its own id;
            // the loop variable i is shared by all passes and would be 4 by the time a lambda ran
            // later.
            var (b, label, id, english) = buttons[i];
            b.PlaceAt(Vector2.Zero, new Vector2(Right + i * 134, 440), new Vector2(128, 64));
            var t = label ?? Caption.make(() => DEF.getLLStr(id), english, 18);
            t.Alignment = TextAlignment.MiddleCenter;
            t.FontSize = 18;
            t.Stretch(4, 4, 4, 4);
            b.Add(t);
            content.Add(b);
        }
    }

    private static void at(UiElement parent, UiText t, float x, float y, float w, float h)
    {
        t.PlaceAt(Vector2.Zero, new Vector2(Right + x, y), new Vector2(w, h));
        parent.Add(t);
    }
}
