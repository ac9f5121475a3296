using Tombfang.Game.Progression;

namespace Tombfang.Game.Interface;

/// <summary>The pets panel's content: the pet bag, made the first time the panel opens.</summary>
public sealed partial class UIManager
{
    public PetBagView? petBag { get; private set; }

    private void ensurePetBag()
    {
        if (petBag != null || GameObject == null) return;
        petBag = GameObject.AddComponent<PetBagView>();
        petBag.attach(petPanel);
    }
}
