/*
 * Supplies a fight pet that counts its property reloads, and enters its record in the store's list
 * and the component itself in the root's list.
 */
using Tombfang.Engine.Objects;
using Tombfang.Game.Core;
using Tombfang.Game.World;
using GameRoot = Tombfang.Game.Core.Root;

namespace Tombfang.Game.Tests.Rewards;

/// <summary>A fighting pet stand-in bound to its own record in a fight slot.</summary>
internal sealed class RewardPet : GameObj, IFightPet
{
    public int loads;
    public GameObject gameObject => GameObject;
    public Pet petInfo { get; private set; } = new();
    public GameObject? mapIcon => null;
    public void setPetInfo(Pet p) => petInfo = p;
    public void update() { }
    public void loadProperty() => loads++;

    public static RewardPet Add(RewardRig rig, int slot)
    {
        var pet = new GameObject("Pet" + slot, rig.World).AddComponent<RewardPet>();
        pet.isPet = true;
        pet.setPetInfo(new Pet { level = 1, no = slot, onFight = true, maxHp = 50 });
        // Must follow setPetInfo: until then petInfo is the blank record the component was created
        // with, not the one for this slot.
        StoreManager.petInfo.petList.Add(pet.petInfo);
        GameRoot.petList.Add(pet);
        return pet;
    }
}
