using System.Numerics;
using Tombfang.Game.Core;

namespace Tombfang.Game.Interface;

/// <summary>The floating-number pool of the popup service, on the popup layer above the HUD.</summary>
public sealed partial class PopupManager
{
    private LoseBloodPool? numberPool;

    /// <summary>The pool, made and hung on the popup layer the first time it is needed.</summary>
    public LoseBloodPool numbers
    {
        get
        {
            if (numberPool != null) return numberPool;
            numberPool = new LoseBloodPool();
            layer.Add(numberPool.root);
            // Under the tips and boxes, which come later in the layer.
            numberPool.root.SetSiblingIndex(0);
            return numberPool;
        }
    }

    public LoseBlood[] loseBloodEfts => numbers.loseBloodEfts;

    public void setLoseBlootEft(int kind, int value, Vector3 pos) => setLoseBlootEft(kind, value, pos, false);

    public void setLoseBlootEft(int kind, int value, Vector3 pos, bool isDeath) => numbers.setLoseBlootEft(kind, value, pos, isDeath);

    /// <summary>One frame of the shown numbers; part of the popup service's per-frame work.</summary>
    public void updateLoseBlood() => numberPool?.update(Root.mainCamera);
}
