using Tombfang.Game.World;

namespace Tombfang.Game.Interface;

/// <summary>
/// The opening flight's talk plays before the game has started, while the HUD is still down. The story layer is
/// lent to the flight's screen for it (under the skip button and the fade), and comes back when the flight's
/// scene goes; a talk still open then (the flight skipped half-way) ends there, not over the hall.
/// </summary>
internal static class OpeningTalk
{
    public static void lendStoryLayer(UIManager ui)
    {
        var flight = Zhishengji.inst;
        var layer = ui.storyUI;
        if (flight == null || layer.Parent == flight.screen) return;
        var home = layer.Parent;
        int index = layer.SiblingIndex;
        layer.SetParent(flight.screen);
        layer.SetSiblingIndex(0);
        flight.onEnd = () =>
        {
            if (StoryUIManager.talkMode) ui.storyUIManager.endQuietly();
            layer.SetParent(home);
            layer.SetSiblingIndex(index);
        };
    }
}
