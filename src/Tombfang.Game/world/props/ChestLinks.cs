using Tombfang.Engine.Objects;
using Tombfang.Game.Core;

namespace Tombfang.Game.World;

/// <summary>What a chest asks of the interface: the progress bar, the HUD's treasure point and the
/// treasure introduction.</summary>
public interface IChestHud
{
    /// <summary>Runs the popup progress bar for <paramref name="sec"/> seconds, then tells the chest.</summary>
    void showPrograss(PrograssItem chest, float sec);
    /// <summary>The chest the radar marks as the treasure point.</summary>
    void addTreasure(GameObject chest);
    /// <summary>All panels close and the spotlight points at the HUD's portrait.</summary>
    void beginTreasureIntro();
}

public static class ChestLinks
{
    /// <summary>Without a HUD a locked chest opens at once, so the loot is never lost to a missing bar.</summary>
    private sealed class NoHud : IChestHud
    {
        public void showPrograss(PrograssItem chest, float sec) => chest.OnGrassOver();
        public void addTreasure(GameObject chest) { }
        public void beginTreasureIntro() { }
    }

    public static readonly IChestHud None = new NoHud();
    public static IChestHud hud { get => chestLinksState.hud; set => chestLinksState.hud = value; }

    private static ChestLinksState chestLinksState => GameSession.current.part<ChestLinksState>();

    /// <summary>This run's share of the state above, fresh with every new run.</summary>
    private sealed class ChestLinksState
    {
        public IChestHud hud = None;
    }
}
