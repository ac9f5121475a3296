using Tombfang.Game.Core;
using Tombfang.Game.Creatures;

namespace Tombfang.Game.World;

/// <summary>What the battle services need of the HUD's pet heads and of the pet arena.</summary>
public interface IBattleLinks
{
    /// <summary>Heals a pet by <paramref name="hp"/> and redraws its head, with the heal hint when asked.</summary>
    void addPetHp(GameObj pet, float hp, bool showHint);
    /// <summary>The arena's enemies while an arena controller exists; none otherwise.</summary>
    IReadOnlyList<Enemy>? arenaEnemies { get; }
}

/// <summary>
/// Where the HUD and the arena plug into the battle services. Until they install themselves the link
/// heals nothing and there is no arena, so pets and towers fight headless.
/// </summary>
public static class BattleLinks
{
    private sealed class None : IBattleLinks
    {
        public void addPetHp(GameObj pet, float hp, bool showHint) { }
        public IReadOnlyList<Enemy>? arenaEnemies => null;
    }

    public static readonly IBattleLinks NoLinks = new None();
    public static IBattleLinks links { get => battleLinksState.links; set => battleLinksState.links = value; }

    private static BattleLinksState battleLinksState => GameSession.current.part<BattleLinksState>();

    /// <summary>This run's share of the state above, fresh with every new run.</summary>
    private sealed class BattleLinksState
    {
        public IBattleLinks links = NoLinks;
    }
}
