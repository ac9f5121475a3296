/*
 * Tests how SoundManager shares out its audio sources. Short effects go round the source array,
 * with sid marking the last place tried, while the gun, the boss, the background and the main
 * music have sources of their own. Most cases set the static switches first (soundOn, pb,
 * curLevel, isDeathCave), then call a play method and check which source runs, with which clip,
 * loop flag and volume. HeadlessPlatform.Audio.Update moves playback forward where a sound has to
 * end.
 */
using Tombfang.Engine.Services.Headless;
using Tombfang.Game.Core;
using Tombfang.Game.Tests.Fixtures;
using Tombfang.Game.Tests.Interface;
using Tombfang.Game.World;

namespace Tombfang.Game.Tests.Audio;

[Collection(StaticsCollection.Name)]
public sealed class SoundPoolTests
{
    /// <summary>
    /// Six different sounds, one more than the largest pool tested, so Quick[poolSize] is the extra
    /// one and a clip's name tells which sound holds a source.
    /// </summary>
    private static readonly int[] Quick = { SoundManager.SOUND_DEAD, SoundManager.SOUND_PICK_UP, SoundManager.SOUND_OPEN_BOX,
        SoundManager.SOUND_UNLOCK, SoundManager.SOUND_BLAST, SoundManager.SOUND_LIGHTNING };

    [Theory]
    [InlineData(2)]
    [InlineData(4)]
    [InlineData(5)]
    public void The_sound_after_a_full_round_lands_on_the_first_ones_source_and_is_dropped_while_it_plays(int poolSize)
    {
        // sid moves on before a source is chosen. With a pool of 2 the first sound takes source 1,
        // the second source 0, and the third comes back to source 1, finds it playing and is
        // dropped.
        var rig = InterfaceRig.Create(poolSize);
        var s = rig.Sound;
        for (int i = 0; i < poolSize; i++) s.play(null, Quick[i]);

        // The first sound went to source 1, not 0.
        Assert.Equal("SOUND_DEAD", s.source[1 % poolSize].Clip!.Id);
        Assert.All(s.source, so => Assert.True(so.IsPlaying));

        s.play(null, Quick[poolSize]);

        Assert.Equal("SOUND_DEAD", s.source[1 % poolSize].Clip!.Id);
        // The turn counts even for the dropped sound, so the following one tries the next source
        // instead of the same busy one.
        Assert.Equal(1 % poolSize, s.sid);
    }

    [Fact]
    public void A_source_that_has_finished_takes_the_next_sound()
    {
        var rig = InterfaceRig.Create(poolSize: 2);
        var s = rig.Sound;
        s.play(null, SoundManager.SOUND_DEAD);
        s.play(null, SoundManager.SOUND_PICK_UP);
        // Goes just past the end of the effects. In a pool of 2 the third sound is again due on
        // source 1, which is now free to take it.
        HeadlessPlatform.Audio.Update(InterfaceRig.EffectSeconds + 0.01f);

        s.play(null, SoundManager.SOUND_BLAST);

        Assert.True(s.source[1].IsPlaying);
        Assert.Equal("SOUND_BLAST", s.source[1].Clip!.Id);
    }

    [Fact]
    public void With_sound_off_nothing_starts_but_the_main_music_still_follows_its_setting()
    {
        var rig = InterfaceRig.Create();
        var s = rig.Sound;
        StoreManager.actorInfo.soundOn = false;
        // A tomb level, a death cave and an ambience countdown of 1 would let the ambience and the
        // boss start at once. That way the silence below comes from the sound setting alone.
        SceneManager.curLevel = 2;
        SceneManager.isDeathCave = 1;
        s.randomTime = 1;
        s.mainBGDelay = 1;

        s.play(null, SoundManager.SOUND_DEAD);
        SoundManager.playButton();
        s.playGun(SoundManager.SOUND_GUN2, 100);
        s.playBoss(null);
        s.playBG();
        s.playBGZhishengji();
        s.update();

        Assert.All(s.source, so => Assert.False(so.IsPlaying));
        Assert.False(s.GUN.IsPlaying);
        Assert.False(s.BOSS.IsPlaying);
        Assert.False(s.BG.IsPlaying);
        Assert.True(s.BG_MAIN.IsPlaying);
        // The ambience countdown does not move while sound is off, so it is still 1 after the
        // update that started the main music.
        Assert.Equal(1, s.randomTime);
    }

