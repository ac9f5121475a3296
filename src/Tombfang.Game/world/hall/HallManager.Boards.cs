/*
 * Runs the hall's two bounty boards, from finding their scene objects to filling in their text and
 * pictures. The boards found by findBoards are attached to the game canvas in Start and detached
 * in OnDestroy, so they have to be found before Start runs. The two update methods ask HallRules
 * for the current bounty, hide the board when there is none, and otherwise rewrite its contents.
 * Either board may be null, and each method allows for that.
 */
using System.Globalization;
using Tombfang.Game.Core;

namespace Tombfang.Game.World;

public sealed partial class HallManager
{
    public const int IRON_ITEM = 912, SCROLL_DRAWS = 300;
    public const int CLIENT_UNDONE_STORY = 3133, COLLECTOR_UNDONE_STORY = 3135;
    private const int WANTED_TEXT = 11600, WANTED_TREASURE_TEXT = 11601, COINS_TEXT = 11602, EXP_TEXT = 11603;
    private const int DIAMONDS_TEXT = 11604;

    /// <summary>The client's and the collector's boards; none where the scene has no board.</summary>
    public WantedBoardView? wantedPanel, wantedTreasurePanel;

    private void findBoards()
    {
        var client = child("ClientBoard");
        var collector = child("CollectorBoard");
        if (client != null) wantedPanel = new WantedBoardView(client, WANTED_TEXT, "Wanted");
        if (collector != null) wantedTreasurePanel = new WantedBoardView(collector, WANTED_TREASURE_TEXT, "Wanted treasure");
    }

    protected override void Start()
    {
        foreach (var b in new[] { wantedPanel, wantedTreasurePanel })
            if (b != null) GameCanvas.attach(World, b.root);
    }

    protected override void OnDestroy()
    {
        foreach (var b in new[] { wantedPanel, wantedTreasurePanel })
            if (b != null) GameCanvas.detach(b.root);
    }

    /// <summary>
    /// Both boards are placed from the main camera's position; without a camera they keep their
    /// last placement.
    /// </summary>
    private void placeBoards()
    {
        var cam = Root.mainCamera;
        if (cam == null) return;
        var eye = cam.Transform.Position;
        wantedPanel?.place(eye);
        wantedTreasurePanel?.place(eye);
    }

    /// <summary>The client's board: the wanted boss and what he pays; gone after the last bounty.</summary>
    public void updateClientStatus()
    {
        var info = StoreManager.actorInfo;
        var r = HallRules.clientBounty(info);
        wantedPanel?.board.SetActive(r != null);
        // Set before the early return, so the flag follows the bounty even in a scene without the
        // board.
        clientFlag?.SetActive(r != null && HallRules.clientDone(info, r));
        if (r == null || wantedPanel == null) return;
        // A boss id missing from the table leaves the name blank and the picture without a sprite,
        // while the rewards are still shown.
        var boss = DataTableManager.enemyTable.TryGetValue(r.tid, out var e) ? e : null;
        wantedPanel.name.Text = boss?.name ?? "";
        wantedPanel.picture.SpritePath = boss != null ? "image/icon/boss/" + num(boss.model) : null;
        // The number takes the place of S% in the text: "Coins: S%" with 500 coins reads "Coins:
        // 500".
        wantedPanel.rewards[0].Text = DEF.getLLStrNotNull(COINS_TEXT, "Coins: S%").Replace("S%", num(r.coin), StringComparison.Ordinal);
        wantedPanel.rewards[1].Text = DEF.getLLStrNotNull(EXP_TEXT, "Experience: S%").Replace("S%", num(r.exp1), StringComparison.Ordinal);
        wantedPanel.rewards[2].Text = itemLine(IRON_ITEM, r.iron);
        wantedPanel.rewards[3].Text = DEF.getLLStrNotNull(DIAMONDS_TEXT, "Diamonds: S%").Replace("S%", num(r.dmd), StringComparison.Ordinal);
    }

    /// <summary>The collector's board: the wanted treasure and what he gives for a look at it.</summary>
    public void updateCollectorStatus()
    {
        var info = StoreManager.actorInfo;
        var r = HallRules.collectorBounty(info);
        wantedTreasurePanel?.board.SetActive(r != null);
        // Whether the collector's bounty is done is judged from the bag, where the client's is
        // judged from the actor's record.
        collectorFlag?.SetActive(r != null && HallRules.collectorDone(StoreManager.bagInfo, r));
        if (r == null || wantedTreasurePanel == null) return;
        var t = item(r.treasureID);
        var reward = item(r.i1);
        var b = wantedTreasurePanel;
        // The level follows the name in brackets, so a level 3 treasure ends in "(R3)", and the
        // whole is styled by its quality.
        b.name.Text = t != null ? DEF.getQualityString(t.name + "(R" + num(t.level) + ")", t.quality) : "";
        b.picture.SpritePath = t != null ? "image/icon/item/" + num(t.icon) : null;
        b.rewards[0].Text = DEF.getLLStrNotNull(EXP_TEXT, "Experience: S%").Replace("S%", num(r.exp2), StringComparison.Ordinal);
        b.rewards[1].Text = itemLine(r.i1, r.n1);
        // This bounty fills two reward lines, so the other two are blanked.
        b.rewards[2].Text = b.rewards[3].Text = "";
        // The picture is hidden when the reward's id is not in the item table.
        b.rewardPicture.SetActive(reward != null);
        b.rewardPicture.SpritePath = reward != null ? "image/icon/item/" + num(reward.icon) : null;
    }

    private static ModelItem? item(int id) => DataTableManager.itemTable.TryGetValue(id, out var i) ? i : null;

    /// <summary>
    /// An unknown item id leaves only the count, such as " x3".
    /// </summary>
    private static string itemLine(int id, int count) => (item(id)?.name ?? "") + " x" + num(count);

    /// <summary>
    /// The invariant culture keeps numbers in sprite paths and texts the same whatever the
    /// machine's regional settings.
    /// </summary>
    private static string num(int n) => n.ToString(CultureInfo.InvariantCulture);
}
