namespace Tombfang.Game.World;

/// <summary>What the level population asks of the chests and the HUD; each stays silent until installed.</summary>
public interface ILevelLinks
{
    /// <summary>Places one chest object bound to its record.</summary>
    void initChest(ChestInfo chest);
    /// <summary>Shows the place name with its danger colour (0 white, 1 green, 2 red).</summary>
    void sceneChangeName(string name, int dan);
    /// <summary>Starts the boss music for a placed boss.</summary>
    void playBoss(Tombfang.Engine.Objects.GameObject boss);
    /// <summary>Empties the HUD's list of boss rings under the aim, before the enemies' frame.</summary>
    void clearBossAim();
}

public static class LevelLinks
{
    private sealed class None : ILevelLinks
    {
        public void initChest(ChestInfo chest) { }
        public void sceneChangeName(string name, int dan) { }
        public void playBoss(Tombfang.Engine.Objects.GameObject boss) { }
        public void clearBossAim() { }
    }

    public static readonly ILevelLinks NoLinks = new None();
    public static ILevelLinks links = NoLinks;

    public static void reset() => links = NoLinks;
}
