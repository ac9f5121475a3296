/*
 * Runs the pet bag from the moment its HUD panel is shown until it is hidden. attach binds the
 * view to the panel once; after that the panel's ActiveChanged event drives onShow, which sorts
 * the pets, registers the confirm actions and fills the bag, and onHide, which takes all of it
 * down. curPet is the centre of the shared state: selcetPet and resetBag set it, showCurentPet
 * paints the right-hand side from it, and the buttons act on it. Update animates the stage and
 * runs the revive countdown only while this view is inst.
 */
using System.Globalization;
using System.Numerics;
using Tombfang.Engine.Mathematics;
using Tombfang.Engine.Objects;
using Tombfang.Engine.UI;
using Tombfang.Game.Core;
using Tombfang.Game.Interface;
using Tombfang.Game.World;

namespace Tombfang.Game.Progression;

/// <summary>
/// The pet bag: every owned pet as a cell on the left, the selected pet walking on its stage, stats, skills
/// and experience on the right, and its actions (fight, release, instant revive, skill re-roll).
/// It sits on the HUD's object and fills the HUD's pets panel.
/// </summary>
public sealed partial class PetBagView : Component
{
    /// <summary>
    /// The view that is currently shown, or null while the bag is hidden. It lives in the session's
    /// state object, so cells reach the view of the current run.
    /// </summary>
    public static PetBagView? inst { get => petBagViewState.inst; set => petBagViewState.inst = value; }

    // Below the HUD's top row and left of its back-to-hall button, which are drawn over the panels.
    public static readonly Vector2 PanelSize = new(1120, 594);
    private const int Columns = 3;

    public HudPanel? panel;
    /// <summary>
    /// The selected pet, an entry of the stored list. It is null while the bag is hidden or the
    /// list is empty, so every action checks it first.
    /// </summary>
    public Pet? curPet;
    public readonly List<PetBagCellView> cells = new();

    public readonly UiElement cRoot = new("CellRoot");
    public readonly UiImage stage = new("Stage") { RaycastTarget = false, Color = Color.White };
    /// <summary>The selected pet's live model, drawn into <see cref="stage"/>.</summary>
    public readonly PetStage petStage = new();
    public readonly UiText gunName = text("PetName", 24), gunInfo = text("PetInfo", 17), bagUsage = text("BagUsage", 18),
        txtRankLevel = text("RankLevel", 18), expText = text("ExpText", 15), txtState = text("State", 17),
        notUseable = text("NotUseable", 17), petLevelObj = text("PetLevelNotice", 15), txtFight = text("TxtFight", 20);
    public readonly UiImage expSlider = new("ExpFill") { RaycastTarget = false, Color = new Color(0.95f, 0.8f, 0.2f, 1f) };
    public readonly UiText r220 = text("R220", 15), r221 = text("R221", 15), r222 = text("R222", 15), r223 = text("R223", 15);
    public readonly UiButton btnFight = button("BtnFight", new Color(0.2f, 0.45f, 0.2f, 1f)), btnRelease = button("BtnRelease", new Color(0.5f, 0.3f, 0.15f, 1f)),
        btnRelive = button("BtnRelive", new Color(0.35f, 0.2f, 0.45f, 1f)), shaizi = button("BtnShaizi", new Color(0.2f, 0.3f, 0.5f, 1f));
    public readonly PetSkillView[] skills =
    {
        new("Skill1", new Vector2(172, 96)), new("Skill2", new Vector2(172, 96)), new("Skill3", new Vector2(172, 96)),
    };

    private static UiText text(string name, float size) =>
        new(name) { FontSize = size, Alignment = TextAlignment.MiddleLeft, RaycastTarget = false, Color = Color.White };

    private static UiButton button(string name, Color colour) => new(name) { Color = colour };

