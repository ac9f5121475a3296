using Tombfang.Engine.Objects;
using Tombfang.Game.Core;

namespace Tombfang.Game.Creatures;

/// <summary>The ten picks of the tower set-up, by tower number 1 to 5; none for an unarmed slot.</summary>
public interface ITowerPicks
{
    Pet? petFor(int tower);
    Gun? gunFor(int tower);
}

/// <summary>What the temple shows through the interface: the set-up panel, the wave text, tips, the boss music, the end panel.</summary>
public interface ITempleHud
{
    void showTowerPanel();
    void showWaveText(string text);
    void showRedTips(string text);
    void playBoss(GameObject boss);
    void showTed(bool win, int step, int count, int coins);
}

/// <summary>
/// Where the set-up panel and the interface plug into the temple. Until they do there are no picks (every
/// tower fights bare) and nothing is shown, so the defence runs headless.
/// </summary>
public static class TempleLinks
{
    private sealed class NoHud : ITempleHud
    {
        public void showTowerPanel() { }
        public void showWaveText(string text) { }
        public void showRedTips(string text) { }
        public void playBoss(GameObject boss) { }
        public void showTed(bool win, int step, int count, int coins) { }
    }

    public static readonly ITempleHud NoHudLink = new NoHud();

    public static ITowerPicks? picks { get => templeLinksState.picks; set => templeLinksState.picks = value; }
    public static ITempleHud hud { get => templeLinksState.hud; set => templeLinksState.hud = value; }

    private static TempleLinksState templeLinksState => GameSession.current.part<TempleLinksState>();

    /// <summary>This run's share of the state above, fresh with every new run.</summary>
    private sealed class TempleLinksState
    {
        public ITowerPicks? picks;
        public ITempleHud hud = NoHudLink;
    }
}
