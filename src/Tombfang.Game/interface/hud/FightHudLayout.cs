/*
 * Lays out the fight HUD by placing, colouring and parenting elements that UIManager owns, plus a
 * few fixed decorations created here. The entry method hangs fightHud on the fight layer, then
 * runs the status readouts, the crosshairs and the fire controls in turn, and adds the damage
 * flash last. Those three steps share the small text, icon, slider and tick helpers, which set
 * position and look and attach the element to its parent. Nothing is updated later from here: the
 * code sets starting states, and parts needed only at times begin hidden.
 */
using System.Numerics;
using Tombfang.Engine.Mathematics;
using Tombfang.Engine.UI;
using Tombfang.Game.Core;

namespace Tombfang.Game.Interface;

/// <summary>
/// Places the fight HUD on the 1280x720 canvas (y down): life, experience and money top left under
/// the head, the got-item log below, the place name top centre, gun switches under the top right row, bullets
/// and fire buttons bottom right, the crosshairs in the centre. Only buttons take touches; the
/// crosshairs, readouts and the damage flash let them through to the look control.
/// </summary>
internal static class FightHudLayout
{
    private static readonly Color Panel = new(0.18f, 0.16f, 0.13f, 0.9f);
    /// <summary>
    /// Corners are fractions of the parent with y pointing down, so (1, 1) is bottom right and
    /// offsets from a right or bottom edge are negative to go inward.
    /// </summary>
    private static readonly Vector2 TopLeft = Vector2.Zero, Centre = new(0.5f, 0.5f);

    /// <summary>
    /// Meant to run once for each UIManager: a second run would create and add another set of
    /// icons, ticks, captions and edit buttons.
    /// </summary>
    public static void build(UIManager ui)
    {
        var root = ui.fightHud;
        root.Stretch();
        ui.fightUI.Add(root);
        status(ui, root);
        aimParts(ui, root);
        fireParts(ui, root);
        ui.aidaMask.Stretch();
        // Red with zero alpha, so activating the mask shows nothing until its alpha is raised.
        ui.aidaMask.Color = new Color(1, 0, 0, 0);
        // The mask stretches over the whole fight HUD, so it has to let touches through or it
        // would cover the fire buttons while active.
        ui.aidaMask.RaycastTarget = false;
        root.Add(ui.aidaMask);
        ui.aidaMask.SetActive(false);
    }

