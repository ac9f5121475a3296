using System.Globalization;
using System.Numerics;
using Tombfang.Engine.Mathematics;
using Tombfang.Engine.Objects;
using Tombfang.Engine.UI;
using Tombfang.Game.Core;
using Tombfang.Game.Interface;
using Tombfang.Game.World;

namespace Tombfang.Game.Shops;

/// <summary>
/// The creature keeper's re-challenge panel: the tomb bosses the player has killed, the day's tries, and one
/// more try for a summoning jewel. A pick spends a try and takes him to that boss's room.
/// </summary>
public sealed class BossPanelView : Component
{
    public const int TEXT_TRIES = 1082, TEXT_NO_TRIES = 1083, TEXT_NO_MORE = 1084, TEXT_BUY = 11406;
    public const int COLUMNS = 5;

    public static BossPanelView? inst { get => bossPanelState.inst; set => bossPanelState.inst = value; }

    public HudPanel? panel;
    public readonly UiElement cRoot = new("BossList");
    public readonly UiText txtState = new("TxtState") { FontSize = 22, Alignment = TextAlignment.MiddleLeft, RaycastTarget = false, Color = Color.White };
    public readonly UiButton btnAdd = new("BtnAdd") { Color = new Color(0.2f, 0.3f, 0.5f, 1f) };
    public readonly List<BossCellView> cells = new();

    public void attach(HudPanel p)
    {
        if (panel != null) return;
        panel = p;
        p.PlaceAt(new Vector2(0.5f, 0.5f), new Vector2(0, 50), HudPanel.DefaultSize);
        txtState.PlaceAt(Vector2.Zero, new Vector2(0, 0), new Vector2(480, 48));
        p.content.Add(txtState);
        btnAdd.PlaceAt(Vector2.Zero, new Vector2(520, 0), new Vector2(300, 48));
        var jewel = new UiImage("Jewel") { SpritePath = "image/icon/item/" + DEF.ITEM_ID_907_SUMMONING_JEWELS.ToString(CultureInfo.InvariantCulture), RaycastTarget = false, Color = Color.White };
        jewel.PlaceAt(new Vector2(0, 0.5f), new Vector2(6, 0), new Vector2(40, 40));
        btnAdd.Add(jewel);
        var label = Caption.make(() => DEF.getLLStr(TEXT_BUY), "+1 try", 18);
        label.Stretch(50, 2, 6, 2);
        label.Alignment = TextAlignment.MiddleCenter;
        label.MinFontSize = 11;
        btnAdd.Add(label);
        btnAdd.Clicked += _ => clickAdd();
        p.content.Add(btnAdd);
        cRoot.Stretch(0, 60, 0, 0);
        p.content.Add(cRoot);
        p.ActiveChanged += (_, on) =>
        {
            if (on) show();
            else clearCells();
        };
        if (p.ActiveSelf) show();
    }

    private void show()
    {
        inst = this;
        reset();
    }

    /// <summary>Rebuilds the list whole, one cell per killed boss in kill order, and the tries line.</summary>
    public void reset()
    {
        clearCells();
        var list = StoreManager.actorInfo.killBossList;
        for (int i = 0; i < list.Count; i++)
        {
            var cell = new BossCellView(selectItem);
            cell.root.PlaceAt(Vector2.Zero, new Vector2(i % COLUMNS * (BossCellView.Size.X + 8), i / COLUMNS * (BossCellView.Size.Y + 4)), BossCellView.Size);
            cRoot.Add(cell.root);
            cell.setBossID(list[i]);
            cells.Add(cell);
        }
        refState();
    }

    private void refState()
    {
        var a = StoreManager.actorInfo;
        txtState.Text = DEF.getLLStr(TEXT_TRIES) + " " + a.curBossTime.ToString(CultureInfo.InvariantCulture) + "/" + a.maxBossTime.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>A try counts when the player leaves for the room, whatever comes of it.</summary>
    public void selectItem(int bossId)
    {
        var a = StoreManager.actorInfo;
        // A boss the tables no longer know has no room to go to: no try is spent on it.
        if (!DataTableManager.enemyTable.ContainsKey(bossId)) return;
        if (a.curBossTime >= a.maxBossTime)
        {
            PopupManager.showTipsTop(DEF.getLLStr(TEXT_NO_TRIES));
            return;
        }
        a.curBossTime += 1;
        panel?.SetActive(false);
        AnalyticsManager.chellangeBoss(bossId);
        SceneManager.gotoBossLevel(bossId);
    }

    /// <summary>One more try today for a summoning jewel, up to the cap.</summary>
    public void clickAdd()
    {
        var a = StoreManager.actorInfo;
        if (a.maxBossTime >= DEF.MAX_BOSS_TIMES)
        {
            PopupManager.showTipsTop(DEF.getLLStr(TEXT_NO_MORE));
            return;
        }
        if (!StoreManager.costItem(DEF.ITEM_ID_907_SUMMONING_JEWELS, 1)) return;
        a.maxBossTime += 1;
        StoreManager.save();
        refState();
    }

    private void clearCells()
    {
        foreach (var c in cells) c.root.RemoveFromParent();
        cells.Clear();
    }

    private static BossPanelState bossPanelState => GameSession.current.part<BossPanelState>();

    /// <summary>This run's share of the panel, fresh with every new run.</summary>
    private sealed class BossPanelState
    {
        public BossPanelView? inst;
    }
}
