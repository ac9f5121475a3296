namespace Tombfang.Game.Creatures;

/// <summary>
/// Where the story scenes plug into the beasts: a first kill of some tomb bosses and boss 101's
/// entrance start a story event. The dialogue installs itself here; until then nothing starts.
/// </summary>
public static class StoryLinks
{
    private static readonly Action<int> none = static _ => { };

    public static Action<int> gotoStory = none;

    public static void reset() => gotoStory = none;
}
