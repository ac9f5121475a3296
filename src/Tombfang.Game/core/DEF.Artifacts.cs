namespace Tombfang.Game.Core;

public static partial class DEF
{
    /// <summary>The sum of one bonus over the artifacts the player wears, in wearing order.</summary>
    public static float getTreaurePro(int type) => getTreaurePro(type, StoreManager.bagInfo.artiEquipList);

    public static float getTreaurePro(int type, IEnumerable<Item> worn)
    {
        if (type < P_ATK || type > P_BLAST_FIRE) return 0;
        int sum = 0;
        // Every worn artifact is a treasure row; the game only lets treasures be worn.
        foreach (var artifact in worn) sum += DataTableManager.treasuretable[artifact.id].getPro(type);
        return sum;
    }
}
