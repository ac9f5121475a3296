/*
 * Ties the talent panel to the showing and hiding of its HudPanel. The constructor builds the
 * elements once; each showing then registers the panel, translates the texts and draws from the
 * store, and each hiding removes the nodes. The point fields are copies that resetPoint reads from
 * StoreManager, so a change to the store must be followed by resetPoint and a redraw of the nodes.
 * Both tree tabs go through showTree, which ends in initTalent.
 */
using Tombfang.Game.Core;
using Tombfang.Game.Interface;

namespace Tombfang.Game.Progression;

/// <summary>
/// The talent panel: the shooter and hunter trees, the points free and spent in each, learning a node
/// one point at a time and clearing both trees for diamonds. It always opens on the shooter tree.
/// </summary>
public sealed partial class TalentPanelView
{
    public const int TEXT_TITLE = 10006;
    /// <summary>
    /// The value lives in a part of the current game session, not in a static field, so it changes
    /// with GameSession.current.
    /// </summary>
    public static TalentPanelView? inst { get => talentPanelViewState.inst; set => talentPanelViewState.inst = value; }

    public readonly HudPanel panel;
    public int totalPoint, shooterPoint, hunterPoint;
    public ModelTalent? curModel;
    /// <summary>
    /// Set by resetTalent when the question is asked and charged by confirmClearTalent.
    /// </summary>
    public int resetMoney;
    /// <summary>The tree drawn now: 1 shooter, 2 hunter.</summary>
    public int curTree = TalentRules.TREE_SHOOTER;
    public readonly List<TalentView> nodes = new();

    public TalentPanelView(UIManager hud)
    {
        panel = hud.talentPanel;
        build(panel.content);
        panel.ActiveChanged += (_, on) =>
        {
            if (on) onShow();
            else onHide();
        };
    }

    private void onShow()
    {
        inst = this;
        ConfirmTargets.confirmClearTalent = confirmClearTalent;
        // Must come before reset, since the details shown there copy the name and text out of the
        // talent rows.
        TalentTexts.localise();
        setCaptions();
        reset();
    }

    private void onHide()
    {
        // The target is cleared only while it is still this panel's own method, so one that
        // another owner has set since stays in place.
        if (ConfirmTargets.confirmClearTalent == confirmClearTalent) ConfirmTargets.confirmClearTalent = null;
        clearTree();
    }

    public void reset()
    {
        resetPoint();
        showShooter();
        // showTree hides the details and the tree's first node normally shows them again; this
        // keeps the area visible even when no first node was drawn.
        descBg.SetActive(true);
    }

    public void resetPoint()
    {
        totalPoint = StoreManager.getFreeTalentPoint();
        shooterPoint = StoreManager.getTalentPoint(TalentRules.TREE_SHOOTER);
        hunterPoint = StoreManager.getTalentPoint(TalentRules.TREE_HUNTER);
        txtNumLeft.Text = TalentTexts.freePoints(totalPoint);
        txtTalent1Num.Text = TalentTexts.treePoints(TalentRules.TREE_SHOOTER, shooterPoint);
        txtTalent2Num.Text = TalentTexts.treePoints(TalentRules.TREE_HUNTER, hunterPoint);
    }

    public void showShooter() => showTree(TalentRules.TREE_SHOOTER);
    public void showHunter() => showTree(TalentRules.TREE_HUNTER);

    /// <summary>The third tab has no content.</summary>
    public void showAdventure() { }

    private void showTree(int tree)
    {
        SoundManager.playButton();
        // Hiding comes before initTalent, because that call selects the tree's first node and
        // shows its details; the other way round they would end up hidden.
        hideTalentDesc();
        talent1flag.SetActive(tree == TalentRules.TREE_SHOOTER);
        talent2flag.SetActive(tree == TalentRules.TREE_HUNTER);
        talent3flag.SetActive(false);
        txtTalentName.Text = TalentTexts.treeName(tree);
        initTalent(tree);
    }

    private static TalentPanelViewState talentPanelViewState => GameSession.current.part<TalentPanelViewState>();

    private sealed class TalentPanelViewState
    {
        public TalentPanelView? inst;
    }
}
