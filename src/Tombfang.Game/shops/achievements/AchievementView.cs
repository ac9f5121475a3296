using Tombfang.Game.Core;
using Tombfang.Game.Interface;

namespace Tombfang.Game.Shops;

/// <summary>
/// The achievements: eight condition tabs with red dots, the unclaimed rows of the chosen condition's
/// chain with their progress, the selected row's reward and its claim. It always opens on tab 3.
/// </summary>
public sealed partial class AchievementView
{
    public const int FIRST_TAB = 3, TEXT_TITLE = 10009;
    public static AchievementView? inst { get => achievementViewState.inst; set => achievementViewState.inst = value; }

    public readonly HudPanel panel;
    private readonly UIManager hud;
    public int div = FIRST_TAB;
    public bool canReward;
    public ArchCellView? selectedArch;
    public readonly List<ArchCellView> cells = new();

    public AchievementView(UIManager hud)
    {
        this.hud = hud;
        panel = hud.achiPanel;
        build(panel.content);
        panel.ActiveChanged += (_, on) =>
        {
            if (on) onShow();
            else onHide();
        };
    }

    private void onShow()
    {
        hud.openAchi();
        reset();
        preview.open();
        inst = this;
        setCaptions();
        div = FIRST_TAB;
        initAchi();
    }

    /// <summary>The HUD's dot is lit again when a reward still waits, so that it follows what can be claimed.</summary>
    private void onHide()
    {
        stage.SetActive(false);
        reset();
        preview.close();
        clearCells();
        StoreManager.checkAchiByCheck();
    }

    /// <summary>Takes the previewed reward off the stage.</summary>
    public void reset()
    {
        displayModel.SpritePath = null;
        preview.clear();
    }

    public void showTab(int condition)
    {
        SoundManager.playButton();
        div = condition;
        initAchi();
    }

    private static AchievementViewState achievementViewState => GameSession.current.part<AchievementViewState>();

    private sealed class AchievementViewState
    {
        public AchievementView? inst;
    }
}
