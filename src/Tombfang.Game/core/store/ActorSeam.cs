namespace Tombfang.Game.Core;

/// <summary>What the store needs of the live player actor and the live pets.</summary>
public interface IActorLink
{
    float hp { get; set; }
    float maxHp { get; }
    /// <summary>The actor's snake buff (strengthens pet species 6).</summary>
    bool snakeBuff { get; }
    void loadProperty();
    /// <summary>Switches to a newly carried gun (saves by itself).</summary>
    void changeNewGun(Gun gun);
    /// <summary>Removes the live object of a pet that leaves the field.</summary>
    void delPet(Pet pet);
}

/// <summary>The player actor as the store sees it; null while no actor exists.</summary>
public static class ActorSeam
{
    public static IActorLink? actor { get => actorSeamState.actor; set => actorSeamState.actor = value; }

    private static ActorSeamState actorSeamState => GameSession.current.part<ActorSeamState>();

    /// <summary>This run's share of the state above, fresh with every new run.</summary>
    private sealed class ActorSeamState
    {
        public IActorLink? actor;
    }
}
