namespace Tombfang.Game.World;

public sealed partial class GameActor
{
    /// <summary>The 0.1 s target test: in a level the scene service aims; in the hall there is no aiming.</summary>
    public void testTarget()
    {
        if (SceneManager.curLevel != 0) SceneManager.inst?.testTarget();
        else ActorLinks.hud.restAimObject();
    }
}
