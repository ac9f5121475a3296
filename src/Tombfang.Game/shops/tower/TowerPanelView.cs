using System.Globalization;
using Tombfang.Engine.Mathematics;
using Tombfang.Engine.Objects;
using Tombfang.Engine.UI;
using Tombfang.Game.Core;
using Tombfang.Game.Creatures;
using Tombfang.Game.Interface;
using Tombfang.Game.Progression;
using Tombfang.Game.World;

namespace Tombfang.Game.Shops;

/// <summary>
/// The temple's set-up: it walks the towers from the gem heart (5) down to tower 1, skipping the lane
/// towers the stage leaves out, and lets the player put one pet and one super gun on each. Pets are one
/// of a kind over all towers; a worn gun or one already placed is never offered. At the last tower the
/// defence starts with the ten picks, which the temple reads from here.
/// </summary>
public sealed partial class TowerPanelView : Component, ITowerPicks
{
    public const int TEXT_STAGE = 2002, TEXT_CHOOSE_PET = 1296, TEXT_CHOOSE_GUN = 1302, TEXT_NEXT = 1049, TEXT_FIGHT = 1040,
                     TEXT_ALL_PASSED = 11501, TEXT_PET_PICK = 11502, TEXT_GUN_PICK = 11503;

    public static TowerPanelView? inst { get => towerPanelViewState.inst; set => towerPanelViewState.inst = value; }

    public HudPanel? panel;
    public readonly UiElement gunRoot = new("GunRoot"), petRoot = new("PetRoot");
    public UiText panelName = new("PanelName");
    public readonly UiText towerName = text("TowerName", 24), petName = text("PetName", 18), gunName = text("GunName", 18),
        txtBtnFight = text("TxtBtnFight", 24);
    public readonly UiImage imgTower = new("ImgTower") { RaycastTarget = false, Color = Color.White, SpritePath = "image/icon/tower" },
        imgPet = new("ImgPet") { RaycastTarget = false, Color = Color.White },
        imgGun = new("ImgGun") { RaycastTarget = false, Color = Color.White };
    public readonly UiButton btnFight = new("BtnFight") { Color = new Color(0.25f, 0.45f, 0.2f, 1f) },
        btnUnselectPet = new("BtnUnselectPet") { Color = new Color(0.45f, 0.2f, 0.16f, 1f) },
        btnUnselectGun = new("BtnUnselectGun") { Color = new Color(0.45f, 0.2f, 0.16f, 1f) };
    public readonly List<GunBagCellView> gunCells = new();
    public readonly List<PetBagCellView> petCells = new();

    public ModelTower? model;
    public Pet? T5p, T4p, T3p, T2p, T1p;
    public Gun? T5g, T4g, T3g, T2g, T1g;
    public int step = 5;
    public Pet? curP;
    public Gun? curG;
    public bool fist = true;

    internal static UiText text(string name, float size) => new(name)
    {
        FontSize = size, MinFontSize = Math.Max(11, size * 0.6f), Alignment = TextAlignment.MiddleLeft,
        RaycastTarget = false, Color = Color.White,
    };

    /// <summary>Fills the HUD's tower panel; the panel's showing and hiding drive the set-up.</summary>
    public void attach(HudPanel p)
    {
        if (panel != null) return;
        panel = p;
        panelName = p.title;
        TowerPanelLayout.build(this, p);
        p.ActiveChanged += (_, on) =>
        {
            if (on) onShow();
            else onHide();
        };
        btnFight.Clicked += _ => clickNext();
        btnUnselectPet.Clicked += _ => unselectPet();
        btnUnselectGun.Clicked += _ => unselectGun();
        GunBagView.gunOnUse = static g => ForgetTemple.inst?.gunOnUse(g) == true;
        if (p.ActiveSelf) onShow();
    }

    private void onShow()
    {
        var a = StoreManager.actorInfo;
        if (a.isFT)
        {
            DEF.ON_FORGOT_TEMPLE_INTRO = true;
            a.isFT = false;
            StoreManager.save();
        }
        step = 5;
        model = DataTableManager.towerTable.GetValueOrDefault(a.FTstep + 1);
        inst = this;
        TempleLinks.picks = this;
        if (model == null)
        {
            // Every stage is passed: there is no row to play, so the temple is refused rather than guessed.
            panel?.SetActive(false);
            PopupManager.showRedTips(DEF.getLLStr(TEXT_ALL_PASSED));
            SceneManager.gotoHall();
            return;
        }
        reset();
    }

    private void onHide()
    {
        fist = true;
        clearCells();
    }

    public void reset()
    {
        step = 5;
        T5p = T4p = T3p = T2p = T1p = null;
        T5g = T4g = T3g = T2g = T1g = null;
        panelName.Text = DEF.getLLStr(TEXT_STAGE) + "-" + (StoreManager.actorInfo.FTstep + 1).ToString(CultureInfo.InvariantCulture);
        setupTower();
    }

    private static TowerPanelViewState towerPanelViewState => GameSession.current.part<TowerPanelViewState>();

    /// <summary>This run's share of the state above, fresh with every new run.</summary>
    private sealed class TowerPanelViewState
    {
        public TowerPanelView? inst;
    }
}
