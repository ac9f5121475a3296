using Tombfang.Game.Core;
namespace Tombfang.Game.Creatures;

/// <summary>
/// Where the story scenes plug into the beasts: a first kill of some tomb bosses and boss 101's
/// entrance start a story event. The dialogue installs itself here; until then nothing starts.
/// </summary>
public static class StoryLinks
{
    private static readonly Action<int> none = static _ => { };

    public static Action<int> gotoStory { get => storyLinksState.gotoStory; set => storyLinksState.gotoStory = value; }

    private static StoryLinksState storyLinksState => GameSession.current.part<StoryLinksState>();

    /// <summary>This run's share of the state above, fresh with every new run.</summary>
    private sealed class StoryLinksState
    {
        public Action<int> gotoStory = none;
    }
}
