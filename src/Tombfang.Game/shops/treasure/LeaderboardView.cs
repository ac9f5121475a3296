using System.Globalization;
using Tombfang.Engine.Services;
using Tombfang.Engine.UI;
using Tombfang.Game.Core;
using Tombfang.Game.Interface;
using L = Tombfang.Game.Shops.TreasureLayout;

namespace Tombfang.Game.Shops;

/// <summary>The game service's leaderboard screen: the service asks for it, and it lists the best scores it keeps.</summary>
public sealed class LeaderboardView
{
    public const int ROWS = 10, TEXT_TITLE = 10025, TEXT_EMPTY = 11301;

    public readonly HudPanel panel;
    public readonly UiText[] lines = new UiText[ROWS];
    private readonly ICloudGameService cloud;

    public LeaderboardView(HudPanel panel)
    {
        this.panel = panel;
        for (int i = 0; i < ROWS; i++)
            lines[i] = L.text(panel.content, "Line" + (i + 1).ToString(CultureInfo.InvariantCulture), 40, i * 34, 500, 32, 22, TextAlignment.MiddleLeft);
        cloud = Platform.Cloud;
        cloud.LeaderboardRequested += onRequested;
    }

    /// <summary>Asks the service for the screen; it answers through its request when it can show one.</summary>
    public void request(string id) => cloud.ShowLeaderboard(id);

    private void onRequested(string id) => cloud.LoadScores(id, (status, scores) =>
    {
        if (status != CloudStatus.Success) return;
        panel.title.Text = DEF.getLLStr(TEXT_TITLE);
        for (int i = 0; i < ROWS; i++)
        {
            lines[i].Text = i < scores.Count
                ? (i + 1).ToString(CultureInfo.InvariantCulture) + ".   " + scores[i].Score.ToString(CultureInfo.InvariantCulture)
                  + "   " + scores[i].ReportedUtc.ToString("yyyy-MM-dd", CultureInfo.InvariantCulture)
                : "";
        }
        if (scores.Count == 0) lines[0].Text = DEF.getLLStr(TEXT_EMPTY);
        panel.show();
    });
}
