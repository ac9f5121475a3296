using Tombfang.Game.Progression;

namespace Tombfang.Game.Interface;

/// <summary>The pets panel's and the lab panel's content, each made the first time its panel opens.</summary>
public sealed partial class UIManager
{
    public PetBagView? petBag { get; private set; }

    private void ensurePetBag()
    {
        if (petBag != null || GameObject == null) return;
        petBag = GameObject.AddComponent<PetBagView>();
        petBag.attach(petPanel);
    }

    public LifeCompView? lifeComp { get; private set; }

    private void ensureLifeComp()
    {
        if (lifeComp != null || GameObject == null) return;
        lifeComp = GameObject.AddComponent<LifeCompView>();
        lifeComp.attach(lifeCompPanel);
    }
}
