using Tombfang.Game.World;

namespace Tombfang.Game.Creatures;

/// <summary>The temple's answer to its beasts' sensing; the arena's question goes on to the link installed before.</summary>
internal sealed class TempleModes : IEnemyModes
{
    public readonly ForgetTemple temple;
    private readonly IEnemyModes rest;

    public TempleModes(ForgetTemple temple, IEnemyModes rest)
    {
        this.temple = temple;
        this.rest = rest;
    }

    public GameObj? getEnemyTower(Enemy e) => temple.getEnemyTower(e);
    public GameObj? getArenaPet(Enemy e) => rest.getArenaPet(e);
}
