/*
 * Tests the countdowns and the fade that SoundManager runs in update(). mainBGDelay counts down to
 * the main music, randomTime to the tomb ambience, and onstop marks a fade of the BG source in
 * progress. The tests set these fields directly, queue the random draws that will refill them, and
 * call update() a known number of times. Ticks and playback are separate clocks: update() moves
 * the countdowns, while HeadlessPlatform.Audio.Update lets clips run out.
 */
using Tombfang.Engine.Services;
using Tombfang.Engine.Services.Headless;
using Tombfang.Game.Core;
using Tombfang.Game.Tests.Def;
using Tombfang.Game.Tests.Fixtures;
using Tombfang.Game.Tests.Interface;
using Tombfang.Game.World;

namespace Tombfang.Game.Tests.Audio;

[Collection(StaticsCollection.Name)]
public sealed class MusicTimerTests
{
    /// <summary>
    /// Calls update() directly instead of stepping the host, so neither the audio device nor other
    /// components advance along with the countdowns.
    /// </summary>
    private static void tick(SoundManager s, int times)
    {
        for (int i = 0; i < times; i++) s.update();
    }

    [Fact]
    public void Start_up_waits_200_ticks_before_the_component_starts_and_50_to_69_after()
    {
        var random = new QueuedRandom(57, 1234);
        var rig = InterfaceRig.Create();
        // An instance that never joined a world shows the field's initial value, before any start
        // code has drawn a new one.
        Assert.Equal(200, new SoundManager().mainBGDelay);
        // Installed after the rig is built, so that the rig's own set-up cannot use up the two
        // queued numbers.
        Platform.Random = random;
        // A fresh component started under the queued generator.
        var holder = new Tombfang.Engine.Objects.GameObject("Sound2", rig.World);
        var s = holder.AddComponent<SoundManager>();
        rig.Host.Step();

        Assert.Equal(57, s.mainBGDelay);
        Assert.Equal(1234, s.randomTime);
        // The upper bounds are exclusive, so (50, 70) yields 50 to 69. The order of the calls
        // matters too: the first queued number goes to mainBGDelay, the second to randomTime.
        Assert.Equal(new[] { (50, 70), (500, 2000) }, random.Calls);
    }

    [Fact]
    public void The_main_music_starts_when_its_countdown_runs_out_and_pauses_only_while_silent()
    {
        var s = InterfaceRig.Create().Sound;
        // 400 is the pause drawn at the moment the music starts. The countdown goes 3, 2, 1 and
        // plays on reaching 0, which is the third tick.
        Platform.Random = new QueuedRandom(400);
        s.mainBGDelay = 3;

        tick(s, 2);
        Assert.False(s.BG_MAIN.IsPlaying);
        tick(s, 1);
        Assert.True(s.BG_MAIN.IsPlaying);
        Assert.False(s.BG_MAIN.Loop);
        Assert.Equal(0.5f, s.BG_MAIN.Volume);
        Assert.Equal(400, s.mainBGDelay);

        // While it plays the pause does not count down.
        tick(s, 50);
        Assert.Equal(400, s.mainBGDelay);
        // The clip does not loop, so 61 seconds of playback end it. The next tick finds the source
        // silent and takes the first step off the new pause, 400 to 399.
        HeadlessPlatform.Audio.Update(61);
        tick(s, 1);
        Assert.Equal(399, s.mainBGDelay);
    }

    [Fact]
    public void With_music_off_the_countdown_stands_and_the_switch_starts_and_stops_it()
    {
        var s = InterfaceRig.Create().Sound;
        StoreManager.actorInfo.musicOn = false;
        s.mainBGDelay = 2;
        tick(s, 10);
        Assert.Equal(2, s.mainBGDelay);
        Assert.False(s.BG_MAIN.IsPlaying);

        StoreManager.actorInfo.musicOn = true;
        // The switch acts at once, although two ticks are still left on the countdown. It reads
        // musicOn, so the setting must be changed before the call.
        s.seMusicOnOff();
        Assert.True(s.BG_MAIN.IsPlaying);
        StoreManager.actorInfo.musicOn = false;
        s.seMusicOnOff();
        Assert.False(s.BG_MAIN.IsPlaying);
    }

