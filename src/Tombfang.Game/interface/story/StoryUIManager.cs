using Tombfang.Engine.Mathematics;
using Tombfang.Engine.UI;
using Tombfang.Game.Core;

namespace Tombfang.Game.Interface;

/// <summary>
/// Plays talk lists line by line in the talk frame, runs the hall's opening cutscene, and keeps the two flags
/// the rest of the game reads: whether the cutscene or a talk runs.
/// </summary>
public sealed partial class StoryUIManager
{
    public const int OPENING_STORY_ID = HallCutscene.OPENING_STORY_ID;
    private const int CLOSE_DEMO_ARENA = 1, CLOSE_LIFE_COMP = 2, CLOSE_TOMB_GUIDE = 3, CLOSE_OPENING_FLIGHT = 4;

    /// <summary>Set while the hall's opening cutscene runs: aiming, looking and taps stand still.</summary>
    public static bool storyMode { get => storyUIManagerState.storyMode; set => storyUIManagerState.storyMode = value; }

    /// <summary>Set while a talk is open: shots, aim tests, damage to the player and poison ticks stand still.</summary>
    public static bool talkMode { get => storyUIManagerState.talkMode; set => storyUIManagerState.talkMode = value; }

    public UiButton talkFrame => frame.talkFrame;
    public UiImage head => frame.head;
    public UiText dialog => frame.dialog;
    public const int MASK_ORDER = 5;

    /// <summary>The full-screen black layer the cutscene fades.</summary>
    public UiImage mask { get; } = new("StoryMask");
    public int idx { get; private set; } = -1;
    public List<Talk> t { get; private set; } = new();
    public UiElement storyUI { get; }
    public HallCutscene cutscene { get; }
    /// <summary>The cutscene's state 0 to 7, or -1 while it does not run.</summary>
    public int storyEventID => cutscene.storyEventID;

    private readonly TalkFrame frame;

    public StoryUIManager(UiElement storyUI)
    {
        this.storyUI = storyUI;
        // Over the whole HUD, top bar included, and under the spotlight and the popups; the HUD puts it on the canvas.
        mask.Order = MASK_ORDER;
        mask.RaycastTarget = false;
        mask.Color = Color.Black.WithAlpha(0f);
        mask.SetActive(false);
        cutscene = new HallCutscene(this, mask);
        frame = new TalkFrame(storyUI);
        frame.talkFrame.Clicked += _ => clickDialog();
        frame.skip.Clicked += _ => skipTalk();
    }

    /// <summary>Starts playing a list: its first line shows at once.</summary>
    public void setStoryList(List<Talk> l)
    {
        t = l;
        idx = -1;
        talkMode = true;
        showNext();
        if (!talkMode) return;
        talkFrame.SetActive(true);
        storyUI.SetActive(true);
    }

    /// <summary>The talk frame's tap: the next line.</summary>
    public void clickDialog()
    {
        if (talkMode) showNext();
    }

    /// <summary>
    /// The frame's close button ends the talk, but every line left still records its event and gives its
    /// items: a boss whose entrance waits for its story must not wait for ever.
    /// </summary>
    public void skipTalk()
    {
        while (talkMode) showNext(quiet: true);
    }

    private void showNext(bool quiet = false)
    {
        idx++;
        if (!quiet) SoundManager.playButton();
        if (idx >= t.Count)
        {
            closeTalk();
            // The ghost offers the extra death-cave entry only while one is for sale.
            if (t.Count > 0 && t[0].id == NpcDialogPanel.NPC_GHOST && Tombfang.Game.World.HallRules.canBuyDailyCave(StoreManager.actorInfo))
                PopupManager.inst?.showConfirmIncDailyCave();
            return;
        }
        var line = t[idx];
        if (line.funcId > 0)
        {
            closingFunction(line.funcId);
            return;
        }
        head.SpritePath = portrait(line.id);
        dialog.Text = line.msg;
        talkFrame.SetActive(true);
        if (line.eventId >= 0)
        {
            StoreManager.actorInfo.storyList.Add(line.eventId);
            StoreManager.save();
        }
        if (line.l != null) StoreManager.addItem(line.l);
    }

    private void closeTalk()
    {
        talkFrame.SetActive(false);
        if (!storyMode) UIManager.inst?.gotoFightMode();
        talkMode = false;
        // A story just seen may take a mark away at once.
        Tombfang.Game.World.HallManager.inst?.refNpcStatus();
    }

    /// <summary>The player's portrait follows his chosen look; another speaker's is his own id.</summary>
    private static string portrait(int speaker)
    {
        int id = speaker != NpcDialogPanel.NPC_ME ? speaker : StoreManager.actorInfo.gender switch { 2 => 97, 0 => 99, _ => 0 };
        return "image/icon/head/" + id.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }


    private static StoryUIManagerState storyUIManagerState => GameSession.current.part<StoryUIManagerState>();

    /// <summary>This run's share of the state above, fresh with every new run.</summary>
    private sealed class StoryUIManagerState
    {
        public bool storyMode;
        public bool talkMode;
    }
}