    /// <summary>
    /// The fire mode decides loop and volume, and the gun model can replace the clip: 251 and 252
    /// bring in the gatling clip but keep the 0.3 and 0.5 of their modes. SOUND_GUN3 keeps its own
    /// clip even with model 253.
    /// </summary>
    [Theory]
    [InlineData(SoundManager.SOUND_GUN1, 100, "SOUND_GUN1", false, 0.3f)]
    [InlineData(SoundManager.SOUND_GUN2, 100, "SOUND_GUN2", true, 0.5f)]
    [InlineData(SoundManager.SOUND_GUN3, 100, "SOUND_GUN3", false, 0.35f)]
    [InlineData(SoundManager.SOUND_GUN1, 251, "SOUND_GATLING_GUN", false, 0.3f)]
    [InlineData(SoundManager.SOUND_GUN2, 252, "SOUND_GATLING_GUN", true, 0.5f)]
    [InlineData(SoundManager.SOUND_GUN3, 253, "SOUND_GUN3", false, 0.35f)]
    public void The_gun_sound_follows_fire_mode_and_gun_model(int id, int gunId, string clip, bool loops, float volume)
    {
        var s = InterfaceRig.Create().Sound;

        s.playGun(id, gunId);

        Assert.Equal(clip, s.GUN.Clip!.Id);
        Assert.Equal(loops, s.GUN.Loop);
        Assert.Equal(volume, s.GUN.Volume);
        Assert.True(s.GUN.IsPlaying);
    }

    [Fact]
    public void Automatic_fire_plays_until_the_gun_is_stopped()
    {
        var s = InterfaceRig.Create().Sound;
        s.playGun(SoundManager.SOUND_GUN2, 100);
        // The automatic clip loops, so ten seconds of playback do not end it and stopGun() has to.
        HeadlessPlatform.Audio.Update(10);
        Assert.True(s.GUN.IsPlaying);

        s.stopGun();

        Assert.False(s.GUN.IsPlaying);
    }

    /// <summary>
    /// Either condition is enough: a death cave value other than 0, or pb. The first row has
    /// neither and must stay silent.
    /// </summary>
    [Theory]
    [InlineData(0, false, false)]
    [InlineData(0, true, true)]
    [InlineData(2, false, true)]
    public void The_boss_cries_only_in_a_death_cave_or_with_boss_music_on(int deathCave, bool pb, bool cries)
    {
        var s = InterfaceRig.Create().Sound;
        SceneManager.isDeathCave = deathCave;
        StoreManager.actorInfo.pb = pb;

        s.playBoss(null);

        Assert.Equal(cries, s.BOSS.IsPlaying);
        if (cries)
        {
            Assert.True(s.BOSS.Loop);
            Assert.Equal("SOUND_BOSS_CRY", s.BOSS.Clip!.Id);
        }
    }

    [Fact]
    public void Turning_sound_off_silences_every_source_but_the_main_music()
    {
        var s = InterfaceRig.Create().Sound;
        s.playBG();
        s.playGun(SoundManager.SOUND_GUN2, 100);
        s.playBoss(null);
        s.play(null, SoundManager.SOUND_DEAD);
        // Started directly, so the test does not wait for the countdown. The main music obeys
        // musicOn, not soundOn, and must survive the switch below.
        s.playBGMain();

        StoreManager.actorInfo.soundOn = false;
        s.setSoundOnOff();

        Assert.False(s.BG.IsPlaying);
        Assert.False(s.GUN.IsPlaying);
        Assert.False(s.BOSS.IsPlaying);
        Assert.All(s.source, so => Assert.False(so.IsPlaying));
        Assert.True(s.BG_MAIN.IsPlaying);
    }

    /// <summary>
    /// Level 0 is the hall. On another level the background source stays silent here, because there
    /// it belongs to the ambience countdown.
    /// </summary>
    [Theory]
    [InlineData(0, true)]
    [InlineData(3, false)]
    public void Turning_sound_on_restarts_the_hall_music_only_in_the_hall(int level, bool hallMusic)
    {
        var s = InterfaceRig.Create().Sound;
        SceneManager.curLevel = level;

        s.setSoundOnOff();

        Assert.Equal(hallMusic, s.BG.IsPlaying);
        if (hallMusic) Assert.Equal(("SOUND_BG_HALL", true, 0.3f), (s.BG.Clip!.Id, s.BG.Loop, s.BG.Volume));
    }
}
