using Tombfang.Game.Core;

namespace Tombfang.Game.Shops;

/// <summary>One of the three once-a-day wealth rewards: the wealth it asks, today's claimed flag and what it gives.</summary>
public sealed class WealthTier
{
    public readonly int tier;
    /// <summary>The lowest total that reaches it (the top tier is "above 4999", the same for whole numbers).</summary>
    public readonly int reachedAt;
    public readonly Item[] rewards;
    private readonly Func<ActorInfo, bool> get;
    private readonly Action<ActorInfo, bool> set;

    private WealthTier(int tier, int reachedAt, Func<ActorInfo, bool> get, Action<ActorInfo, bool> set, params Item[] rewards)
    {
        this.tier = tier;
        this.reachedAt = reachedAt;
        this.get = get;
        this.set = set;
        this.rewards = rewards;
    }

    public static readonly WealthTier[] All =
    {
        new(50, 50, a => a.wg50, (a, v) => a.wg50 = v, new Item(911, 10), new Item(1, 5)),
        new(500, 500, a => a.wg500, (a, v) => a.wg500 = v, new Item(911, 15), new Item(1, 10)),
        new(5000, 5000, a => a.wg5000, (a, v) => a.wg5000 = v, new Item(911, 20), new Item(1, 15), new Item(2, 1)),
    };

    public bool reached(int wealth) => wealth >= reachedAt;

    public bool claimed
    {
        get => get(StoreManager.actorInfo);
        set => set(StoreManager.actorInfo, value);
    }

    /// <summary>Fresh copies for the store, which may change what it is handed.</summary>
    public List<Item> rewardList() => rewards.Select(r => new Item(r.id, r.num)).ToList();
}