    private static void status(UIManager ui, UiElement root)
    {
        // HudLayout puts the head button at y 16 with a height of 84, so it ends at 100 and this
        // text starts 8 units below it.
        text(root, ui.txtLevel, TopLeft, new Vector2(16, 108), new Vector2(110, 28), 22);
        // The left column is stacked by hand: the life bar spans y 140 to 162, the experience bar
        // 168 to 180, and its text starts at 182. Changing one height means moving those below.
        slider(root, ui.hpSlider, ui.blood, new Vector2(16, 140), new Vector2(260, 22), new Color(1, 0, 0));
        // A child of the bar, so it moves and hides with it. It is added after slider() has put in
        // the back and the fill, which keeps the digits over both.
        text(ui.hpSlider, ui.txtHp, Centre, Vector2.Zero, new Vector2(260, 22), 18, TextAlignment.MiddleCenter);
        slider(root, ui.expSlider, new UiImage("ExpFill"), new Vector2(16, 168), new Vector2(260, 12), new Color(0.95f, 0.8f, 0.2f));
        text(root, ui.txtExp, TopLeft, new Vector2(16, 182), new Vector2(260, 22), 16);
        text(root, ui.txtCoin, TopLeft, new Vector2(314, 108), new Vector2(180, 28), 22);
        text(root, ui.txtDiamond, TopLeft, new Vector2(314, 140), new Vector2(180, 28), 22);
        icon(root, new UiImage("CoinIcon") { SpritePath = "image/icon/rewardIcon/coin" }, TopLeft, new Vector2(284, 110), new Vector2(24, 24), Color.White);
        icon(root, new UiImage("DiamondIcon") { SpritePath = "image/icon/rewardIcon/diamond" }, TopLeft, new Vector2(284, 142), new Vector2(24, 24), Color.White);
        // Upper-left alignment lets the log fill downward from y 286, just under the left auto
        // button, which ends at 276.
        text(root, ui.txtGotItem2, TopLeft, new Vector2(16, 286), new Vector2(460, 150), 18, TextAlignment.UpperLeft);
        text(root, ui.txtPlace, new Vector2(0.5f, 0f), new Vector2(0, 110), new Vector2(520, 36), 26, TextAlignment.MiddleCenter);
        // The icon itself passes touches; buildTreasures later lays the clear btnTreasureMap over
        // it to receive them.
        icon(root, ui.treasureIcon, TopLeft, new Vector2(130, 222), new Vector2(48, 48), new Color(0.95f, 0.8f, 0.3f));
        ui.treasureIcon.SetActive(false);

        var guns = new[] { (ui.btnGun1, ui.btnGunIcon1), (ui.btnGun2, ui.btnGunIcon2), (ui.btnGun3, ui.btnGunIcon3) };
        for (int i = 0; i < guns.Length; i++)
        {
            var (b, g) = guns[i];
            // Offsets run -296, -206, -116 for guns 1 to 3: a step of 90 for 80-wide buttons
            // leaves 10 between them. The y of 116 clears the top button row, which ends at 100.
            b.PlaceAt(new Vector2(1, 0), new Vector2(-116 - (2 - i) * 90, 116), new Vector2(80, 80));
            b.Color = Panel;
            g.Stretch(12, 12, 12, 12);
            // The icon covers most of the button, so it must pass touches for a tap to reach the
            // switch.
            g.RaycastTarget = false;
            // The index starts at 0 but the sprites at 1, giving g1, g2 and g3.
            g.SpritePath = "image/icon/rewardIcon/g" + (i + 1).ToString(System.Globalization.CultureInfo.InvariantCulture);
            b.Add(g);
            // Dark, so it reads on the icon's tint (white for the kinds not in hand).
            var number = Label.make((i + 1).ToString(System.Globalization.CultureInfo.InvariantCulture), 26);
            number.Color = new Color(0.1f, 0.1f, 0.1f);
            g.Add(number);
            root.Add(b);
            b.SetActive(false);
        }

        icon(root, ui.bulletIcon, new Vector2(1, 1), new Vector2(-300, -24), new Vector2(44, 44), Color.White);
        text(root, ui.txtBullte, new Vector2(1, 1), new Vector2(-190, -30), new Vector2(100, 32), 24);
        icon(root, ui.firstBuyBulletGuide, new Vector2(1, 1), new Vector2(-290, -76), new Vector2(150, 36), new Color(1f, 0.85f, 0.2f, 0.9f));
        ui.firstBuyBulletGuide.Add(Caption.make(() => DEF.getLLStr(10050), "Buy ammo", 20));
        ui.firstBuyBulletGuide.SetActive(false);
        // Unlike the two endurance hints placed above it, this icon is left active.
        icon(root, ui.gunRepairIcon, new Vector2(1, 1), new Vector2(-360, -24), new Vector2(44, 44), Color.White);
        icon(root, ui.gunEndureHintIcon, new Vector2(1, 1), new Vector2(-360, -76), new Vector2(40, 40), DefColours.Orange);
        icon(root, ui.artEndureHintIcon, new Vector2(1, 1), new Vector2(-410, -76), new Vector2(40, 40), DefColours.Orange);
        ui.gunEndureHintIcon.SetActive(false);
        ui.artEndureHintIcon.SetActive(false);
    }

