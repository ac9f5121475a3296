using Tombfang.Game.Core;

namespace Tombfang.Game.Interface;

/// <summary>
/// The story control's state that the rest of the game reads: whether the hall's opening cutscene or a talk
/// runs. The cutscene's scripted playback and the talk frame come with the dialogue; until then starting the
/// opening cutscene records it as seen, so the first-run screen and the hall's first story are not offered
/// again at every start.
/// </summary>
public static class StoryUIManager
{
    public const int OPENING_STORY_ID = 1;

    /// <summary>Set while the hall's opening cutscene runs: aiming, looking and taps stand still.</summary>
    public static bool storyMode { get => storyUIManagerState.storyMode; set => storyUIManagerState.storyMode = value; }

    /// <summary>Set while a talk is open: shots, aim tests, damage to the player and poison ticks stand still.</summary>
    public static bool talkMode { get => storyUIManagerState.talkMode; set => storyUIManagerState.talkMode = value; }

    /// <summary>Starts the hall's opening cutscene. It is recorded first, so it plays once even if interrupted.</summary>
    public static void doStory()
    {
        var story = StoreManager.actorInfo.storyList;
        if (!story.Contains(OPENING_STORY_ID)) story.Add(OPENING_STORY_ID);
        StoreManager.save();
    }

    private static StoryUIManagerState storyUIManagerState => GameSession.current.part<StoryUIManagerState>();

    /// <summary>This run's share of the state above, fresh with every new run.</summary>
    private sealed class StoryUIManagerState
    {
        public bool storyMode;
        public bool talkMode;
    }
}
