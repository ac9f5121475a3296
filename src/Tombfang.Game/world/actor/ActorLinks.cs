using Tombfang.Game.Core;
namespace Tombfang.Game.World;

/// <summary>
/// Where the HUD and the sound service plug into the player actor and shots. Until a service
/// installs itself its link does nothing, so the actor runs headless; tests install recorders.
/// </summary>
public static class ActorLinks
{
    public static readonly IActorHud NoHudLink = new SilentActorHud();
    public static readonly IActorSound NoSoundLink = new SilentActorSound();

    public static IActorHud hud { get => actorLinksState.hud; set => actorLinksState.hud = value; }
    public static IActorSound sound { get => actorLinksState.sound; set => actorLinksState.sound = value; }

    private static ActorLinksState actorLinksState => GameSession.current.part<ActorLinksState>();

    /// <summary>This run's share of the state above, fresh with every new run.</summary>
    private sealed class ActorLinksState
    {
        public IActorHud hud = NoHudLink;
        public IActorSound sound = NoSoundLink;
    }
}
