/*
 * Checks the weak-point rings of a boss: which are made, how hits close them, and when they are
 * drawn and can be aimed at. Tests spawn a boss through RewardRig and drive its logic object
 * directly, with onHitEvent for hits and normalLogic to place the rings. Placement fills the
 * static BossAim list, which belongs to one frame, so whether a test steps the host between two
 * calls decides what the list holds.
 */
using System.Numerics;
using Tombfang.Engine.Objects;
using Tombfang.Game.Creatures;
using Tombfang.Game.Tests.Fixtures;

namespace Tombfang.Game.Tests.Rewards;

[Collection(StaticsCollection.Name)]
public sealed class WeakPointRingTests
{
    private static readonly Vector3 BossAt = new(0, 0, -10);

    /// <summary>
    /// The boss stands at z -10, in front of a camera at the origin that looks down -Z, and has the
    /// player as its target. Both matter, since rings hide without a target or behind the camera.
    /// </summary>
    private static (RewardRig rig, Enemy boss) fightingBoss(int id = 112)
    {
        var rig = new RewardRig(level: 12, rings: true);
        rig.AddCamera(new Vector3(0, 1.6f, 0));
        var boss = rig.Spawn(id, BossAt, boss: true);
        boss.tgt.tgt = rig.Player;
        return (rig, boss);
    }

    private static List<BindPart> rings(Enemy e) => e.bindPartList.Cast<BindPart>().ToList();

    [Theory]
    [InlineData(112, true, new[] { 0, 1, 2 })]
    [InlineData(105, true, new[] { 0, 1 })]     // the row switches the red ring off
    [InlineData(101, true, new[] { 0 })]
    [InlineData(112, false, new int[0])]        // the player turned the rings off
    public void Rings_are_made_on_the_bones_the_row_and_the_setting_allow(int id, bool setting, int[] parts)
    {
        var rig = new RewardRig(level: 5, rings: setting);
        var boss = rig.Spawn(id, BossAt, boss: true);

        Assert.Equal(parts, rings(boss).Select(r => r.part));
        // The fatal ring has a base size of 32 and the others 26; the distance test below
        // multiplies that 32 by the scale.
        Assert.All(rings(boss), r => Assert.Equal(r.part == BindPart.PART_FATAL ? 32 : 26, r.r));
    }

    [Theory]
    [InlineData(BindPart.PART_WEAKEN, 3)]
    [InlineData(BindPart.PART_SLOW, 3)]
    [InlineData(BindPart.PART_FATAL, 2)]
    public void A_ring_closes_on_its_last_hit_having_weakened_the_boss_each_time(int part, int hitsToClose)
    {
        var (_, boss) = fightingBoss();
        var ring = rings(boss).Single(r => r.part == part);
        float atk = boss.m_atk, speed = boss.run_speed;

        // Lands all hits but the last, so the ring can be seen still open before the closing one.
        for (int i = 1; i < hitsToClose; i++) boss.bl.onHitEvent(boss, ring);
        Assert.True(ring.act);
        boss.bl.onHitEvent(boss, ring);

        Assert.False(ring.act);
        Assert.False(ring.sprite.ActiveSelf);
        // Three hits compound: 0.95 cubed is about 0.857 of the attack, 0.94 cubed about 0.831 of
        // the speed. For the fatal ring k goes unused, as neither value may change.
        float k = MathF.Pow(part == BindPart.PART_WEAKEN ? 0.95f : 0.94f, 3);
        Assert.Equal(part == BindPart.PART_WEAKEN ? atk * k : atk, boss.m_atk, 3);
        Assert.Equal(part == BindPart.PART_SLOW ? speed * k : speed, boss.run_speed, 3);
    }

    [Fact]
    public void Going_home_reopens_every_ring_with_its_hits_forgotten_and_death_closes_them()
    {
        var (rig, boss) = fightingBoss();
        // Three hits close every ring; the fatal one closes on its second, so its third lands on a
        // closed ring and must leave it closed.
        foreach (var r in rings(boss))
            for (int i = 0; i < 3; i++) boss.bl.onHitEvent(boss, r);
        Assert.All(rings(boss), r => Assert.False(r.act));

        boss.changeStateGoBack();

        Assert.All(rings(boss), r => Assert.Equal((true, 0), (r.act, r.attatkTime)));
        boss.changeStateIdle();   // home again: it can be hit
        rig.Kill(boss);
        rig.Sweep();
        Assert.All(rings(boss), r => Assert.False(r.act));
    }

