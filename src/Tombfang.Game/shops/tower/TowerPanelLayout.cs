using System.Numerics;
using Tombfang.Engine.Mathematics;
using Tombfang.Engine.UI;
using Tombfang.Game.Core;
using Tombfang.Game.Interface;
using Tombfang.Game.Progression;

namespace Tombfang.Game.Shops;

/// <summary>
/// Places the set-up in the panel's content (1080x510, y down): the tower being set and its two picks on
/// the left with the next/fight button, the pet cells above and the gun cells below on the right.
/// </summary>
internal static class TowerPanelLayout
{
    public static readonly Vector2 PanelSize = new(1120, 594);
    private const float ListX = 320, PetH = 300, GunY = 312, GunH = 198, Columns = 4, ColumnW = 184;

    /// <summary>Where cell i of a list goes: a grid whose rows close up when the list is long, so it fits its box.</summary>
    public readonly record struct Grid(float pitch, float height)
    {
        public Vector2 at(int i) => new(i % (int)Columns * ColumnW, i / (int)Columns * pitch);
    }

    public static Grid petGrid(int n)
    {
        float pitch = Math.Min(PetBagCellView.Size.Y + 4, PetH / Math.Max(1, rows(n)));
        return new Grid(pitch, PetBagCellView.Size.Y);
    }

    public static Grid gunGrid(int n)
    {
        float pitch = Math.Min(GunBagLayout.CELL_H + GunBagLayout.CELL_GAP, GunH / Math.Max(1, rows(n)));
        return new Grid(pitch, pitch - GunBagLayout.CELL_GAP);
    }

    private static int rows(int n) => (n + (int)Columns - 1) / (int)Columns;

    public static void build(TowerPanelView v, HudPanel p)
    {
        p.PlaceAt(new Vector2(0.5f, 0.5f), new Vector2(-30, 58), PanelSize);
        var c = p.content;
        var side = new UiImage("TowerSide") { Color = new Color(0.14f, 0.12f, 0.1f, 0.95f), RaycastTarget = false };
        side.PlaceAt(Vector2.Zero, Vector2.Zero, new Vector2(308, 510));
        c.Add(side);
        at(c, v.imgTower, 8, 8, 80, 80);
        at(c, v.towerName, 98, 8, 202, 80);
        heading(c, "PetHeading", TowerPanelView.TEXT_PET_PICK, 104);
        at(c, v.imgPet, 8, 132, 64, 64);
        at(c, v.petName, 80, 132, 172, 64);
        unpick(c, v.btnUnselectPet, 144);
        heading(c, "GunHeading", TowerPanelView.TEXT_GUN_PICK, 212);
        at(c, v.imgGun, 8, 240, 64, 64);
        at(c, v.gunName, 80, 240, 172, 64);
        unpick(c, v.btnUnselectGun, 252);
        at(c, v.btnFight, 8, 420, 292, 80);
        v.txtBtnFight.Alignment = TextAlignment.MiddleCenter;
        v.txtBtnFight.Stretch(10, 6, 10, 6);
        v.btnFight.Add(v.txtBtnFight);
        v.petRoot.PlaceAt(Vector2.Zero, new Vector2(ListX, 0), new Vector2(Columns * ColumnW, PetH));
        v.gunRoot.PlaceAt(Vector2.Zero, new Vector2(ListX, GunY), new Vector2(Columns * ColumnW, GunH));
        c.Add(v.petRoot);
        c.Add(v.gunRoot);
    }

    private static void at(UiElement parent, UiElement e, float x, float y, float w, float h)
    {
        e.PlaceAt(Vector2.Zero, new Vector2(x, y), new Vector2(w, h));
        parent.Add(e);
    }

    private static void heading(UiElement parent, string name, int textId, float y)
    {
        var t = TowerPanelView.text(name, 16);
        t.Color = new Color(1f, 0.85f, 0.45f, 1f);
        at(parent, t, 8, y, 292, 24);
        Caption.keep(t, () => DEF.getLLStr(textId));
    }

    private static void unpick(UiElement parent, UiButton b, float y)
    {
        at(parent, b, 258, y, 40, 40);
        b.Add(Label.make("X", 22));
    }
}
