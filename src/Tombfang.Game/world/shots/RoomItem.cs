using Tombfang.Engine.Objects;

namespace Tombfang.Game.World;

/// <summary>A destructible scene object: it takes a number of shots, then hides its parts.</summary>
public sealed class RoomItem : Component
{
    public int hp = 3;
    /// <summary>Names of the parts hidden when it breaks, looked up under this object.</summary>
    public List<string> destroyItemNames = new();
    public readonly List<GameObject> destroyItem = new();

    protected override void Awake()
    {
        foreach (var name in destroyItemNames)
            if (Transform.FindDeep(name) is { } t) destroyItem.Add(t.GameObject);
    }

    /// <summary>One shot: the count drops, and at zero every part hides; further shots do nothing.</summary>
    public void takeShot()
    {
        if (hp <= 0) return;
        hp--;
        if (hp > 0) return;
        foreach (var o in destroyItem) o.SetActive(false);
    }
}
