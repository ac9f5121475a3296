using System.Numerics;
using Tombfang.Engine.Input;
using Tombfang.Game.Core;
using Tombfang.Game.Tests.Fixtures;
using Tombfang.Game.World;

namespace Tombfang.Game.Tests.FightRun;

/// <summary>
/// A fight in the shipped tomb level 1, played only through the controls: the player backs off a beast
/// with s, turns round onto it with a look drag, shoots it with the HUD's fire button, then switches
/// to auto-fire, which the 0.1 s target test presses while the beast is under the crosshair and lets go
/// of once he looks away.
/// </summary>
[Collection(StaticsCollection.Name)]
public sealed class PopulatedLevelRunTests
{
    private const int Seed = 4242;
    /// <summary>Frames of one 0.1 s tick, and one more for the frame it lands in.</summary>
    private const int TickFrames = 7;

    [Fact]
    public void The_player_walks_turns_onto_a_beast_shoots_it_by_the_fire_button_and_auto_fire_presses_only_on_a_target()
    {
        var fight = LevelFight.EnterTombLevel1(Seed, autoFire: false);
        var player = fight.Player;
        var info = StoreManager.actorInfo;
        // Both sides live through the whole fight, so only the controls decide what happens.
        player.maxHp = player.hp = 1_000_000;
        var beast = fight.NearestBeast();
        beast.maxHp = beast.hp = 1_000_000;
        float pace = player.GetComponent<FirstPersonController>()!.m_WalkSpeed;
        fight.StandWithBackTo(beast, distance: 6, walkBack: pace + 1);
        fight.Frame();

        // Back off toward the beast for a second at walking pace.
        var toBeast = Vector3.Normalize(flat(beast.Transform.Position - player.Transform.Position));
        var p0 = player.Transform.Position;
        fight.HoldKey(Key.S, 60);
        var walked = flat(player.Transform.Position - p0);
        Assert.InRange(walked.Length(), 0.9f * pace, 1.1f * pace);
        Assert.True(Vector3.Dot(Vector3.Normalize(walked), toBeast) > 0.95f, $"walked {walked}, not toward the beast");

        // Turn round onto it; the 0.1 s target test then reads it out under the manual crosshair.
        float yaw0 = fight.Look.xang;
        fight.DragOnto(beast);
        Assert.InRange(MathF.Abs(MathF.IEEERemainder(fight.Look.xang - yaw0, 360)), 120f, 180f);
        Assert.False(fight.Look.drag);
        fight.Frames(TickFrames);
        Assert.Same(beast, fight.CentreBeast());
        Assert.StartsWith(beast.me.name + " LV.1 HP", fight.Hud.aimEnemyName.Text);
        Assert.EndsWith("%", fight.Hud.aimEnemyDis.Text);

        // A second on the fire button pays each shot and lands on the beast.
        double ammo = info.bulletA, endure = player.curGun!.endure;
        float life = beast.hp;
        fight.HoldOn(fight.Hud.btnFire, 60);
        Assert.True(info.bulletA < ammo, "ammunition paid");
        Assert.True(player.curGun.endure < endure, "the gun worn");
        Assert.True(beast.hp < life, "the beast hurt");
        Assert.False(player.onMain);
        Assert.Equal(GameActor.STATE_IDLE, player.state);

        // The fire-mode button switches to auto-fire, which waits for the target test.
        fight.HoldOn(fight.Hud.btnAutoLeft, 3);
        Assert.True(info.fireModeAuto);
        Assert.False(player.onMain);
        if (fight.CentreBeast() != beast) fight.DragOnto(beast);
        Assert.True(stepsUntil(fight, () => player.onMain) <= TickFrames, "auto-fire never pressed on the beast");
        Assert.Equal(GameActor.STATE_FIRE, player.state);
        ammo = info.bulletA;
        life = beast.hp;
        fight.Frames(60);
        Assert.True(info.bulletA < ammo, "auto-fire paid its shots");
        Assert.True(beast.hp < life, "auto-fire hurt the beast");

        // Looking up at the ceiling leaves no beast under the crosshair: the next test lets go and stays off.
        fight.Drag(new Vector2(640, 330), () => fight.Look.yangle >= MouseControl.MAX_PITCH ? null : new Vector2(0, -24));
        Assert.Null(fight.CentreBeast());
        Assert.True(stepsUntil(fight, () => !player.onMain) <= TickFrames, "auto-fire never let go");
        ammo = info.bulletA;
        for (int f = 0; f < 30; f++)
        {
            fight.Frame();
            Assert.False(player.onMain, "pressed with nothing under the crosshair");
        }
        Assert.Equal(GameActor.STATE_IDLE, player.state);
        Assert.Equal(ammo, info.bulletA);
        Assert.Equal(0, fight.Run.World.ErrorCount);
    }

    private static Vector3 flat(Vector3 v) => new(v.X, 0, v.Z);

    /// <summary>Frames stepped until the condition holds, at most two ticks' worth.</summary>
    private static int stepsUntil(LevelFight fight, Func<bool> done)
    {
        int n = 0;
        while (!done() && n < 2 * TickFrames)
        {
            fight.Frame();
            n++;
        }
        return done() ? n : int.MaxValue;
    }
}