    /// <summary>
    /// The cases fit a fall of 1/15 per unit with a floor of 0.25: 1.1 - 7.5/15 = 0.6, while 15
    /// would give 0.1 and is held at 0.25.
    /// </summary>
    [Theory]
    [InlineData(0f, 1.1f)]
    [InlineData(7.5f, 0.6f)]
    [InlineData(15f, 0.25f)]
    [InlineData(40f, 0.25f)]
    public void A_ring_is_scaled_by_the_players_distance_from_its_bone(float distance, float scale)
    {
        var (rig, boss) = fightingBoss();
        var red = rings(boss).Single(r => r.part == BindPart.PART_FATAL);
        // Measured from the ring's bone and not the boss's own position, so the bone's offset does
        // not disturb the distance.
        rig.Player.Transform.Position = red.bindObj.Transform.Position + new Vector3(distance, 0, 0);

        boss.bl.normalLogic(boss);

        Assert.Equal(scale, red.sprite.Scale.X, 4);
        Assert.Equal(scale * 32, red.radio, 3);
        Assert.True(red.sprite.ActiveSelf);
        Assert.Contains(red, BossAim.bossAim);
    }

    [Fact]
    public void Rings_hide_without_a_target_and_behind_the_camera()
    {
        var (rig, boss) = fightingBoss();
        boss.bl.normalLogic(boss);
        Assert.All(rings(boss), r => Assert.True(r.sprite.ActiveSelf));

        boss.tgt.tgt = null;
        boss.bl.normalLogic(boss);
        Assert.All(rings(boss), r => Assert.False(r.sprite.ActiveSelf));

        boss.tgt.tgt = rig.Player;
        boss.Transform.Position = new Vector3(0, 0, 10);
        // No frame has passed since the first placement, so its rings could still be listed and
        // spoil the empty check below.
        BossAim.clearBossAim();
        boss.bl.normalLogic(boss);
        // Hidden is not closed: act stays true, so the ring can show again.
        Assert.All(rings(boss), r => Assert.Equal((false, true), (r.sprite.ActiveSelf, r.act)));
        Assert.Empty(BossAim.bossAim);
    }

    [Fact]
    public void The_aim_finds_a_ring_under_the_crosshair_only_in_the_frame_it_was_placed()
    {
        var (rig, boss) = fightingBoss();
        boss.bl.normalLogic(boss);
        var ring = BossAim.bossAim[0];

        // Half a unit inside the radius hits and half a unit outside misses, which pins the edge
        // of the circle.
        Assert.Same(ring, BossAim.onAimBossRing(ring.screenPos + new Vector2(ring.radio - 0.5f, 0)));
        Assert.Null(BossAim.onAimBossRing(ring.screenPos + new Vector2(ring.radio + 0.5f, 0)));
        rig.Step();
        Assert.Null(BossAim.onAimBossRing(ring.screenPos));
    }

    [Fact]
    public void The_huds_crosshair_test_finds_a_ring_placed_this_frame()
    {
        var rig = new RewardRig(level: 12, rings: true);
        var ui = new GameObject("GameUI", rig.World).AddComponent<Tombfang.Game.Interface.UIManager>();
        // Runs a frame before the boss is spawned, so the interface is up when the rings are hung
        // under its tempUIRoot.
        rig.Step();
        rig.AddCamera(new Vector3(0, 1.6f, 0));
        var boss = rig.Spawn(112, BossAt, boss: true);
        boss.tgt.tgt = rig.Player;
        boss.bl.normalLogic(boss);
        // The HUD's test takes no point, so the screen's half size is set to this ring's position
        // to put the crosshair on it.
        var head = rings(boss).Single(r => r.part == BindPart.PART_WEAKEN);
        (Tombfang.Game.Core.Root.HALF_WIDTH, Tombfang.Game.Core.Root.HALF_HEIGHT) = (head.screenPos.X, head.screenPos.Y);

        Assert.Same(ui.tempUIRoot, head.sprite.Parent);
        Assert.Same(head, ui.onAimBossRing());
        // Placing again within the same frame must not list the rings twice: three, not six.
        boss.bl.normalLogic(boss);
        Assert.Equal(3, ui.bossAim.Count);
        rig.Step();
        boss.bl.normalLogic(boss);
        Assert.Equal(3, ui.bossAim.Count);   // a new frame starts the list afresh
    }
}
