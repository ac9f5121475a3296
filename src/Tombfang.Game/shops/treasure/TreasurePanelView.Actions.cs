using System.Globalization;
using Tombfang.Engine.Mathematics;
using Tombfang.Game.Core;
using Tombfang.Game.Interface;
using L = Tombfang.Game.Shops.TreasureLayout;

namespace Tombfang.Game.Shops;

public sealed partial class TreasurePanelView
{
    public const int TEXT_BONUS = 1219, TEXT_ITEM_WEALTH = 1202, TIP_NO_CRAFT_SKILL = 1221;

    /// <summary>Shows a treasure in the detail area; selling and crafting act on it from now on.</summary>
    public void selectItem(TreasureCellView cell, Item item)
    {
        bool none = item.num <= 0;
        txtSell.Color = none ? L.Grey : Color.White;
        txtCraft.Color = none ? L.Grey : Color.White;
        dtlNum.Text = none ? DEF.getRedText("0") : DEF.getWhiteText(item.num.ToString(CultureInfo.InvariantCulture));
        if (cell == tcv && alive(cell)) return;
        if (alive(tcv)) tcv!.unSelect();
        selected = item;
        tcv = cell;
        if (!DataTableManager.itemTable.TryGetValue(item.id, out var r)) return;
        dtlIcon.SpritePath = "image/icon/item/" + r.icon.ToString(CultureInfo.InvariantCulture);
        dtlName.Text = DEF.getQualityString(r.name + "(" + DEF.getLLStr(TEXT_ITEM_WEALTH) + "+" + (r.level * r.quality).ToString(CultureInfo.InvariantCulture) + ")", r.quality);
        dtlDesc.Text = r.desc;
        dtlValue.Text = DEF.getLLStr(TEXT_BONUS) + ": " + ArtifactBonusText.getTreasureInfoByID(item.id).Replace("\n", ", ", StringComparison.Ordinal);
        dtlbg.SpritePath = "image/icon/q" + r.quality.ToString(CultureInfo.InvariantCulture);
        dtlbg.Color = TreasureCellLayout.qualityTint(r.quality);
        detalRoot.SetActive(true);
    }

    /// <summary>The treasure of the detail, when one is shown and it is still held.</summary>
    private Item? held => selected is { num: > 0 } s && DataTableManager.itemTable.ContainsKey(s.id) ? s : null;

    public void sell()
    {
        SoundManager.playButton();
        if (held is not { } s) return;
        PopupManager.inst?.showConfirmSellTreasure(getSellPrice(row(s)));
    }

    /// <summary>Yes of the sale box: one treasure for its price, paid only for a treasure still held.</summary>
    public void confirmSell()
    {
        if (held is not { } s) return;
        s.num -= 1;
        StoreManager.addCoin(getSellPrice(row(s)));
        refreshSelected(s);
        refreshWealth();
        StoreManager.save();
    }

    /// <summary>One treasure becomes one artifact of the same id at full durability; crafting may train the skill.</summary>
    public void machining()
    {
        SoundManager.playButton();
        if (held is not { } s || ArtifactBonusText.checkArtiBagFull()) return;
        if (StoreManager.getSkill(SKILL_CRAFT) is not { } skill)
        {
            string name = DataTableManager.skillTable.TryGetValue(SKILL_CRAFT, out var sk) ? sk.name : "";
            PopupManager.showTipsTop(DEF.getLLStr(TIP_NO_CRAFT_SKILL, name));
            return;
        }
        if (isAddExpPoint(skill.level, row(s).level)) Progression.SkillRules.addSkillExp(SKILL_CRAFT, 1);
        s.num -= 1;
        refreshSelected(s);
        StoreManager.addItem(s.id, 1, StoreManager.BAG_ID_ARTIFACT);
        AnalyticsManager.log("createArti");
        hud.getArtifact();
        StoreManager.save();
        if (DEF.ON_TREASURE_INTRO) MaskManager.maskItem(panel.closeButton);
    }

    /// <summary>The detail's count and button colours, and the cell of the entry.</summary>
    private void refreshSelected(Item s)
    {
        if (alive(tcv))
        {
            selectItem(tcv!, s);
            tcv!.reload();
        }
    }
}
