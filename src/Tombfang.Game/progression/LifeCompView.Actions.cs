/*
 * Handles what the player presses in the lab and what changes there while time passes. The gene
 * buttons alter the counts and call changed, which redraws the choice; clickStart hands that
 * choice to LifeCompRules.start and then calls reset to switch to the timer. showT derives the
 * remaining time from the stored start time and sets completed, which decides whether clickGetBtn
 * collects the pet or spends a catalyst.
 */
using Tombfang.Game.Core;
using Tombfang.Game.Interface;

namespace Tombfang.Game.Progression;

/// <summary>The lab's buttons, its timer and its first-time guide.</summary>
public sealed partial class LifeCompView
{
    public void clickAddRed() => add(ref curRedNum, LifeCompRules.GENE_RED);
    public void clickAddGreen() => add(ref curGreenNum, LifeCompRules.GENE_GREEN);
    public void clickAddBlue() => add(ref curBlueNum, LifeCompRules.GENE_BLUE);
    public void clickRemRed() => remove(ref curRedNum);
    public void clickRemGreen() => remove(ref curGreenNum);
    public void clickRemBlue() => remove(ref curBlueNum);

    /// <summary>
    /// The count comes by reference, so one method serves the three colours. The limit of ten
    /// applies to the colours together, while the owned number limits each colour alone. Nothing is
    /// spent here; LifeCompRules.start takes the items.
    /// </summary>
    private void add(ref int count, int gene)
    {
        SoundManager.playButton();
        if (total >= LifeCompRules.MAX_GENES) return;
        if (count < StoreManager.ownItemNum(gene)) count++;
        else
        {
            var row = DataTableManager.itemTable[gene];
            PopupManager.showTips(DEF.getLLStr(1061, DEF.getQualityString(row.name, row.quality)));
        }
        changed();
    }

    private void remove(ref int count)
    {
        SoundManager.playButton();
        if (count <= 0) return;
        count--;
        changed();
    }

    public void clickStart()
    {
        SoundManager.playButton();
        if (StoreManager.petInfo.petList.Count >= DEF.MAX_PET_BAG_SIZE)
        {
            PopupManager.showBagFull();
            return;
        }
        if (total < LifeCompRules.MAX_GENES || curDNAItemId < 0) return;
        // A null result means the items could not be paid; the choice then stays as it was instead
        // of being cleared by reset.
        if (LifeCompRules.start(curDNAItemId, curRedNum, curGreenNum, curBlueNum) == null) return;
        reset();
    }

    public void showT()
    {
        var info = StoreManager.actorInfo;
        int left = LifeCompRules.timeLeft(GameClock.GetTimeNetSceonds(), info.liftCompStartTime);
        if (left <= 0)
        {
            setText(txtTime, DEF.getLLStr(1058));
            sliderTimer.FillAmount = 1;
            completed = true;
            setText(txtGetBtn, DEF.getLLStr(1059));
            return;
        }
        setText(txtTime, clock(left));
        // The cast keeps the division from being done in integers, which would give 0 for any time
        // left below the full duration. With a quarter of the time left the bar stands at 0.75.
        sliderTimer.FillAmount = 1 - left / (float)DEF.MAX_LIFE_GENE_TIME;
        completed = false;
        setText(txtGetBtn, DEF.getLLStr(1060) + "(" + StoreManager.ownItemNum(DEF.ITEM_ID_906_LIFE_CATALYST).ToString(System.Globalization.CultureInfo.InvariantCulture) + ")");
    }

    // The timer ticks every physics step: its texts are rebuilt only when they change.
    private static void setText(Engine.UI.UiText t, string s)
    {
        if (t.Text != s) t.Text = s;
    }

    private int shownLeft = -1;
    private string shownClock = "";

    private string clock(int left)
    {
        // showT passes only positive values, so the initial -1 cannot match and the first call
        // builds the text. For example, 3725 seconds become 01:02:05.
        if (left == shownLeft) return shownClock;
        shownLeft = left;
        shownClock = two(left / 3600) + ":" + two(left / 60 % 60) + ":" + two(left % 60);
        return shownClock;
    }

    private static string two(int n) => n.ToString("00", System.Globalization.CultureInfo.InvariantCulture);

    public void clickGetBtn()
    {
        SoundManager.playButton();
        var info = StoreManager.actorInfo;
        if (completed)
        {
            // Checked again although clickStart did so, since the bag may have filled up while the
            // composition ran. The pet stays in the record until there is room.
            if (StoreManager.petInfo.petList.Count >= DEF.MAX_PET_BAG_SIZE)
            {
                PopupManager.showBagFull();
                return;
            }
            if (info.compPet is not { } pet) return;
            SoundManager.playSuccess();
            pet.level = 1;
            StoreManager.addPet(pet);
            info.compPet = null;
            info.onLifeComp = false;
            StoreManager.save();
            panel?.SetActive(false);
            return;
        }
        if (!StoreManager.costItem(DEF.ITEM_ID_906_LIFE_CATALYST, 1)) return;
        SoundManager.playSuccess();
        // Moving the start back makes more time count as elapsed: with a p0 of 3600, 7200 seconds
        // left become 3600. The reset that follows runs showT, so a composition finished this way
        // can be collected at once.
        info.liftCompStartTime -= DataTableManager.itemTable[DEF.ITEM_ID_906_LIFE_CATALYST].p0;
        reset();
        StoreManager.save();
    }

    public void showGuide()
    {
        bool on = StoreManager.actorInfo.isFCP;
        guideItemGet.SetActive(on);
        // The gene arrows show until ten genes are chosen, then the start arrow takes over.
        // LifeCompRules.start clears isFCP, which ends the guide.
        bool adding = on && total < LifeCompRules.MAX_GENES;
        guideItemAdd1.SetActive(adding);
        guideItemAdd2.SetActive(adding);
        guideItemAdd3.SetActive(adding);
        guideItemStart.SetActive(on && !adding);
    }
}
