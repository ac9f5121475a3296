using System.Numerics;
using Tombfang.Game.Core;
using Tombfang.Game.Creatures;
using Tombfang.Game.Tests.Fixtures;
using GameRoot = Tombfang.Game.Core.Root;

namespace Tombfang.Game.Tests.FightRun;

/// <summary>The shipped game's first pet, brought down into tomb level 1 with the player, fights on its own.</summary>
[Collection(StaticsCollection.Name)]
public sealed class PetLevelRunTests
{
    [Fact]
    public void The_first_pet_arrives_beside_the_player_kills_a_beast_and_the_player_is_paid()
    {
        var fight = LevelFight.EnterTombLevel1(seed: 99, autoFire: false);
        var player = fight.Player;
        player.maxHp = player.hp = 1_000_000;
        var pet = Assert.IsType<GamePet>(Assert.Single(GameRoot.petList));
        Assert.Equal(1, pet.petInfo.modelId);
        Assert.True(Vector3.Distance(pet.Transform.Position, player.Transform.Position) < 0.5f, "placed at the player");

        var beast = fight.NearestBeast();
        // The player stands by the beast and never shoots: whatever kills it is the pet.
        fight.StandWithBackTo(beast, distance: 2.5f, walkBack: 0);
        var info = StoreManager.actorInfo;
        double exp = info.exp;
        int level = info.level;
        for (int i = 0; i < 60 * 90 && !beast.isDead; i++) fight.Frame();
        Assert.True(beast.isDead, $"the beast still stands with {beast.hp} of {beast.maxHp}; the pet is in state {pet.tstate}");
        Assert.False(pet.petInfo.dead);
        fight.Frames(12);
        Assert.True(info.exp > exp || info.level > level, "the player was paid for the pet's kill");
        Assert.True(pet.petInfo.exp > 0, "the pet gained experience");
    }
}
