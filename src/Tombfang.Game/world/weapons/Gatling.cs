using Tombfang.Engine.Mathematics;
using Tombfang.Engine.Objects;
using Tombfang.Game.Core;

namespace Tombfang.Game.World;

/// <summary>Spins the barrels of a multi-barrel gun up while the player fires and down after.</summary>
public sealed class Gatling : Component
{
    public string barrelsName = "Barrels";
    public GameObject? Barrels;
    public float SpinUpTimer;
    public float SpinUpTime = 1;
    /// <summary>Degrees per second at full spin.</summary>
    public float MaxSpinRate = 1500;
    public float theta;

    protected override void Awake() => Barrels ??= Transform.FindDeep(barrelsName)?.GameObject;

    protected override void Update()
    {
        float dt = World.Time.DeltaTime;
        bool firing = Root.actor?.state == GameActor.STATE_FIRE;
        SpinUpTimer = Math.Clamp(SpinUpTimer + (firing ? dt : -dt), 0, SpinUpTime);
        theta = SpinUpTimer / SpinUpTime * MaxSpinRate * dt;
        if (Barrels != null)
        {
            var t = Barrels.Transform;
            t.LocalRotation = t.LocalRotation * MathUtil.FromEuler(new(0, 0, theta));
        }
    }
}
