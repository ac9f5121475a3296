using System.Numerics;
using Tombfang.Engine.Navigation;
using Tombfang.Engine.Objects;

namespace Tombfang.Game.World;

/// <summary>A path agent that follows an object of the scene, named in the scene file.</summary>
public sealed class TestNavi : Component
{
    /// <summary>Name of the top-level object to follow (scene files name objects, they do not point at them).</summary>
    public string playerName = "";
    public GameObject? player;
    public NavAgent? aget;

    protected override void Start()
    {
        aget = GetComponent<NavAgent>();
        if (player != null || playerName.Length == 0) return;
        foreach (var g in World.Roots)
            if (g.Name == playerName)
            {
                player = g;
                break;
            }
    }

    protected override void Update()
    {
        if (aget == null || !GameObject.IsAlive(player)) return;
        var target = player!.Transform.Position;
        if (Vector3.Distance(target, Transform.Position) > 1) aget.SetDestination(target);
    }
}
