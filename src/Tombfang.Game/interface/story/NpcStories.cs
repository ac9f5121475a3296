/*
 * Supplies the scripted talks that NpcDialogPanel.gotoStory plays: it asks has first, then passes
 * the list from story to the talk player. A list mixes spoken lines, some of which record an event
 * or give items when reached, with closing lines made from a lone function id.
 */
using Tombfang.Game.Core;

namespace Tombfang.Game.Interface;

/// <summary>The talk lists of the story events, by id. Each call builds a fresh list in the current language.</summary>
public static class NpcStories
{
    /// <summary>
    /// Story 106 gives this item, and gotoStory takes one back before story 4.
    /// </summary>
    public const int KEY_ITEM = 401;
    private const int ME = NpcDialogPanel.NPC_ME, DR = NpcDialogPanel.NPC_DR, TRADER = NpcDialogPanel.NPC_TRADER;
    private const int THIEF = NpcDialogPanel.NPC_THIEF, ARENA = NpcDialogPanel.NPC_ARENA, HUNTER = NpcDialogPanel.NPC_HUNTER;
    private const int COLLECTOR = NpcDialogPanel.NPC_COLLECTOR, CLIENT = NpcDialogPanel.NPC_CLIENT, PILOT = NpcDialogPanel.NPC_PILOT;
    // The doctor's cry at the relic is the same in every language.
    private const string DOCTOR_CRY = "Wowwww.........";

    /// <summary>
    /// Keep in step with the switch in story: gotoStory trusts has and does not check for null,
    /// while an arm missing here would not play through it.
    /// </summary>
    private static readonly int[] Ids = { 0, 2, 3, 4, 5, 6, 102, 106, 110, 1001, 1002, 3133, 3134, 3135, 9001 };

    public static bool has(int id) => Array.IndexOf(Ids, id) >= 0;

    public static List<Talk>? story(int id) => id switch
    {
        0 => new() { say(PILOT, 3025), say(ME, 3026), new Talk(4) },
        2 => new()
        {
            new Talk(DR, DOCTOR_CRY), say(ME, 3075), say(DR, 3076), say(TRADER, 3077),
            say(DR, 3078, 2, new Item(201, 5), new Item(202, 5), new Item(203, 5)),
            say(DR, 3079), say(ME, 3080), say(DR, 3081), say(DR, 3082), say(DR, 3083), say(ME, 3084), say(DR, 3085),
            say(ME, 3086), say(TRADER, 3087), say(ME, 3088), new Talk(2),
        },
        3 => new() { say(ME, 3091), say(DR, 3092), say(TRADER, 3093), say(DR, 3094, 3, new Item(310, 1)), say(DR, 3095), say(ME, 3096) },
        4 => new() { say(TRADER, 3099), say(TRADER, 3100), say(DR, 3101), say(TRADER, 3102, 4, new Item(306, 1)), say(ME, 3103) },
        5 => new() { say(ME, 3127), say(ME, 3128, 5) },
        6 => new() { say(THIEF, 3071, 6), say(ME, 3103), new Talk(3) },
        102 => new() { say(ME, 3106, 102, new Item(204, 1)), say(ME, 3107) },
        106 => new() { say(ME, 3108, 106, new Item(KEY_ITEM, 1)), say(ME, 3109) },
        110 => new() { say(ME, 3110, 110, new Item(205, 1)), say(ME, 3111) },
        1001 => new()
        {
            say(COLLECTOR, 3114), say(HUNTER, 3115), say(COLLECTOR, 3116), say(HUNTER, 3117), say(ARENA, 3118),
            say(COLLECTOR, 3119), say(HUNTER, 3120), new Talk(1),
        },
        1002 => new() { say(HUNTER, 3124), say(COLLECTOR, 3125, 1001) },
        3133 => new() { say(CLIENT, 3133) },
        3134 => new() { say(CLIENT, 3134) },
        // The collector's unfinished board speaks the client's line, as the game has always had it.
        3135 => new() { say(COLLECTOR, 3133) },
        9001 => new() { say(TRADER, 3130) },
        _ => null,
    };

    /// <summary>
    /// Leaves eventId at -1 and the item list null, so the line records and gives nothing.
    /// </summary>
    private static Talk say(int speaker, int text) => new(speaker, DEF.getLLStr(text));

    /// <summary>
    /// Without items the list stays null and the talk player skips the giving: say(ME, 3128, 5)
    /// only records event 5.
    /// </summary>
    private static Talk say(int speaker, int text, int eventId, params Item[] items) =>
        new(speaker, DEF.getLLStr(text), items.Length > 0 ? new List<Item>(items) : null, eventId);
}
