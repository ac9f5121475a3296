/*
 * Checks when FirstPersonController.PlayFootStepAudio makes a sound and which clip it picks. Calls
 * go straight to that method on a ControlsRig, and the result is read from the SoundManager's
 * sources and from the order of the clip list.
 */
using Tombfang.Engine.Objects;
using Tombfang.Engine.Services.Headless;
using Tombfang.Game.Core;
using Tombfang.Game.Tests.Fixtures;
using Tombfang.Game.World;

namespace Tombfang.Game.Tests.Controls;

[Collection(StaticsCollection.Name)]
public sealed class FootstepTests
{
    private static (ControlsRig rig, SoundManager sound) rigWithSound()
    {
        var rig = ControlsRig.Create();
        // Clips of 0.01 s end within a frame, so earlier steps do not keep the sources busy. The
        // 30 frames below let the player come to rest on the floor, since steps are silent in the
        // air.
        foreach (var e in SoundCatalog.All) HeadlessPlatform.Audio.AddClip(e.Name, 0.01f);
        var sound = new GameObject("Sound", rig.World).AddComponent<SoundManager>();
        rig.Frames(30);
        return (rig, sound);
    }

    private static int playing(SoundManager s) => s.source.Count(x => x.IsPlaying);

    [Theory]
    [InlineData("temple")]
    [InlineData("air")]
    [InlineData("muted")]
    public void Footsteps_stay_silent_in_the_temple_in_the_air_and_with_sound_off(string where)
    {
        var (rig, sound) = rigWithSound();
        if (where == "temple") SceneManager.isForgetTemple = 1;
        if (where == "muted") StoreManager.actorInfo.soundOn = false;
        if (where == "air")
        {
            rig.Player.Transform.Position += new System.Numerics.Vector3(0, 5, 0);
            // The controller learns that it has left the ground only in its movement step, so one
            // frame must run after the lift.
            rig.Frame();
        }
        rig.Mover.PlayFootStepAudio();
        Assert.Equal(0, playing(sound));
    }

    [Theory]
    [InlineData(1)]
    [InlineData(0)]
    public void A_footstep_plays_from_the_genders_list_and_never_repeats_the_last_clip(int gender)
    {
        var (rig, sound) = rigWithSound();
        StoreManager.actorInfo.gender = gender;
        var list = gender == 1 ? rig.Mover.m_FootstepSounds : rig.Mover.m_FootstepSounds_Female;
        string? last = null;
        for (int i = 0; i < 30; i++)
        {
            rig.Mover.PlayFootStepAudio();
            Assert.Same(list, rig.Mover.m_FootstepSounds_ALL);
            // The clip just played has moved to the front, where the next pick never looks.
            Assert.NotEqual(last, list[0]);
            // Remembers the clip now at the front. The next pick swaps another clip into that
            // place, so the two must differ; null lets the first round pass.
            last = list[0];
            rig.Frames(2);
        }
        Assert.Contains(sound.source, s => s.Clip?.Id.StartsWith("FOOTSTEP_", StringComparison.Ordinal) == true);
    }
}
