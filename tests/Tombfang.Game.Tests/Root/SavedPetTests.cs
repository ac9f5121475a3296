using Tombfang.Game.Core;
using Tombfang.Game.Tests.Fixtures;

namespace Tombfang.Game.Tests.Root;

/// <summary>The pets a save holds come back as their own creatures: a pet's id names its template.</summary>
[Collection(StaticsCollection.Name)]
public sealed class SavedPetTests
{
    [Fact]
    public void A_saved_team_of_a_wolf_and_a_hunters_hound_arrives_as_those_two_creatures()
    {
        GameRun.ResetAll();
        // Pet 1 and pet 101 once shared a template number; each must now stand as itself.
        GameRun.StoreReturningPlayer(1, _ =>
        {
            var pets = StoreManager.petInfo.petList;
            pets.Clear();
            foreach (var (id, slot) in new[] { (1, 0), (101, 1), (102, 2) })
            {
                var p = GunManager.createPet(id, false);
                p.onFight = true;
                p.no = slot;
                GunManager.resetPetInfo(p);
                p.hp = p.maxHp;
                pets.Add(p);
            }
        });
        var run = GameRun.Boot();
        run.StepUntilArrivedIn("hall");

        var arrived = Tombfang.Game.Core.Root.petList.Select(p => (p.petInfo.modelId, p.gameObject.Name)).ToList();
        Assert.Equal(new[] { (1, "Pet1"), (101, "Pet101"), (102, "Pet102") }, arrived);
    }
}
