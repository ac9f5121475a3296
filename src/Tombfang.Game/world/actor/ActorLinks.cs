namespace Tombfang.Game.World;

/// <summary>
/// Where the HUD and the sound service plug into the player actor and shots. Until a service
/// installs itself its link does nothing, so the actor runs headless; tests install recorders.
/// </summary>
public static class ActorLinks
{
    public static readonly IActorHud NoHudLink = new SilentActorHud();
    public static readonly IActorSound NoSoundLink = new SilentActorSound();

    public static IActorHud hud = NoHudLink;
    public static IActorSound sound = NoSoundLink;

    public static void reset()
    {
        hud = NoHudLink;
        sound = NoSoundLink;
    }
}
