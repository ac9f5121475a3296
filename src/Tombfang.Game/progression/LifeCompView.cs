/*
 * Holds the lab's elements and the player's current choice, and switches the panel between
 * choosing and waiting. attach must come first: it binds the panel, has LifeCompLayout place the
 * elements and makes each showing of the panel run reset. reset reads the player's record and
 * either shows the timer or picks the first DNA stack. While the panel is active, FixedUpdate
 * refreshes the timer and the guide arrows. Changes to the choice end in changed, which redraws
 * the compose part from the current fields.
 */
using System.Globalization;
using System.Numerics;
using Tombfang.Engine.Mathematics;
using Tombfang.Engine.Objects;
using Tombfang.Engine.UI;
using Tombfang.Game.Core;
using Tombfang.Game.Interface;

namespace Tombfang.Game.Progression;

/// <summary>
/// The pet creation lab: one DNA item and ten genes start a composition whose pet is collected
/// six hours of game clock later, sooner with catalysts. The running composition lives in the
/// player's record, so it goes on with the panel closed and across restarts.
/// </summary>
public sealed partial class LifeCompView : Component
{
    public const int MAX_SKILL_ICONS = 6;

    public HudPanel? panel;
    /// <summary>
    /// An id or index of -1 means that no DNA is chosen. The three counts are only a selection; the
    /// genes stay in the bag until a composition starts.
    /// </summary>
    public int curDNAItemId = -1, curBagIndex = -1, curRedNum, curGreenNum, curBlueNum;
    public bool showTimer, completed;

    public readonly UiElement compose = new("Compose"), timer = new("Timer"), part1 = new("Part1"), skillPreObj = new("SkillPre");
    public readonly UiImage imgDNA = icon("ImgDNA"), imgPetIcon = icon("ImgPetIcon");
    public readonly UiText txtDNAName = text("TxtDNAName", 20), txtRedNum = text("TxtRedNum", 22), txtGreenNum = text("TxtGreenNum", 22),
        txtBlueNum = text("TxtBlueNum", 22), txtCond = text("TxtCond", 20), txtTime = text("TxtTime", 30), txtGetBtn = text("TxtGetBtn", 20);
    public readonly UiButton btnStart = new("BtnStart") { Color = new Color(0.2f, 0.45f, 0.2f, 1f) },
        imgExchange = new("BtnChangeDNA") { Color = new Color(0.2f, 0.3f, 0.5f, 1f) }, btnGet = new("BtnGet") { Color = new Color(0.2f, 0.45f, 0.2f, 1f) };
    public readonly UiImage sliderTimer = new("TimerFill") { RaycastTarget = false, Color = new Color(0.3f, 0.8f, 0.4f, 1f) };
    /// <summary>
    /// One separate preview object per icon slot; the layout places them in this order and changed
    /// fills them from the left.
    /// </summary>
    public readonly PetSkillPreview[] skillPreList = Enumerable.Range(0, MAX_SKILL_ICONS).Select(_ => new PetSkillPreview()).ToArray();
    public readonly UiImage guideItemAdd1 = arrow("GuideAdd1"), guideItemAdd2 = arrow("GuideAdd2"), guideItemAdd3 = arrow("GuideAdd3"),
        guideItemStart = arrow("GuideStart"), guideItemGet = arrow("GuideGet");

    private static UiImage icon(string n) => new(n) { RaycastTarget = false, Color = Color.White };
    private static UiImage arrow(string n) => new(n) { RaycastTarget = false, Color = new Color(1f, 0.85f, 0.2f, 1f) };
    private static UiText text(string n, float size) =>
        new(n) { FontSize = size, Alignment = TextAlignment.MiddleCenter, RaycastTarget = false, Color = Color.White };

    public void attach(HudPanel p)
    {
        // A second call would place the elements and subscribe the handlers again, so the first
        // panel is kept.
        if (panel != null) return;
        panel = p;
        // Below the HUD's top row, which is drawn over the panels.
        p.PlaceAt(new Vector2(0.5f, 0.5f), new Vector2(0, 50), HudPanel.DefaultSize);
        Caption.keep(p.title, () => DEF.getLLStr(10072));
        LifeCompLayout.build(this, p.content);
        p.ActiveChanged += (_, on) =>
        {
            if (on) reset();
        };
        // A panel already showing raised its ActiveChanged before the handler was added, so the
        // first reset has to be made here.
        if (p.ActiveSelf) reset();
    }

    protected override void FixedUpdate()
    {
        // Does nothing while the panel is hidden or not yet attached. No time is lost by that,
        // because showT works from the stored start time rather than by counting steps.
        if (panel is not { ActiveSelf: true }) return;
        if (showTimer) showT();
        showGuide();
    }

