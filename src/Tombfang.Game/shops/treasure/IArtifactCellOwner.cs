using Tombfang.Game.Core;

namespace Tombfang.Game.Shops;

/// <summary>The panel that owns artifact cells (modes 1 and 2): the artifact bag sets itself on the cells it
/// makes, so a click reaches it without the cell knowing the panel's type.</summary>
public interface IArtifactCellOwner
{
    void selectItem(TreasureCellView cell, Item item);

    /// <summary>A double click on a bag cell: wear it.</summary>
    void equipItem(TreasureCellView cell, Item item);

    /// <summary>A double click on a slot cell: take it off.</summary>
    void equipItemOff(TreasureCellView cell, Item item);
}
