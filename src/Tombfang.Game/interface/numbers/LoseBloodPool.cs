using System.Numerics;
using Tombfang.Engine.Rendering;
using Tombfang.Engine.UI;

namespace Tombfang.Game.Interface;

/// <summary>
/// The fixed pool of floating numbers: a number takes the first idle entry, or is dropped when every
/// entry is showing. Nothing is made or destroyed once the pool exists.
/// </summary>
public sealed class LoseBloodPool
{
    public const int DEFAULT_SIZE = 24;

    public readonly UiElement root = new("LoseBlood");
    public readonly LoseBlood[] loseBloodEfts;

    public LoseBloodPool(int size = DEFAULT_SIZE)
    {
        root.Stretch();
        loseBloodEfts = new LoseBlood[size];
        for (int i = 0; i < size; i++) loseBloodEfts[i] = new LoseBlood(root.Add(new UiText("Number" + i)));
    }

    /// <summary>True when an entry took the number.</summary>
    public bool setLoseBlootEft(int kind, int value, Vector3 pos, bool isDeath)
    {
        foreach (var entry in loseBloodEfts)
        {
            if (entry.onShow) continue;
            entry.setEft(kind, value, pos, isDeath);
            return true;
        }
        return false;
    }

    /// <summary>One frame of every shown entry, in pool order.</summary>
    public void update(Camera? cam)
    {
        foreach (var entry in loseBloodEfts)
            if (entry.onShow) entry.update(cam);
    }
}
