/*
 * Tests how loud SoundManager plays a sound, given the distance between the player and the thing
 * or point that makes it. Each case builds an InterfaceRig, places a player and an emitter, plays
 * a sound and reads Volume from the source that took it. The volume is 1 - 0.03 x distance, held
 * at 0 from below. It is set when the sound starts and again on each update(), so the tests move
 * one side and tick to see it change. The first sound of a fresh rig lands on source[1], the
 * second on source[2].
 */
using System.Numerics;
using Tombfang.Engine.Objects;
using Tombfang.Game.Core;
using Tombfang.Game.Tests.Fixtures;
using Tombfang.Game.Tests.Interface;

namespace Tombfang.Game.Tests.Audio;

[Collection(StaticsCollection.Name)]
public sealed class DistanceVolumeTests
{
    /// <summary>
    /// The rows follow 1 - 0.03 x distance: 10 gives 0.7 and 33 gives 0.01. At 33.4 the formula
    /// yields -0.002, which must come out as 0 and not as a negative volume.
    /// </summary>
    [Theory]
    [InlineData(0f, 1f)]
    [InlineData(10f, 0.7f)]
    [InlineData(20f, 0.4f)]
    [InlineData(33f, 0.01f)]
    [InlineData(33.4f, 0f)]
    [InlineData(40f, 0f)]
    public void Volume_falls_by_three_hundredths_a_unit_down_to_silence(float distance, float volume)
    {
        var rig = InterfaceRig.Create();
        rig.PlacePlayer(new Vector3(5, 0, 5));
        var emitter = new GameObject("Raptor", rig.World);
        // Player and emitter share an offset of 5 on x and z, so a volume taken from the emitter's
        // position alone, and not from the gap between the two, would fail.
        emitter.Transform.Position = new Vector3(5, 0, 5 + distance);

        rig.Sound.play(emitter, SoundManager.SOUND_RAPTOR_CRY);

        Assert.Equal(volume, rig.Sound.source[1].Volume, 4);
    }

    [Fact]
    public void No_emitter_a_destroyed_emitter_or_no_player_play_at_full_volume()
    {
        var rig = InterfaceRig.Create();
        var gone = new GameObject("Gone", rig.World);
        gone.Transform.Position = new Vector3(0, 0, 20);
        GameObject.Destroy(gone);
        // The step lets the destruction take effect before the sound is played. This first sound
        // also runs before PlacePlayer, so it covers a destroyed emitter and a missing player
        // together.
        rig.Host.Step();

        rig.Sound.play(gone, SoundManager.SOUND_DEAD);
        Assert.Equal(1f, rig.Sound.source[1].Volume);

        rig.PlacePlayer(Vector3.Zero);
        rig.Sound.play(null, SoundManager.SOUND_DEAD);
        Assert.Equal(1f, rig.Sound.source[2].Volume);
    }

    [Fact]
    public void Each_tick_recomputes_the_volume_so_a_sound_follows_its_emitter()
    {
        var rig = InterfaceRig.Create();
        rig.PlacePlayer(Vector3.Zero);
        var emitter = new GameObject("Boss", rig.World);
        emitter.Transform.Position = new Vector3(10, 0, 0);
        // Outside a death cave the boss cry starts only with pb set; without it BOSS would have
        // nothing to follow.
        StoreManager.actorInfo.pb = true;
        rig.Sound.play(emitter, SoundManager.SOUND_TIGER_CRY);
        rig.Sound.playBoss(emitter);

        emitter.Transform.Position = new Vector3(20, 0, 0);
        // At the start the distance was 10, so both volumes were 0.7. The update must read the
        // emitter's new position to reach 1 - 0.03 x 20 = 0.4.
        rig.Sound.update();

        Assert.Equal(0.4f, rig.Sound.source[1].Volume, 4);
        Assert.Equal(0.4f, rig.Sound.BOSS.Volume, 4);
    }

    [Fact]
    public void A_sound_from_a_world_point_fades_with_the_players_distance_from_that_point()
    {
        var rig = InterfaceRig.Create();
        var player = rig.PlacePlayer(Vector3.Zero);

        Tombfang.Game.World.ActorLinks.sound.playSound(SoundManager.SOUND_LIGHTNING, new Vector3(0, 0, 10));
        Assert.Equal(0.7f, rig.Sound.source[1].Volume, 4);

        // Here the player moves and the point stays: from z = -10 to z = 10 is 20 units, hence
        // 0.4.
        player.Transform.Position = new Vector3(0, 0, -10);
        rig.Sound.update();
        Assert.Equal(0.4f, rig.Sound.source[1].Volume, 4);

        // The source's next sound has an emitter of its own again.
        Tombfang.Engine.Services.Headless.HeadlessPlatform.Audio.Update(1);
        // One sound per source makes sure source[1] is taken again, this time without an emitter.
        // The player is still 20 units from the old point, so a point left behind on the source
        // would pull the volume back to 0.4 at the next update.
        for (int i = 0; i < rig.Sound.source.Length; i++) rig.Sound.play(null, SoundManager.SOUND_DEAD);
        rig.Sound.update();
        Assert.Equal(1f, rig.Sound.source[1].Volume);
    }

    // A breath or a pick-up plays where the player stands; the first one of a fight must not grow the table of
    // fixed points.
    [Fact]
    public void Sounds_at_fixed_points_take_every_source_without_garbage()
    {
        var rig = InterfaceRig.Create();
        rig.PlacePlayer(Vector3.Zero);
        var sources = rig.Sound.source;
        // The count starts after the rig, the player and the array reference exist, so it covers
        // just the loop.
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < sources.Length; i++)
        {
            rig.Sound.playAt(SoundManager.SOUND_DEAD, new Vector3(i, 0, 0));
            // Pass i plays on source (i + 1) % Length, so this stops the sound that has just been
            // started.
            sources[(i + 1) % sources.Length].Stop();
        }
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.Equal(0.97f, sources[2].Volume, 4);   // the second sound, a unit away
    }
}
