/*
 * Lays out the wealth panel and repaints its tier lines. The constructor calls build, which has
 * row create the controls of each tier. onShow then runs setCaptions and reset, and claim runs
 * reset again once a reward is taken. Rows, reward handlers and the array in reset are matched to
 * WealthTier.All by position alone, so reordering the tiers means reordering all of these
 * together.
 */
using System.Globalization;
using Tombfang.Engine.Mathematics;
using Tombfang.Engine.UI;
using Tombfang.Game.Core;
using L = Tombfang.Game.Shops.TreasureLayout;

namespace Tombfang.Game.Shops;

public sealed partial class WealthPanelView
{
    public const int TEXT_WEALTH = 1201, TEXT_CLAIM = 1154, TEXT_LEADERBOARD = 10025;
    /// <summary>
    /// Rows start at 88, 164 and 240, which puts the leaderboard button at 324.
    /// </summary>
    public const float ROW_Y = 88, ROW_H = 76;

    public UiText w50 = null!, w500 = null!, w5000 = null!, btnw50 = null!, btnw500 = null!, btnw5000 = null!;
    public UiText txtWealth = null!, txtWealthLabel = null!, txtLP = null!;
    public UiButton btnLP = null!, btnClaim50 = null!, btnClaim500 = null!, btnClaim5000 = null!;

    private void build(UiElement c)
    {
        // Set at construction and not on showing, because open needs inst to show the panel for
        // the first time.
        inst = this;
        txtWealthLabel = L.text(c, "TxtWealthLabel", 0, 0, 300, 64, 26, TextAlignment.MiddleRight);
        txtWealth = L.text(c, "TxtWealth", 312, 0, 200, 64, 34, TextAlignment.MiddleLeft);
        txtWealth.Color = DEF.COLOR_ORANGE;
        (w50, btnClaim50, btnw50) = row(c, 0, reward50);
        (w500, btnClaim500, btnw500) = row(c, 1, reward500);
        (w5000, btnClaim5000, btnw5000) = row(c, 2, reward5000);
        (btnLP, txtLP) = L.button(c, "BtnLP", 200, ROW_Y + 3 * ROW_H + 8, 260, 52);
        btnLP.Clicked += _ => showLP();
    }

    /// <summary>One tier: its line, the rewards it gives and its claim button.</summary>
    private static (UiText line, UiButton button, UiText label) row(UiElement c, int n, Action claim)
    {
        var tier = WealthTier.All[n];
        float y = ROW_Y + n * ROW_H;
        var back = L.image(c, "Tier" + tier.tier, 0, y, 660, ROW_H - 8);
        back.Color = new Color(0.16f, 0.14f, 0.12f, 1f);
        var line = L.text(c, "W" + tier.tier, 12, y, 190, ROW_H - 8, 22, TextAlignment.MiddleLeft);
        // Rewards step by 104 from 200: the third ends at 510, just short of the claim button at
        // 526, and a fourth would run into it.
        for (int i = 0; i < tier.rewards.Length; i++)
        {
            var r = tier.rewards[i];
            float x = 200 + i * 104;
            // The path is made from the reward's id, not from the icon value of its item row, so
            // the image must be named after the id.
            L.image(c, "Reward" + tier.tier + "_" + r.id, x, y + 8, 52, 52, "image/icon/item/" + r.id.ToString(CultureInfo.InvariantCulture));
            L.text(c, "RewardNum" + tier.tier + "_" + r.id, x + 54, y, 48, ROW_H - 8, 20, TextAlignment.MiddleLeft).Text =
                "x" + r.num.ToString(CultureInfo.InvariantCulture);
        }
        var (button, label) = L.button(c, "BtnW" + tier.tier, 526, y + 6, 124, ROW_H - 20);
        button.Clicked += _ => claim();
        return (line, button, label);
    }

    private void setCaptions()
    {
        panel.title.Text = DEF.getLLStr(TEXT_WEALTH);
        txtWealthLabel.Text = DEF.getLLStr(TEXT_WEALTH) + " :";
        foreach (var label in new[] { btnw50, btnw500, btnw5000 }) label.Text = DEF.getLLStr(TEXT_CLAIM);
        txtLP.Text = DEF.getLLStr(TEXT_LEADERBOARD);
    }

    /// <summary>The tier lines: red below the tier, green once reached; a claim text white only while it can be claimed.</summary>
    public void reset()
    {
        int total = TreasurePanelView.getTotalWealth();
        var lines = new[] { (w50, btnw50), (w500, btnw500), (w5000, btnw5000) };
        for (int n = 0; n < lines.Length; n++)
        {
            var tier = WealthTier.All[n];
            var (line, label) = lines[n];
            line.Text = DEF.getLLStr(TEXT_WEALTH) + ":" + tier.tier.ToString(CultureInfo.InvariantCulture);
            // With a total of 620 and the first reward taken, 50 is green with a grey caption, 500
            // green with a white one and 5000 red with a grey one. The colours do not block a
            // click; claim tests both conditions again.
            bool reached = tier.reached(total);
            line.Color = reached ? L.Green : L.Red;
            label.Color = reached && !tier.claimed ? Color.White : L.Grey;
        }
    }
}
