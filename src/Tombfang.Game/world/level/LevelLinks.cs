using Tombfang.Engine.Objects;
using Tombfang.Engine.Services;

using Tombfang.Game.Core;

namespace Tombfang.Game.World;

/// <summary>What the level population asks of the chests and the HUD.</summary>
public interface ILevelLinks
{
    /// <summary>Places one chest object bound to its record.</summary>
    void initChest(ChestInfo chest);
    /// <summary>Shows the place name with its danger colour (0 white, 1 green, 2 red).</summary>
    void sceneChangeName(string name, int dan);
    /// <summary>Starts the boss music for a placed boss.</summary>
    void playBoss(GameObject boss);
    /// <summary>Empties the HUD's list of boss rings under the aim, before the enemies' frame.</summary>
    void clearBossAim();
}

/// <summary>A chest's component that takes over its record (and with it whether it was opened).</summary>
public interface IChestBinding
{
    void setChestInfo(ChestInfo chest);
}

public static class LevelLinks
{
    public const string CHEST_WOOD_TEMPLATE = "props/chest_wood", CHEST_GOLD_TEMPLATE = "props/chest_gold";

    /// <summary>Chests from the shipped chest templates, the HUD and the boss music when they exist.</summary>
    private sealed class Defaults : ILevelLinks
    {
        public void initChest(ChestInfo chest)
        {
            var world = SceneMap.inst?.World ?? GameWorld.Current;
            string path = chest.iswood ? CHEST_WOOD_TEMPLATE : CHEST_GOLD_TEMPLATE;
            var template = world?.LoadTemplate(path);
            if (template == null)
            {
                Platform.Log.Debug($"no chest template '{path}'; the chest is remembered but not shown");
                return;
            }
            var obj = template.Instantiate();
            obj.GetComponent<IChestBinding>()?.setChestInfo(chest);
            obj.Transform.Position = chest.postion;
            obj.Transform.Rotation = chest.rotation;
        }

        public void sceneChangeName(string name, int dan) => Interface.UIManager.inst?.sceneChangeName(name, dan);
        public void playBoss(GameObject boss) => Core.SoundManager.inst?.playBoss(boss);
        public void clearBossAim() => Interface.UIManager.inst?.bossAim.Clear();
    }

    public static readonly ILevelLinks DefaultLinks = new Defaults();
    public static ILevelLinks links { get => levelLinksState.links; set => levelLinksState.links = value; }

    private static LevelLinksState levelLinksState => GameSession.current.part<LevelLinksState>();

    /// <summary>This run's share of the state above, fresh with every new run.</summary>
    private sealed class LevelLinksState
    {
        public ILevelLinks links = DefaultLinks;
    }
}
