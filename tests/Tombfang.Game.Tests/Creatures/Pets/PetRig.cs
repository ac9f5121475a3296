using System.Numerics;
using Tombfang.Game.Core;
using Tombfang.Game.Creatures;
using GameRoot = Tombfang.Game.Core.Root;

namespace Tombfang.Game.Tests.Creatures.Pets;

/// <summary>
/// Real pets from their shipped templates on the creature scene's floor, stepped each frame after the
/// beasts as the root steps them. A pet's record comes from the pet rules at the level asked.
/// </summary>
internal static class PetRig
{
    public const int FirstPet = 1;

    public static GamePet AddGamePet(this CreatureScene scene, Vector3 at, int petId = FirstPet, int level = 1, int slot = 0, Action<Pet>? edit = null)
    {
        var p = GunManager.createPet(petId, false);
        p.level = level;
        p.no = slot;
        p.onFight = true;
        edit?.Invoke(p);
        GunManager.resetPetInfo(p);
        p.hp = p.maxHp;
        StoreManager.petInfo.petList.Add(p);
        var row = DataTableManager.petTable[petId];
        var obj = scene.World.LoadTemplate(GameRoot.PET_TEMPLATE_FOLDER + row.modelID)!.Instantiate();
        obj.Transform.Position = at;
        var pet = obj.GetComponent<GamePet>()!;
        pet.setPetInfo(p);
        GameRoot.petList.Add(pet);
        scene.Host.BeforeFrame += _ =>
        {
            if (pet.Exists) pet.update();
        };
        return pet;
    }

    /// <summary>A beast that stands and takes hits: it never senses anyone, so only the pet acts.</summary>
    public static Enemy Dummy(this CreatureScene scene, Vector3 at, int id = 1)
    {
        var e = scene.Spawn(id, at);
        e.scope = 0;
        e.idleTime = 1_000_000;
        return e;
    }

    public static void StepUntil(this CreatureScene scene, Func<bool> done, string what, int maxFrames = 60 * 60)
    {
        for (int i = 0; i < maxFrames; i++)
        {
            if (done()) return;
            scene.Step();
        }
        Assert.Fail("never " + what);
    }
}