    /// <summary>Fills the HUD's pets panel; shown and hidden with it.</summary>
    public void attach(HudPanel p)
    {
        // A second call would build the layout and subscribe every handler again, making each
        // click act twice.
        if (panel != null) return;
        panel = p;
        p.PlaceAt(new Vector2(0.5f, 0.5f), new Vector2(-30, 58), PanelSize);
        Caption.keep(p.title, () => DEF.getLLStr(10002));
        PetBagLayout.build(this, p.content);
        p.ActiveChanged += (_, on) =>
        {
            if (on) onShow();
            else onHide();
        };
        btnFight.Clicked += _ => clickFight();
        btnRelease.Clicked += _ => releaseBtnClick();
        btnRelive.Clicked += _ => reliveBtnClick();
        shaizi.Clicked += _ => clickShaizi();
        // The handler above only hears later changes, so a panel that is already open is filled
        // here.
        if (p.ActiveSelf) onShow();
    }

    private void onShow()
    {
        petLevelObj.SetActive(StoreManager.actorInfo.level < 15);
        var list = StoreManager.petInfo.petList;
        if (list.Count == 0)
        {
            // Closes the panel again before inst is set, so an empty bag registers no confirm
            // actions.
            panel?.SetActive(false);
            PopupManager.showTips(DEF.getLLStr(10506));
            return;
        }
        inst = this;
        ConfirmTargets.confirmReleasePet = confirmReleasePet;
        ConfirmTargets.confirmRelifePet = confirmRelifePet;
        ConfirmTargets.confirmShaizi = confirmShaizi;
        // Must come before resetBag, which selects list[0]: the bag then opens on the first
        // fighting pet, if there is one. The stored list itself is reordered, hence the save that
        // follows.
        sortPets(list);
        StoreManager.save();
        stage.SetActive(true);
        resetBag();
    }

    private void onHide()
    {
        stage.SetActive(false);
        petStage.hide();
        clearCells();
        curPet = null;
        // Only the view that registered itself clears inst and the confirm actions; after an
        // onShow that stopped at an empty list there is nothing of its own to clear.
        if (inst != this) return;
        inst = null;
        ConfirmTargets.confirmReleasePet = null;
        ConfirmTargets.confirmRelifePet = null;
        ConfirmTargets.confirmShaizi = null;
    }

    protected override void Update()
    {
        if (inst != this) return;
        petStage.update();
        if (curPet != null) showReliveCD();
    }

    /// <summary>
    /// Changes the selection without rebuilding the cells: each one is reloaded in place, so the
    /// old highlight goes and fight slots are refreshed. The list is not sorted again here, so a
    /// pet that has just joined the fight keeps its position.
    /// </summary>
    public void selcetPet(Pet pet)
    {
        curPet = pet;
        showCurentPet();
        foreach (var c in cells) c.reload(c.pet == pet, c.pet?.onFight ?? false);
    }

    public void resetBag()
    {
        var list = StoreManager.petInfo.petList;
        // Set before initBag, because initCell highlights the cell whose pet equals curPet.
        curPet = list.Count > 0 ? list[0] : null;
        showCurentPet();
        initBag();
    }

    /// <summary>
    /// Makes one cell per stored pet in list order. Old cells are removed first, or they would stay
    /// on screen beneath the new ones.
    /// </summary>
    public void initBag()
    {
        clearCells();
        var list = StoreManager.petInfo.petList;
        for (int i = 0; i < list.Count; i++) initCell(list[i], i);
    }

    private void initCell(Pet p, int i)
    {
        var cell = new PetBagCellView();
        var size = PetBagCellView.Size;
        // Fills row by row. Cell 7 is in column 7 % 3 = 1 and row 7 / 3 = 2, so with a pitch of
        // 180 by 56 it sits at (180, 112).
        cell.root.PlaceAt(Vector2.Zero, new Vector2(i % Columns * (size.X + 4), i / Columns * (size.Y + 4)), size);
        cRoot.Add(cell.root);
        cell.setPet(p, p == curPet, p.onFight);
        cells.Add(cell);
    }

    private void clearCells()
    {
        foreach (var c in cells) c.root.RemoveFromParent();
        cells.Clear();
    }

