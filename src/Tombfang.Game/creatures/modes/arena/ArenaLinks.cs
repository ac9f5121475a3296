using Tombfang.Game.Core;
using Tombfang.Game.World;

namespace Tombfang.Game.Creatures;

/// <summary>
/// Plugs the arena into the beasts' prey search and the battle services' enemy lists, once a run, in front of
/// whatever links were there: everything the arena does not answer goes on to them.
/// </summary>
internal static class ArenaLinks
{
    public static void install()
    {
        var s = GameSession.current.part<Installed>();
        if (s.done) return;
        s.done = true;
        CreatureLinks.modes = new Modes(CreatureLinks.modes);
        BattleLinks.links = new Battle(BattleLinks.links);
    }

    private sealed class Modes(IEnemyModes rest) : IEnemyModes
    {
        public GameObj? getEnemyTower(Enemy e) => rest.getEnemyTower(e);
        public GameObj? getArenaPet(Enemy e) => ArenaManager.inst is { } a ? a.getPet() : rest.getArenaPet(e);
    }

    private sealed class Battle(IBattleLinks rest) : IBattleLinks
    {
        public void addPetHp(GameObj pet, float hp, bool showHint) => rest.addPetHp(pet, hp, showHint);
        public IReadOnlyList<Enemy>? arenaEnemies => ArenaManager.inst?.enemyList ?? rest.arenaEnemies;
    }

    private sealed class Installed
    {
        public bool done;
    }
}
