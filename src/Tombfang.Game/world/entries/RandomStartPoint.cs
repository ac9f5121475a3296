using Tombfang.Engine.Objects;
using Tombfang.Engine.Services;
using Tombfang.Game.Core;

namespace Tombfang.Game.World;

/// <summary>
/// The arrival of a death tomb or the temple: one of the map's start points, picked uniformly, when
/// the scene starts. It runs after the scene entries' own arrival, so the random point wins.
/// </summary>
public sealed class RandomStartPoint : Component
{
    /// <summary>Names of the start points below this object.</summary>
    public string[] bornPoints = Array.Empty<string>();

    /// <summary>The point chosen on this visit.</summary>
    public GameObject? chosen { get; private set; }

    protected override void Start()
    {
        if (bornPoints.Length == 0 || Root.inst == null) return;
        string name = bornPoints[DEF.randomInt(0, bornPoints.Length)];
        chosen = Transform.Find(name)?.GameObject;
        if (chosen == null)
        {
            Platform.Log.Warn($"start point '{name}' is not in the scene");
            return;
        }
        Root.inst.loadingSceneEntryFinish(chosen);
    }
}
