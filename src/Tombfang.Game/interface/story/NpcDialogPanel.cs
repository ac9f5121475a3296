using Tombfang.Game.Core;

namespace Tombfang.Game.Interface;

/// <summary>
/// The hall characters' option menu and the story events. The menu itself comes with the hall's
/// characters; the story events are here because boss fights start them.
/// </summary>
public static class NpcDialogPanel
{
    public const int NPC_ME = 0, NPC_DR = 1, NPC_TRADER = 2, NPC_THIEF = 3, NPC_GUARD = 4, NPC_ASSISTANT = 5;
    public const int NPC_ARENA = 6, NPC_HUNTER = 7, NPC_COLLECTOR = 8, NPC_GHOST = 9, NPC_CLIENT = 10, NPC_PILOT = 11;

    /// <summary>Builds and plays the story event of the id; an id without an event does nothing.</summary>
    public static void gotoStory(int id)
    {
        var lines = story(id);
        var ui = UIManager.inst;
        if (lines == null || ui == null) return;
        ui.gotoStoryMode();
        ui.storyUIManager.setStoryList(lines);
    }

    /// <summary>The events that the tomb levels start: boss 101's entrance and the bosses' first deaths.</summary>
    private static List<Talk>? story(int id) => id switch
    {
        5 => new() { me(3127), me(3128, 5) },
        102 => new() { me(3106, 102, new Item(204, 1)), me(3107) },
        106 => new() { me(3108, 106, new Item(401, 1)), me(3109) },
        110 => new() { me(3110, 110, new Item(205, 1)), me(3111) },
        _ => null,
    };

    private static Talk me(int text) => new(NPC_ME, DEF.getLLStr(text));

    private static Talk me(int text, int eventId, params Item[] items) =>
        new(NPC_ME, DEF.getLLStr(text), items.Length > 0 ? new List<Item>(items) : null, eventId);
}
