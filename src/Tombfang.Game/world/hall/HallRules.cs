using Tombfang.Game.Core;

namespace Tombfang.Game.World;

/// <summary>What the hall shows for a record: the death-cave door and its guide, the guide roads, the bounties.</summary>
public static class HallRules
{
    /// <summary>The death-cave door (shown means closed), the used-up mark (none: left as it is) and the guide.</summary>
    public readonly record struct CaveDoor(bool door, bool? usedUp, bool guide);

    public static CaveDoor deathCaveDoor(ActorInfo a)
    {
        if (a.killBossList.Count == 0) return new(true, false, false);
        if (a.dailyCave < a.maxDC) return new(false, null, false);
        return new(true, true, a.dailyCave < DEF.MAX_DAILY_CAVE);
    }

    /// <summary>
    /// An extra entry is for sale only while the guide offers one: the day's entries used up, and the day's cap
    /// not reached. Otherwise the item would be spent for nothing.
    /// </summary>
    public static bool canBuyDailyCave(ActorInfo a) => deathCaveDoor(a).guide;

    /// <summary>The first road (to the tombs) and the second (to the guard's re-challenges); none leaves it as it is.</summary>
    public static (bool? first, bool? second) guideRoads(ActorInfo a, bool storyMode)
    {
        if (storyMode) return (false, null);
        if (a.killBossList.Count < 2) return (true, null);
        return (false, a.isFD);
    }

    /// <summary>The client's row while a bounty is left.</summary>
    public static ModelLevel? clientBounty(ActorInfo a) =>
        a.wid <= DEF.MAX_WANTED_ID && DataTableManager.levelTable.TryGetValue(a.wid, out var r) ? r : null;

    /// <summary>The collector's row while a bounty is left.</summary>
    public static ModelLevel? collectorBounty(ActorInfo a) =>
        a.wtid <= DEF.MAX_WANTED_TREASURE_ID && DataTableManager.levelTable.TryGetValue(a.wtid, out var r) ? r : null;

    public static bool clientDone(ActorInfo a, ModelLevel r) => a.killBossList.Contains(r.tid);

    /// <summary>The treasure is shown to the collector, so it only has to be in the bag.</summary>
    public static bool collectorDone(BagInfo bag, ModelLevel r) => bag.treasureList.Exists(t => t.id == r.treasureID);
}
