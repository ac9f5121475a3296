/*
 * Picks what each hall character says when asked to talk, judged by the story events in the save.
 * openNpcMenu calls reset when the menu goes from hidden to shown, and clickFunc then looks the
 * talk up in talkDict by npcID.
 */
using Tombfang.Game.Core;

namespace Tombfang.Game.Interface;

public sealed partial class NpcDialogPanel
{
    private const int GHOST_PAYMENT_TEXT = 5917;

    // Each character's idle talk, rebuilt from the save every time the menu shows.
    public List<Talk> trader_normal = new(), dr_normal = new(), thief_normal = new(), guard_normal = new(),
        arena_normal = new(), ghost_normal = new(), client_normal = new(), collector_normal = new();
    public Dictionary<int, List<Talk>> talkDict = new();

    /// <summary>
    /// Fresh lists rather than cleared ones: a talk still playing keeps the lines it started with.
    /// </summary>
    public void reset()
    {
        // Holds the event ids that StoryUIManager adds as it reaches lines carrying one.
        var seen = StoreManager.actorInfo.storyList;
        trader_normal = !seen.Contains(4)
            ? lines((NPC_TRADER, 3050), (NPC_TRADER, 3051), (NPC_TRADER, 3052), (NPC_ME, 3053), (NPC_TRADER, 3054))
            : lines((NPC_TRADER, 3055), (NPC_TRADER, 3056));
        // Built without the lines helper because text 3140 takes the gold payment text as an
        // argument.
        ghost_normal = new() { new Talk(NPC_GHOST, DEF.getLLStr(3140, DEF.getGoldText(DEF.getLLStr(GHOST_PAYMENT_TEXT)))) };
        if (!seen.Contains(2)) dr_normal = lines((NPC_DR, 3060), (NPC_DR, 3061), (NPC_ME, 3062), (NPC_DR, 3063), (NPC_ME, 3064));
        else if (!seen.Contains(3)) dr_normal = lines((NPC_DR, 3065), (NPC_DR, 3066), (NPC_ME, 3067), (NPC_DR, 3068), (NPC_ME, 3069));
        else dr_normal = lines((NPC_DR, 3070));
        thief_normal = lines((NPC_THIEF, 3071));
        guard_normal = lines((NPC_GUARD, 3072));
        arena_normal = lines((NPC_ARENA, 3073));
        client_normal = lines((NPC_CLIENT, 3132));
        collector_normal = lines((NPC_COLLECTOR, 3131));
        // Must come after the lists above: the dictionary holds references to them, and an older
        // one would still serve the previous talks.
        talkDict = new()
        {
            [NPC_TRADER] = trader_normal, [NPC_DR] = dr_normal, [NPC_THIEF] = thief_normal, [NPC_GUARD] = guard_normal,
            [NPC_ARENA] = arena_normal, [NPC_GHOST] = ghost_normal, [NPC_CLIENT] = client_normal,
            [NPC_COLLECTOR] = collector_normal,
        };
    }

    private static List<Talk> lines(params (int speaker, int text)[] l) =>
        l.Select(e => new Talk(e.speaker, DEF.getLLStr(e.text))).ToList();
}
