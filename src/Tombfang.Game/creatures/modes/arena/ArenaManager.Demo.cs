/*
 * Stages the scripted story fight: gotoDemoArena marks it in the run-wide state and builds both
 * teams at once, and buildRequested calls buildDemo again when a new controller finds the fight
 * still pending.
 */
using Tombfang.Game.Core;
using Tombfang.Game.World;

namespace Tombfang.Game.Creatures;

public sealed partial class ArenaManager
{
    /// <summary>The demonstration's fixed teams: the master's pets against a pack led by a crusher.</summary>
    public static readonly int[] DemoPets = { 102, 102, 10 };
    public static readonly int[] DemoBeasts = { 4, 4, 4, 5, 5, 5, 6, 6, 6, 6, 6 };
    public const int DEMO_LEADER = 103, DEMO_LEVEL = 13, DEMO_PET_LEVEL = 22;

    /// <summary>The master's story ends in a scripted fight that pays nothing.</summary>
    public void gotoDemoArena()
    {
        if (onFight) return;
        AnalyticsManager.storyArena();
        onFight = true;
        isStoryArena = true;
        tempPet = null;
        model = null;
        buildDemo();
    }

    private void buildDemo()
    {
        foreach (int id in DemoPets)
        {
            if (!DataTableManager.petTable.TryGetValue(id, out var row)) continue;
            // A new record per pet, not one from the player's petList; addPet then fills its hp
            // from maxHp.
            var rec = new Pet(id)
            {
                _atk = row.atk, _def = row.def, _maxHp = row.hp,
                skill1 = row.sk1, skill2 = row.sk2, skill3 = row.sk3, level = DEMO_PET_LEVEL,
            };
            addPet(rec, id);
        }
        foreach (int id in DemoBeasts)
        {
            var e = addBeast(SceneMap.ENEMY_FOLDER + id, id, false, DEMO_LEVEL);
            if (e != null) e.m_atk *= 0.2f;
        }
        var leader = addBeast(SceneMap.BOSS_FOLDER + DEMO_LEADER, DEMO_LEADER, false, DEMO_LEVEL);
        if (leader != null)
        {
            // Raised before hp is copied from it, so the leader starts at full life.
            leader.maxHp *= 1.5f;
            leader.hp = leader.maxHp;
            leader.m_atk = 0;
        }
        // Leaving STATE_NONE keeps step from building the teams again while onFight is set.
        state = STATE_READY;
    }
}
