using Tombfang.Engine.Objects;

namespace Tombfang.Game.World;

/// <summary>A short-lived effect from <see cref="EffectPool"/>: it hides itself when its time is up and waits to be reused.</summary>
public sealed class PooledEffect : Component
{
    public string templatePath = "";
    public double hideAt;
    /// <summary>The pool's inactive holder, where a hidden effect waits away from what it was attached to.</summary>
    public Transform? holder;
    /// <summary>The template's own scale, given back on every reuse (its last owner may have changed it).</summary>
    public System.Numerics.Vector3 baseScale = System.Numerics.Vector3.One;

    public bool isFree => !GameObject.ActiveSelf;

    protected override void Update()
    {
        if (World.Time.Time >= hideAt) hide();
    }

    /// <summary>Ends the effect now; it is back in the pool.</summary>
    public void hide()
    {
        GameObject.SetActive(false);
        if (holder != null && holder.GameObject.World == World && !holder.GameObject.IsDestroyed) Transform.SetParent(holder, false);
    }
}
