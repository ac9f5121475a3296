using Tombfang.Engine.Objects;
using Tombfang.Engine.Services;

namespace Tombfang.Game.Core;

/// <summary>The live pet objects, in fight-slot order, made on arrival and removed at each scene change.</summary>
public sealed partial class Root
{
    public const string PET_TEMPLATE_FOLDER = "pets/";

    public static List<IFightPet> petList => petsState.petList;

    private static bool noPetPlace => LevelState.current.isForgetTemple >= 1 || LevelState.current.isLostPlace >= 1;

    /// <summary>Makes the objects of all fighting pets; dead ones stay inactive so indices match slots.</summary>
    public void initPet()
    {
        var pets = StoreManager.getFightPet();
        if (pets.Count == 0 || noPetPlace) return;
        foreach (var p in pets)
        {
            var pet = makePet(p);
            if (pet == null) continue;
            petList.Add(pet);
            if (p.dead) pet.gameObject.SetActive(false);
        }
    }

    /// <summary>Makes the object of one pet just sent to fight, at its fight slot.</summary>
    public void initPet(Pet p)
    {
        delPet(p);
        var pet = makePet(p);
        if (pet == null) return;
        // Where the list is shorter than the slot (no pets in the temple), the pet goes last.
        petList.Insert(Math.Clamp(p.no, 0, petList.Count), pet);
    }

    private IFightPet? makePet(Pet p)
    {
        if (!DataTableManager.petTable.TryGetValue(p.modelId, out var row)) return null;
        var template = World.LoadTemplate(PET_TEMPLATE_FOLDER + row.modelID);
        if (template == null)
        {
            Platform.Log.Warn($"no pet template {PET_TEMPLATE_FOLDER}{row.modelID}; the pet stays out of the scene");
            return null;
        }
        var obj = template.Instantiate();
        var pet = obj.GetComponent<IFightPet>();
        if (pet == null)
        {
            GameObject.Destroy(obj);
            Platform.Log.Warn($"pet template {PET_TEMPLATE_FOLDER}{row.modelID} has no pet behaviour");
            return null;
        }
        pet.setPetInfo(p);
        if (actor != null) obj.Transform.Position = actor.Transform.Position;
        return pet;
    }

    /// <summary>Destroys every live pet object with its radar mark.</summary>
    public static void delPet()
    {
        foreach (var pet in petList)
        {
            if (pet.mapIcon != null) GameObject.Destroy(pet.mapIcon);
            GameObject.Destroy(pet.gameObject);
        }
        petList.Clear();
    }

    /// <summary>Destroys the live object bound to one record (the last one when several are).</summary>
    public static void delPet(Pet p)
    {
        int at = petList.FindLastIndex(x => x.petInfo == p);
        if (at < 0) return;
        var pet = petList[at];
        petList.RemoveAt(at);
        if (pet.mapIcon != null) GameObject.Destroy(pet.mapIcon);
        GameObject.Destroy(pet.gameObject);
    }

    public static IFightPet? getNo1Pet() => petList.Count > 0 ? petList[0] : null;

    public static int getFightPetId(IFightPet g) => petList.IndexOf(g);

    public static int getFightPet(Pet p) => petList.FindIndex(x => x.petInfo == p);

    /// <summary>Recomputes every live pet after the player's values changed.</summary>
    public static void loadPetProp()
    {
        foreach (var pet in petList.ToArray()) pet.loadProperty();
    }

    private static PetsState petsState => GameSession.current.part<PetsState>();

    /// <summary>This run's share of the state above, fresh with every new run.</summary>
    private sealed class PetsState
    {
        public readonly List<IFightPet> petList = new();
    }
}
