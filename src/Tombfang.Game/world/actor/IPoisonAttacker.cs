namespace Tombfang.Game.World;

/// <summary>An enemy whose hits may poison the player: seconds of poison and the chance in percent.</summary>
public interface IPoisonAttacker
{
    int posionAtk { get; }
    float poisonRate { get; }
}
