using Tombfang.Game.Core;

namespace Tombfang.Game.Interface;

/// <summary>One line of a talk list: who speaks, what is shown, and what showing it records and gives.</summary>
public sealed class Talk
{
    public int id;
    public string msg = "";
    public List<Item>? l;
    public int eventId = -1;
    public int funcId;

    public Talk() { }

    public Talk(int id, string text)
    {
        this.id = id;
        msg = prefix(id) + text;
    }

    public Talk(int id, string text, List<Item>? l, int eventId) : this(id, text)
    {
        this.l = l;
        this.eventId = eventId;
    }

    /// <summary>A closing line: it shows nothing and runs its function.</summary>
    public Talk(int funcId) => this.funcId = funcId;

    /// <summary>Another speaker's line starts with his name in gold; the player's carries none.</summary>
    private static string prefix(int speaker)
    {
        int nameId = speaker switch
        {
            NpcDialogPanel.NPC_DR => 3000,
            NpcDialogPanel.NPC_TRADER => 3001,
            NpcDialogPanel.NPC_ARENA => 3002,
            NpcDialogPanel.NPC_GUARD => 3003,
            NpcDialogPanel.NPC_COLLECTOR => 3004,
            NpcDialogPanel.NPC_HUNTER => 3005,
            NpcDialogPanel.NPC_ASSISTANT => 3008,
            NpcDialogPanel.NPC_THIEF or NpcDialogPanel.NPC_GHOST => 3009,
            NpcDialogPanel.NPC_CLIENT => 3010,
            NpcDialogPanel.NPC_PILOT => 3011,
            _ => -1,
        };
        return nameId < 0 ? "" : DEF.getGoldText(DEF.getLLStr(nameId) + " : ");
    }
}
