using System.Numerics;
using Tombfang.Engine.Mathematics;
using Tombfang.Engine.UI;

namespace Tombfang.Game.Interface;

/// <summary>
/// The menu's look: a column of four option buttons on the right of the screen, a close button at the top left
/// of them (clear of the exit button at the right) and the boss-level guide mark beside the second option.
/// </summary>
internal sealed class NpcDialogView
{
    private const float WIDTH = 380, HEIGHT = 76, GAP = 14, CLOSE = 56;
    private static readonly Color OptionColour = new(0.16f, 0.13f, 0.09f, 1f);

    public readonly UiButton[] buttons = new UiButton[4];
    public readonly UiText[] captions = new UiText[4];
    public readonly UiButton close = new("NpcClose");
    public readonly UiImage bossLevelGuide = new("BossLevelGuide");

    public NpcDialogView(UiElement layer, NpcDialogPanel panel)
    {
        var column = new UiElement("NpcOptions");
        column.PlaceAt(new Vector2(1f, 0.5f), new Vector2(-60, 60), new Vector2(WIDTH, CLOSE + 4 * (HEIGHT + GAP)));
        layer.Add(column);
        Action[] clicks = { panel.clickF1, panel.clickF2, panel.clickF3, panel.clickF4 };
        for (int i = 0; i < 4; i++)
        {
            var b = new UiButton("Option" + (i + 1)) { Color = OptionColour };
            b.PlaceAt(new Vector2(0.5f, 0f), new Vector2(0, CLOSE + GAP + i * (HEIGHT + GAP)), new Vector2(WIDTH, HEIGHT));
            captions[i] = Label.make("", 28, "Caption");
            b.Add(captions[i]);
            var click = clicks[i];
            b.Clicked += _ => click();
            buttons[i] = b;
            column.Add(b);
        }
        close.PlaceAt(new Vector2(0f, 0f), Vector2.Zero, new Vector2(CLOSE, CLOSE));
        close.Color = new Color(0.6f, 0.15f, 0.12f, 1f);
        close.Add(Label.make("X", 32));
        close.Clicked += _ => panel.hide();
        column.Add(close);
        bossLevelGuide.PlaceAt(new Vector2(0f, 0f), new Vector2(-44, CLOSE + 2 * GAP + HEIGHT + 18), new Vector2(40, 40));
        bossLevelGuide.Color = new Color(0.95f, 0.75f, 0.2f, 1f);
        bossLevelGuide.RaycastTarget = false;
        bossLevelGuide.SetActive(false);
        column.Add(bossLevelGuide);
    }
}