    [Fact]
    public void A_fade_takes_the_hall_music_from_0_3_to_silence_in_about_2_s_and_stops_the_boss_too()
    {
        var s = InterfaceRig.Create().Sound;
        // Lets the boss cry start outside a death cave; otherwise its silence at the end would
        // prove nothing.
        StoreManager.actorInfo.pb = true;
        s.playBG();
        s.playBoss(null);
        s.stopBG();

        // A fall of 0.015 a tick fits the range: 0.3 - 19 x 0.015 = 0.015. The music is then still
        // just audible and onstop is still set; two more ticks carry it to zero.
        tick(s, 19);
        Assert.True(s.BG.IsPlaying);
        Assert.InRange(s.BG.Volume, 0.01f, 0.02f);
        Assert.True(s.onstop);

        tick(s, 2);
        Assert.False(s.BG.IsPlaying);
        Assert.False(s.BOSS.IsPlaying);
        Assert.Equal(0f, s.BG.Volume);
        Assert.False(s.onstop);
    }

    [Fact]
    public void A_fade_asked_for_while_sound_was_off_does_not_swallow_the_hall_music_later()
    {
        var s = InterfaceRig.Create().Sound;
        StoreManager.actorInfo.soundOn = false;
        s.setSoundOnOff();
        s.stopBG();
        // With sound off the ticks do not finish the fade, so the request is still pending when
        // sound returns.
        tick(s, 5);
        Assert.True(s.onstop);

        StoreManager.actorInfo.soundOn = true;
        s.setSoundOnOff();
        // Forty ticks are about twice the length of a fade. The music keeps its full 0.3, so the
        // old request must have been dropped when the hall music restarted.
        tick(s, 40);

        Assert.True(s.BG.IsPlaying);
        Assert.Equal(0.3f, s.BG.Volume);
    }

    [Theory]
    [InlineData(0, "SOUND_TOMB_1")]
    [InlineData(49, "SOUND_TOMB_1")]
    [InlineData(50, "SOUND_TOMB_2")]
    [InlineData(99, "SOUND_TOMB_2")]
    public void Tomb_ambience_drops_in_when_its_countdown_reaches_zero(int roll, string clip)
    {
        var s = InterfaceRig.Create().Sound;
        SceneManager.curLevel = 1;
        s.randomTime = 3;
        // The queue order must match the draw order: first the next countdown from 800 to 5000,
        // then the roll out of 100 that picks the clip. A roll of 49 still gives the first clip
        // and 50 the second.
        var random = new QueuedRandom(2500, roll);
        Platform.Random = random;
        // Keeps the main music from coming due, as its start would draw from the same queue.
        s.mainBGDelay = 10_000;

        tick(s, 2);
        Assert.False(s.BG.IsPlaying);
        tick(s, 1);

        Assert.True(s.BG.IsPlaying);
        Assert.Equal((clip, false, 0.3f), (s.BG.Clip!.Id, s.BG.Loop, s.BG.Volume));
        Assert.Equal(2500, s.randomTime);
        Assert.Equal(new[] { (800, 5000), (0, 100) }, random.Calls);
    }

    [Fact]
    public void The_ambience_countdown_stands_still_in_the_hall_and_with_sound_off()
    {
        var s = InterfaceRig.Create().Sound;
        s.randomTime = 5;
        s.mainBGDelay = 10_000;
        // Twenty ticks would run out a countdown of 5 several times over, so an unchanged value
        // shows that it stood still. The second half repeats this in a tomb, where only the sound
        // setting holds it back.
        tick(s, 20);
        Assert.Equal(5, s.randomTime);

        SceneManager.curLevel = 4;
        StoreManager.actorInfo.soundOn = false;
        tick(s, 20);
        Assert.Equal(5, s.randomTime);
        Assert.False(s.BG.IsPlaying);
    }

    [Fact]
    public void The_opening_flight_loops_on_the_background_source()
    {
        var s = InterfaceRig.Create().Sound;
        s.playBGZhishengji();
        Assert.Equal(("SOUND_ZHISHNEGJI", true, 0.4f), (s.BG.Clip!.Id, s.BG.Loop, s.BG.Volume));
    }
}
