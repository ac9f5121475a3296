using Tombfang.Game.Core;

namespace Tombfang.Game.Interface;

public sealed partial class NpcDialogPanel
{
    /// <summary>Builds and plays the story event of the id; an id without an event does nothing.</summary>
    public static void gotoStory(int id)
    {
        var ui = UIManager.inst;
        if (ui == null || !NpcStories.has(id)) return;
        // The trader takes the key back before he tells of it; without one the story plays all the same.
        if (id == 4 && StoreManager.ownItemNum(NpcStories.KEY_ITEM) > 0) StoreManager.costItem(NpcStories.KEY_ITEM, 1);
        if (id == 6) SoundManager.inst?.play(Root.actor?.GameObject, SoundManager.SOUND_HELLO_M_UD_1);
        var lines = NpcStories.story(id)!;
        if (id == 0) OpeningTalk.lendStoryLayer(ui);
        ui.gotoStoryMode();
        ui.storyUIManager.setStoryList(lines);
    }
}
