using Tombfang.Game.Core;

namespace Tombfang.Game.World;

/// <summary>One NPC menu as a tap opens it: line 1 is always the talk, lines 2 to 4 as the character offers.</summary>
public sealed class NpcMenu
{
    // Function and character ids of the NPC menu.
    public const int FUNC_TALK = 1, FUNC_SHOP = 2, FUNC_TOMB_GUIDE = 3, FUNC_LIFE_GENE = 4, FUNC_CREATURES = 5, FUNC_ARENA = 6,
        FUNC_TREASURE_TRADE = 7, FUNC_WEAPON_SHOP = 8, FUNC_WANTED_REWARD = 9, FUNC_WANTED_TREASURE_REWARD = 10;
    public const int NPC_DR = 1, NPC_TRADER = 2, NPC_THIEF = 3, NPC_GUARD = 4, NPC_ARENA = 6, NPC_COLLECTOR = 8, NPC_GHOST = 9, NPC_CLIENT = 10;
    public const int TALK_TEXT = 1147;
    /// <summary>Function id of a line that is not offered: the menu hides it.</summary>
    public const int HIDDEN = -1;

    public int npcID;
    /// <summary>Text id and function of lines 1 to 4.</summary>
    public readonly (int text, int func)[] lines = { (TALK_TEXT, FUNC_TALK), (0, HIDDEN), (0, HIDDEN), (0, HIDDEN) };
    /// <summary>The boss-level guide mark shows on the menu.</summary>
    public bool showBossLevelGuide;
}

/// <summary>What a tap on a hall character opens: the NPC menu or a story event. Chests and doors are the
/// world's own and take their taps directly.</summary>
public interface IHallTapTargets
{
    void openNpcMenu(NpcMenu menu);
    void gotoStory(int storyId);
}

/// <summary>
/// Where the NPC menu, the story events, chests and doors plug into the taps. Until they exist a tap
/// still plays its greeting but opens nothing.
/// </summary>
public static class HallTaps
{
    private sealed class Nothing : IHallTapTargets
    {
        public void openNpcMenu(NpcMenu menu) { }
        public void gotoStory(int storyId) { }
    }

    public static readonly IHallTapTargets None = new Nothing();
    public static IHallTapTargets targets { get => hallTapsState.targets; set => hallTapsState.targets = value; }

    private static HallTapsState hallTapsState => GameSession.current.part<HallTapsState>();

    /// <summary>This run's share of the state above, fresh with every new run.</summary>
    private sealed class HallTapsState
    {
        public IHallTapTargets targets = None;
    }
}
