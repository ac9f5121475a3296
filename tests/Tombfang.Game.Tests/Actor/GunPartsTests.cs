/*
 * Steps two gun components through simulated time and compares their state with values worked out
 * by hand. The barrel spinner reads the actor's state, which the test sets directly without
 * firing. The crosshair is driven by scaleOn and scaleOff, and its five images must be assigned
 * before the first of these calls.
 */
using System.Numerics;
using Tombfang.Engine.Mathematics;
using Tombfang.Engine.Objects;
using Tombfang.Engine.UI;
using Tombfang.Game.Tests.Fixtures;
using Tombfang.Game.World;

namespace Tombfang.Game.Tests.Actor;

/// <summary>The small parts of the gun in hand: the barrel spinner and the auto-fire crosshair.</summary>
[Collection(StaticsCollection.Name)]
public sealed class GunPartsTests
{
    [Fact]
    public void Gatling_barrels_spin_up_while_firing_and_down_after()
    {
        var w = ActorWorld.Create(ActorWorld.Smg);
        var gun = new GameObject("Gatling", w.World);
        // The barrels hang under the gun before the spinner is added; after one step the spinner
        // has found them.
        var barrels = new GameObject("Barrels", w.World);
        barrels.Transform.SetParent(gun.Transform, false);
        var spin = gun.AddComponent<Gatling>();
        w.Host.Step();
        Assert.Same(barrels, spin.Barrels);

        w.Actor.state = GameActor.STATE_FIRE;
        w.Host.StepSeconds(0.5);
        Assert.Equal(0.5f, spin.SpinUpTimer, 1);
        Assert.InRange(spin.theta, 12f, 13f); // half spin: 750 degrees a second, a sixtieth of it
        // Firing has now lasted 1.5 s, yet the timer stops at 1.
        w.Host.StepSeconds(1);
        Assert.Equal(1f, spin.SpinUpTimer);
        Assert.NotEqual(Quaternion.Identity, barrels.Transform.LocalRotation);

        w.Actor.state = GameActor.STATE_IDLE;
        // Winding down from 1 needs a second, so 1.2 s reaches zero, where the timer stops.
        w.Host.StepSeconds(1.2);
        Assert.Equal(0f, spin.SpinUpTimer);
        Assert.Equal(0f, spin.theta);
    }

    [Fact]
    public void The_crosshair_opens_red_while_locked_and_closes_white_three_seconds_after()
    {
        var w = ActorWorld.Create(ActorWorld.Shotgun);
        var aim = new GameObject("Aim", w.World).AddComponent<GunAim>();
        aim.heart = new UiImage("heart");
        aim.l = new UiImage("l") { AnchoredPosition = new Vector2(-15, 0) };
        aim.r = new UiImage("r") { AnchoredPosition = new Vector2(15, 0) };
        aim.t = new UiImage("t") { AnchoredPosition = new Vector2(0, -15) };
        aim.b = new UiImage("b") { AnchoredPosition = new Vector2(0, 15) };
        aim.scaleOn();
        Assert.Equal(Color.Red, aim.l.Color);
        w.Host.StepSeconds(1);
        // 3 a physics step from 15 up to 60 (and one step past the last check).
        Assert.Equal(new[] { -60f, 60f }, new[] { aim.l.AnchoredPosition.X, aim.r.AnchoredPosition.X });
        Assert.Equal(new[] { -60f, 60f }, new[] { aim.t.AnchoredPosition.Y, aim.b.AnchoredPosition.Y });
        Assert.NotEqual(0f, aim.heart.Rotation);

        aim.scaleOff();
        Assert.Equal(Color.White, aim.r.Color);
        // Still within the three second wait, so the marks stay at 60 while the heart has already
        // turned back.
        w.Host.StepSeconds(2.5);
        Assert.Equal(60f, aim.r.AnchoredPosition.X);
        Assert.True(Math.Abs(aim.heart.Rotation) < 1);
        // Now 5.5 s after release: 22 steps of 2 lead from 60 to 16, still outside 15, and the
        // next one ends at 14.
        w.Host.StepSeconds(3);
        // Closing by 2 from 60 stops at the first step inside 15.
        Assert.Equal(new[] { -14f, 14f, -14f, 14f },
                     new[] { aim.l.AnchoredPosition.X, aim.r.AnchoredPosition.X, aim.t.AnchoredPosition.Y, aim.b.AnchoredPosition.Y });
    }
}
