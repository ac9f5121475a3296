namespace Tombfang.Game.Core;

/// <summary>Items, treasures, artifacts (in the bag and worn) and runes.</summary>
public class BagInfo
{
    /// <summary>One entry per item id; ids 1 and 101 to 103 are display entries whose counts
    /// the bag panel takes from the profile.</summary>
    public List<Item> itemList = new();
    public List<Item> treasureList = new();
    /// <summary>Artifacts in the artifact bag, one per entry.</summary>
    public List<Item> artiList = new();
    public List<Item> artiEquipList = new();
    public List<Rune> runeList = new();
}