    /// <summary>
    /// True in places where pets can't be used; showCurentPet then shows the notice and hides the
    /// fight button.
    /// </summary>
    private static bool noPetPlace => SceneManager.isForgetTemple > 0 || SceneManager.isLostPlace > 0;

    /// <summary>The right-hand side for the selected pet.</summary>
    public void showCurentPet()
    {
        var p = curPet;
        // With nothing selected, the right-hand side is left untouched.
        if (p == null) return;
        var row = DataTableManager.petTable[p.modelId];
        btnRelease.SetActive(row.canSell == 1 && !p.onFight);
        bagUsage.Text = StoreManager.petInfo.petList.Count.ToString(CultureInfo.InvariantCulture) + "/" + getMaxBagStr();
        txtFight.Text = DEF.getLLStr(p.onFight ? 1266 : 1019);
        // Replaces the model on the stage on every call, even for the same pet.
        petStage.show(World, p);
        stage.SpritePath = PetStage.picture;
        // getpetInfo recomputes the pet's stats as well as formatting them, so this line changes
        // the record.
        gunInfo.Text = getpetInfo(p);
        txtState.Text = "";
        btnRelive.SetActive(p.dead);
        // Runs after btnRelive is set, because a countdown that is already over revives the pet at
        // once and hides the button again.
        if (p.dead) showReliveCD();
        shaizi.SetActive(row.lifeNum > 0);
        showSkills(p, row);
        gunName.Text = DEF.getQualityString(row.name + " (" + DEF.getLLStr(10509) + ":" + row.glass + ")", 4);
        txtRankLevel.Text = DEF.getLLStr(1066) + " " + p.level.ToString(CultureInfo.InvariantCulture);
        // A level without a row in levelTable counts as needing 0, which the fill below turns into
        // an empty bar instead of a division by zero.
        int need = DataTableManager.levelTable.GetValueOrDefault(p.level)?.exp ?? 0;
        expText.Text = ((int)p.exp).ToString(CultureInfo.InvariantCulture) + "/" + need.ToString(CultureInfo.InvariantCulture);
        // 150 of 600 fills a quarter; experience beyond the need stays at a full bar.
        expSlider.FillAmount = need > 0 ? (float)Math.Clamp(p.exp / need, 0, 1) : 0;
        // The pet's level is the second number of each point readout: 12 points at level 30 read
        // "12/30".
        string lv = "/" + p.level.ToString(CultureInfo.InvariantCulture);
        r220.Text = DEF.getLLStr(1074) + " " + p.__spd.ToString(CultureInfo.InvariantCulture) + lv;
        r221.Text = DEF.getLLStr(1077) + " " + p.__maxHp.ToString(CultureInfo.InvariantCulture) + lv;
        r222.Text = DEF.getLLStr(1072) + " " + p.__atk.ToString(CultureInfo.InvariantCulture) + lv;
        r223.Text = DEF.getLLStr(1073) + " " + p.__def.ToString(CultureInfo.InvariantCulture) + lv;
        notUseable.SetActive(noPetPlace);
        btnFight.SetActive(!noPetPlace);
    }

    private void showSkills(Pet p, ModelPet row)
    {
        // Passing true reveals all three slots, so a locked skill still shows its name and icon
        // along with the level it needs. Those levels come from the pet's table row, not from the
        // pet.
        skills[0].setSkill(p.skill1, p.level, row.skill1LV, true);
        skills[1].setSkill(p.skill2, p.level, row.skill2LV, true);
        skills[2].setSkill(p.skill3, p.level, row.skill3LV, true);
    }

    /// <summary>
    /// Looked up anew on each access, so a new session is picked up without any reset here.
    /// </summary>
    private static PetBagViewState petBagViewState => GameSession.current.part<PetBagViewState>();

    /// <summary>This run's share of the state above, fresh with every new run.</summary>
    private sealed class PetBagViewState
    {
        public PetBagView? inst;
    }
}
