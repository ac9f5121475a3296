using System.Globalization;
using Tombfang.Engine.Mathematics;
using Tombfang.Engine.Objects;
using Tombfang.Engine.UI;
using Tombfang.Game.Core;
using Tombfang.Game.Creatures;
using Tombfang.Game.Interface;

namespace Tombfang.Game.Shops;

/// <summary>
/// The arena master's entry panel: the player's next stage with its reward, price and squad size, his pets of
/// distinct kinds to put into the squad slots, and the fight button that pays and hands the squad to the arena.
/// </summary>
public sealed partial class ArenaPanelView : Component
{
    public const int TEXT_CLOSED = 1062, TEXT_ALL_WON = 1063, TEXT_STAGE = 1064, TEXT_EMPTY_SQUAD = 1065;
    /// <summary>Squad slots on the panel: at least the largest squad of the arena table.</summary>
    public const int SLOTS = 3;

    public static ArenaPanelView? inst { get => arenaPanelState.inst; set => arenaPanelState.inst = value; }

    public HudPanel? panel;
    public readonly UiElement cRoot = new("PetList");
    public readonly UiText arenaName = ArenaPanelLayout.text("ArenaName", 24);
    public readonly ArenaSelectPetCellView[] selectCellList;
    public readonly UiText rewardNum = ArenaPanelLayout.text("RewardNum", 22);
    public readonly UiImage rewardIcon = new("RewardIcon") { RaycastTarget = false, Color = Color.White };
    public readonly UiText coinCost = ArenaPanelLayout.text("CoinCost", 22);
    public readonly UiButton btnStart = new("BtnStart") { Color = new Color(0.2f, 0.45f, 0.2f, 1f) };
    public ModelArena? model;
    public readonly List<ArenaPetCellView> cells = new();

    public ArenaPanelView()
    {
        selectCellList = new ArenaSelectPetCellView[SLOTS];
        for (int i = 0; i < SLOTS; i++) selectCellList[i] = new ArenaSelectPetCellView(i, _ => unselectItem());
    }

    public void attach(HudPanel p)
    {
        if (panel != null) return;
        panel = p;
        ArenaPanelLayout.build(this, p);
        btnStart.Clicked += _ => startArena();
        p.ActiveChanged += (_, on) =>
        {
            if (on) show();
            else clearCells();
        };
        if (p.ActiveSelf) show();
    }

    /// <summary>Refused while a fight is asked for or running and before the master's story; no stage left closes it too.</summary>
    private void show()
    {
        var a = StoreManager.actorInfo;
        if (ArenaManager.onFight || !a.storyList.Contains(ArenaManager.STORY_ARENA))
        {
            PopupManager.showTips(DEF.getLLStr(TEXT_CLOSED));
            panel?.SetActive(false);
            return;
        }
        if (!DataTableManager.arenaTable.TryGetValue(a.arenaID, out var row))
        {
            panel?.SetActive(false);
            PopupManager.showTips(DEF.getLLStr(TEXT_ALL_WON));
            return;
        }
        model = row;
        inst = this;
        initBag();
    }

    public void reset() => initBag();

    /// <summary>The stage, its price in the colour of what the player can pay, empty slots up to the squad size, and the pets.</summary>
    public void initBag()
    {
        if (model == null) return;
        coinCost.Text = model.price.ToString(CultureInfo.InvariantCulture);
        coinCost.Color = StoreManager.actorInfo.coin < model.price ? new Color(1, 0, 0, 1) : new Color(0, 1, 0, 1);
        clearCells();
        for (int i = 0; i < selectCellList.Length; i++) selectCellList[i].setEnable(i < model.petNum);
        arenaName.Text = DEF.getLLStr(TEXT_STAGE) + " " + StoreManager.actorInfo.arenaID.ToString(CultureInfo.InvariantCulture);
        if (model.rewardType == ArenaManager.REWARD_ITEM) rewardIcon.SpritePath = "image/icon/item/" + itemIcon(model.rewardID);
        else if (model.rewardType == ArenaManager.REWARD_PET) rewardIcon.SpritePath = ArenaPetCellView.petIcon(DataTableManager.petTable.TryGetValue(model.rewardID, out var pet) ? pet.modelID : model.rewardID);
        rewardNum.Text = "X " + model.rewardNum.ToString(CultureInfo.InvariantCulture);
        petList();
    }

    /// <summary>An item's picture is named by its row's icon column, as in the bags.</summary>
    private static string itemIcon(int id) =>
        (DataTableManager.itemTable.TryGetValue(id, out var row) ? row.icon : id).ToString(CultureInfo.InvariantCulture);

    private static ArenaPanelState arenaPanelState => GameSession.current.part<ArenaPanelState>();

    /// <summary>This run's share of the panel, fresh with every new run.</summary>
    private sealed class ArenaPanelState
    {
        public ArenaPanelView? inst;
    }
}