    private static void aimParts(UIManager ui, UiElement root)
    {
        // The manual crosshair: four ticks round a dot on a clear image that scales as one, and the
        // cooldown as a bar under it.
        icon(root, ui.aim, Centre, Vector2.Zero, new Vector2(64, 64), new Color(1, 1, 1, 0));
        // Takes minAim's value at build time; a later change to minAim does not reach the
        // crosshair by itself. At the default 0.8 the 64-unit image shows at 51.2, and its ticks
        // shrink with it.
        ui.aim.Scale = new Vector2(ui.minAim.X, ui.minAim.Y);
        crossTicks(ui.aim, 22, new Color(1, 1, 1, 0.9f));
        // Being a child of the crosshair, the cooldown bar scales along with it.
        icon(ui.aim, ui.aimCD, new Vector2(0.5f, 1f), new Vector2(0, 14), new Vector2(48, 5), Color.White);
        ui.aimCD.FillMethod = FillMethod.Horizontal;
        // Starts full.
        ui.aimCD.FillAmount = 1;
        // Name and distance hang on the root, not on the crosshair, so its scaling leaves the text
        // size alone.
        text(root, ui.aimEnemyName, Centre, new Vector2(0, 64), new Vector2(520, 26), 20, TextAlignment.MiddleCenter);
        text(root, ui.aimEnemyDis, Centre, new Vector2(0, 92), new Vector2(520, 26), 20, TextAlignment.MiddleCenter);
        ui.gunAim.PlaceAt(Centre, Vector2.Zero, new Vector2(120, 120));
        root.Add(ui.gunAim);
        crossTicks(ui.gunAim, 30, Color.White);
        ui.gunAim.SetActive(false);
    }

    private static void fireParts(UIManager ui, UiElement root)
    {
        // The dimming mask goes in before the fire group, so the group being dragged comes after
        // it in the child order.
        ui.editMask.Stretch();
        ui.editMask.Color = new Color(0, 0, 0, 0.5f);
        root.Add(ui.editMask);
        var labels = new (UiText, string, Func<string>)[]
        {
            (ui.editText0, "Both buttons", () => DEF.getLLStr(10051)),
            (ui.editText1, "Main button", () => DEF.getLLStr(10052)),
            (ui.editText2, "Second button", () => DEF.getLLStr(10053)),
        };
        for (int i = 0; i < labels.Length; i++)
        {
            var b = new UiButton("BtnSV" + i);
            // The three choices sit at x -300, 0 and 300 from the centre; at 260 wide they leave
            // 40 between them.
            b.PlaceAt(new Vector2(0.5f, 0f), new Vector2(-300 + i * 300, 80), new Vector2(260, 56));
            b.Color = Panel;
            var (t, caption, read) = labels[i];
            t.Text = caption;
            // These labels are UIManager's own elements, so the reader is attached to the existing
            // text instead of making a new caption.
            Caption.keep(t, read);
            t.Alignment = TextAlignment.MiddleCenter;
            t.Stretch();
            b.Add(t);
            ui.editMask.Add(b);
        }
        var done = new UiButton("BtnEditDone");
        done.PlaceAt(new Vector2(0.5f, 0f), new Vector2(0, 160), new Vector2(160, 56));
        done.Color = new Color(0.2f, 0.5f, 0.2f, 1f);
        done.Add(Caption.make(() => DEF.getLLStr(10014), "OK"));
        done.Clicked += _ => ui.colseEditMode();
        ui.editMask.Add(done);
        ui.editMask.SetActive(false);

        // Placed in canvas units from the top left, which is what the dragger moves.
        var group = ui.fireGroup;
        group.AnchorMin = group.AnchorMax = Vector2.Zero;
        group.Pivot = Centre;
        // With a centred pivot this is the group's middle: at 300 by 300 it spans x 960 to 1260
        // and y 370 to 670.
        group.AnchoredPosition = new Vector2(1110, 520);
        group.Size = new Vector2(300, 300);
        root.Add(group);
        ui.btnFire.PlaceAt(new Vector2(1, 1), new Vector2(-10, -10), new Vector2(150, 150));
        ui.btnFire.Color = new Color(0.75f, 0.2f, 0.15f, 0.85f);
        ui.btnFire.Add(Caption.make(() => DEF.getLLStr(10054), "FIRE", 28));
        group.Add(ui.btnFire);
        // The two fire buttons take opposite corners of the group. Along each axis 10 + 110 + 150
        // + 10 makes 280 of the 300 units, so 20 remain between them.
        ui.btnFireVice.PlaceAt(TopLeft, new Vector2(10, 10), new Vector2(110, 110));
        ui.btnFireVice.Color = new Color(0.75f, 0.2f, 0.15f, 0.7f);
        ui.btnFireVice.Add(Caption.make(() => DEF.getLLStr(10054), "FIRE", 22));
        group.Add(ui.btnFireVice);
        ui.editDragItem.Stretch();
        ui.editDragItem.Color = new Color(1f, 0.85f, 0.2f, 0.35f);
        // Added after both fire buttons and stretched over the group, so it covers them while
        // active; it starts hidden to leave them usable.
        group.Add(ui.editDragItem);
        ui.editDragItem.SetActive(false);

        autoButton(root, ui.btnAutoLeft, TopLeft, new Vector2(16, 216));
        // Sits 10 units below the gun switches, which end at y 196.
        autoButton(root, ui.btnAutoRight, new Vector2(1, 0), new Vector2(-116, 206));
        ui.btnAutoRight.SetActive(false);
    }

