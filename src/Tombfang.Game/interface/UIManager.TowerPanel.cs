using Tombfang.Game.Shops;

namespace Tombfang.Game.Interface;

/// <summary>The tower set-up panel's content, made the first time the temple opens it.</summary>
public sealed partial class UIManager
{
    public TowerPanelView? towerSetup { get; private set; }

    private void ensureTowerPanel()
    {
        if (towerSetup != null || GameObject == null) return;
        towerSetup = GameObject.AddComponent<TowerPanelView>();
        towerSetup.attach(towerPanel);
    }
}
