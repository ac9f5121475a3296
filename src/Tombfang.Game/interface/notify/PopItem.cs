namespace Tombfang.Game.Interface;

/// <summary>One queued reward notification: what was gained and how much.</summary>
public sealed class PopItem
{
    // Set once by the class's initialisation rather than compile-time constants, as the modes always were.
    public static readonly int MODE_ITEM = 1, MODE_PET = 2, MODE_GUN = 3, MODE_DIAMOND = 4, MODE_BULLET = 5,
                               MODE_COIN = 6, MODE_EXP = 7;

    public int mode;
    /// <summary>Item id, pet model id or gun model id; unused for diamonds, coins and experience.</summary>
    public int id;
    /// <summary>The count; a gun's quality; unused for a pet.</summary>
    public int num;

    public PopItem(int mode, int id, int num)
    {
        this.mode = mode;
        this.id = id;
        this.num = num;
    }
}