    public void reset()
    {
        curBagIndex = -1;
        curDNAItemId = -1;
        curRedNum = curGreenNum = curBlueNum = 0;
        var info = StoreManager.actorInfo;
        // A running mark without a pet has nothing to collect and would hold the player on the
        // timer, so it is dropped before the mark is tested.
        if (info.compPet == null) info.onLifeComp = false;
        if (info.onLifeComp)
        {
            timer.SetActive(true);
            compose.SetActive(false);
            skillPreObj.SetActive(false);
            showTimer = true;
            // Called at once so that the time, bar and completed are right before the next physics
            // step.
            showT();
            return;
        }
        // curBagIndex is -1 at this point, so this lands on the first stack. It also runs changed,
        // which redraws the counts just set to zero.
        int stacks = changeDNA();
        if (stacks == 0)
        {
            PopupManager.showRedTips(DEF.getLLStr(1057));
            // Hiding the panel raises ActiveChanged with false, which the handler from attach
            // ignores, so reset does not call itself again.
            panel?.SetActive(false);
            return;
        }
        showTimer = false;
        timer.SetActive(false);
        compose.SetActive(true);
        skillPreObj.SetActive(true);
        // With a single stack there is nothing to change to, so the button is hidden.
        imgExchange.SetActive(stacks > 1);
    }

    /// <summary>
    /// Picks bag entries whose item row has type 2 and subType 2; entries without a row are passed
    /// over.
    /// </summary>
    private static List<Item> dnaStacks() => StoreManager.bagInfo.itemList.FindAll(i =>
        DataTableManager.itemTable.TryGetValue(i.id, out var row) && row.type == 2 && row.subType == 2);

    public int changeDNA()
    {
        var stacks = dnaStacks();
        if (stacks.Count == 0) return 0;
        // Steps through the stacks and wraps: with three, the index goes 0, 1, 2, 0. The list is
        // read afresh on each call, so an index left beyond a shortened list also returns to 0.
        // The chosen genes are kept.
        curBagIndex = curBagIndex + 1 >= stacks.Count ? 0 : curBagIndex + 1;
        curDNAItemId = stacks[curBagIndex].id;
        changed();
        return stacks.Count;
    }

    public void clickChangeDNA()
    {
        SoundManager.playButton();
        changeDNA();
    }

    /// <summary>
    /// True while another gene still fits, false once ten are chosen.
    /// </summary>
    public bool checkMax() => total < LifeCompRules.MAX_GENES;

    private int total => curRedNum + curGreenNum + curBlueNum;

    public void changed()
    {
        bool has = curDNAItemId >= 0 && DataTableManager.itemTable.ContainsKey(curDNAItemId);
        txtDNAName.SetActive(has);
        imgDNA.SetActive(has);
        part1.SetActive(has);
        skillPreObj.SetActive(has);
        List<int> skills = new();
        if (has)
        {
            var dna = DataTableManager.itemTable[curDNAItemId];
            // The DNA item's p0 is the key of its species, the same value LifeCompRules.start
            // passes to createPet, so the skills previewed belong to the pet that will be made.
            var species = DataTableManager.petTable[dna.p0];
            imgDNA.SpritePath = "image/icon/item/" + curDNAItemId.ToString(CultureInfo.InvariantCulture);
            imgPetIcon.SpritePath = "image/icon/rewardIcon/p" + species.modelID.ToString(CultureInfo.InvariantCulture);
            txtDNAName.Text = dna.name;
            skills = DEF.stringToList(species.skills);
        }
        txtRedNum.Text = curRedNum.ToString(CultureInfo.InvariantCulture);
        txtGreenNum.Text = curGreenNum.ToString(CultureInfo.InvariantCulture);
        txtBlueNum.Text = curBlueNum.ToString(CultureInfo.InvariantCulture);
        // The 10 is written out here and must change together with LifeCompRules.MAX_GENES, which
        // sets the colour below.
        string count = total.ToString(CultureInfo.InvariantCulture) + "/10";
        txtCond.Text = DEF.getLLStr(1039, total < LifeCompRules.MAX_GENES ? DEF.getRedText(count) : DEF.getGreenText(count));
        btnStart.SetActive(has && total == LifeCompRules.MAX_GENES);
        for (int i = 0; i < skillPreList.Length; i++)
        {
            // Slots past the end of the skill list are hidden, which clears them after a species
            // with more skills. Skills beyond the sixth are not shown.
            bool on = i < skills.Count;
            skillPreList[i].skillIcon.SetActive(on);
            if (on) skillPreList[i].setSkill(skills[i]);
        }
    }
}
