/*
 * Gives the arena view's elements their fixed positions and adds the captions, the coin picture
 * and the fight button's label. The view must have created its elements before build runs, since
 * build only reads them. Each call makes new captions, so a second call on the same view would add
 * them again. Most pieces go through place, which positions an element and then adds it to its
 * parent.
 */
using System.Numerics;
using Tombfang.Engine.Mathematics;
using Tombfang.Engine.UI;
using Tombfang.Game.Core;
using Tombfang.Game.Interface;

namespace Tombfang.Game.Shops;

/// <summary>
/// Places the arena panel in its content (860x476, y down): the stage, its reward and price on top, the squad
/// slots with the fight button below them, then the pets to choose from.
/// </summary>
internal static class ArenaPanelLayout
{
    public const int TEXT_REWARD = 11401, TEXT_PRICE = 11402, TEXT_FIGHT = 11403, TEXT_SQUAD = 11404, TEXT_PETS = 11405;

    public static UiText text(string name, float size) =>
        new(name) { FontSize = size, Alignment = TextAlignment.MiddleLeft, RaycastTarget = false, Color = Color.White };

    public static void build(ArenaPanelView v, HudPanel p)
    {
        // Below the HUD's top row, which is drawn over the panels.
        p.PlaceAt(new Vector2(0.5f, 0.5f), new Vector2(0, 50), HudPanel.DefaultSize);
        var c = p.content;
        // The top row's pieces run from 0 to 860, the full content width, with gaps of 6 to 10, so
        // widening one means moving its neighbours.
        place(c, v.arenaName, 0, 0, 250, 56);
        v.arenaName.MinFontSize = 14;
        caption(c, TEXT_REWARD, "Reward", 260, 0, 130);
        place(c, v.rewardIcon, 396, 0, 56, 56);
        place(c, v.rewardNum, 458, 0, 90, 56);
        caption(c, TEXT_PRICE, "Entry", 556, 0, 120);
        var coin = new UiImage("Coin") { SpritePath = "image/icon/rewardIcon/coin", RaycastTarget = false, Color = Color.White };
        // At y 10 and 36 high, the coin is centred in the row's height of 56.
        place(c, coin, 682, 10, 36, 36);
        place(c, v.coinCost, 724, 0, 136, 56);
        // The squad slots start every 96 from 160: a fifth would start at 544, but a sixth, at
        // 640, would run into the fight button at 620.
        caption(c, TEXT_SQUAD, "Squad", 0, 82, 150);
        for (int i = 0; i < v.selectCellList.Length; i++)
            place(c, v.selectCellList[i].root, 160 + i * 96, 66, ArenaSelectPetCellView.Size.X, ArenaSelectPetCellView.Size.Y);
        place(c, v.btnStart, 620, 74, 220, 68);
        var fight = Caption.make(() => DEF.getLLStr(TEXT_FIGHT), "Fight!", 26);
        fight.Stretch(4, 4, 4, 4);
        fight.Alignment = TextAlignment.MiddleCenter;
        fight.MinFontSize = 12;
        v.btnStart.Add(fight);
        caption(c, TEXT_PETS, "Your pets", 0, 152, 400, 36);
        // Stretched rather than placed, so it takes whatever height remains below 192; the pets
        // caption above it ends at 152 + 36 = 188.
        v.cRoot.Stretch(0, 192, 0, 0);
        c.Add(v.cRoot);
    }

    private static void caption(UiElement parent, int text, string english, float x, float y, float w, float h = 56)
    {
        var t = Caption.make(() => DEF.getLLStr(text), english, 18);
        t.Alignment = TextAlignment.MiddleLeft;
        t.MinFontSize = 11;
        t.Color = new Color(1f, 0.85f, 0.4f, 1f);
        place(parent, t, x, y, w, h);
    }

    private static void place(UiElement parent, UiElement e, float x, float y, float w, float h)
    {
        e.PlaceAt(Vector2.Zero, new Vector2(x, y), new Vector2(w, h));
        parent.Add(e);
    }
}
