using Tombfang.Game.Progression;

namespace Tombfang.Game.Interface;

public sealed partial class UIManager
{
    /// <summary>The gun bag's contents, made the first time the bag opens.</summary>
    public GunBagView? gunBagView;
    /// <summary>The item bag's contents, made the first time the bag opens.</summary>
    public BagPanelView? bagView;
}
