using Tombfang.Engine.Objects;

namespace Tombfang.Game.World;

/// <summary>A short-lived effect from <see cref="EffectPool"/>: it hides itself when its time is up and waits to be reused.</summary>
public sealed class PooledEffect : Component
{
    public string templatePath = "";
    public double hideAt;

    public bool isFree => !GameObject.ActiveSelf;

    protected override void Update()
    {
        if (World.Time.Time >= hideAt) GameObject.SetActive(false);
    }
}