    /// <summary>A centre dot ("heart") and the bars "l", "r", "t", "b" at a distance from it.</summary>
    private static void crossTicks(UiElement parent, float distance, Color colour)
    {
        // Positions are tick centres. With a distance of 22 the left bar, 16 wide, spans x -30 to
        // -14, leaving a gap of 11 to the dot's edge at -3.
        foreach (var (name, at, size) in new[]
        {
            ("heart", Vector2.Zero, new Vector2(6, 6)),
            ("l", new Vector2(-distance, 0), new Vector2(16, 3)), ("r", new Vector2(distance, 0), new Vector2(16, 3)),
            ("t", new Vector2(0, -distance), new Vector2(3, 16)), ("b", new Vector2(0, distance), new Vector2(3, 16)),
        })
            icon(parent, new UiImage(name), Centre, at, size, colour);
    }

    private static void autoButton(UiElement root, UiButton b, Vector2 corner, Vector2 at)
    {
        b.PlaceAt(corner, at, new Vector2(100, 60));
        b.Color = Panel;
        b.Add(Caption.make(() => DEF.getLLStr(10055), "AUTO", 22));
        root.Add(b);
    }

    private static void text(UiElement parent, UiText t, Vector2 corner, Vector2 at, Vector2 size, float fontSize,
        TextAlignment align = TextAlignment.MiddleLeft)
    {
        t.PlaceAt(corner, at, size);
        t.FontSize = fontSize;
        t.Alignment = align;
        parent.Add(t);
    }

    private static void icon(UiElement parent, UiImage img, Vector2 corner, Vector2 at, Vector2 size, Color colour)
    {
        img.PlaceAt(corner, at, size);
        img.Color = colour;
        img.RaycastTarget = false;
        parent.Add(img);
    }

    /// <summary>
    /// The caller supplies the fill so that it can keep a reference, as with ui.blood; the
    /// experience bar passes a new image nobody else holds.
    /// </summary>
    private static void slider(UiElement parent, UiSlider s, UiImage fill, Vector2 at, Vector2 size, Color colour)
    {
        s.PlaceAt(TopLeft, at, size);
        // A readout, not a control: touches pass.
        s.RaycastTarget = false;
        parent.Add(s);
        var back = new UiImage(s.Name + "Back") { Color = new Color(0, 0, 0, 0.5f), RaycastTarget = false };
        back.Stretch();
        // The dark back is added before the fill, so it shows only where the fill has drawn back.
        s.Add(back);
        fill.Stretch();
        fill.FillMethod = FillMethod.Horizontal;
        fill.Color = colour;
        fill.RaycastTarget = false;
        s.Add(fill);
        // Hands the fill to the slider, which otherwise would have no link to the image added as
        // its child.
        s.FillImage = fill;
    }

    private static class DefColours
    {
        public static readonly Color Orange = Core.DEF.COLOR_ORANGE;
    }
}
