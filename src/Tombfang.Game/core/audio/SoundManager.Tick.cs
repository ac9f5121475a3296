
namespace Tombfang.Game.Core;

/// <summary>The 0.1 s audio tick: main-music pauses, the background fade and tomb ambience.</summary>
public sealed partial class SoundManager
{
    public const float FADE_STEP = 0.015f;

    public void update()
    {
        // The main music follows its own setting, so it runs even with sound off.
        if (settings.musicOn && !BG_MAIN.IsPlaying)
        {
            mainBGDelay -= 1;
            if (mainBGDelay <= 0)
            {
                playBGMain();
                mainBGDelay = DEF.randomInt(300, 1000);
            }
        }
        if (!settings.soundOn) return;
        checkVolumn();
        fadeBG();
        if (LevelState.current.curLevel >= 1) tombAmbience();
    }

    private void fadeBG()
    {
        if (!onstop || BG.Volume <= 0) return;
        BG.Volume -= FADE_STEP;
        if (BG.Volume > 0) return;
        BG.Volume = 0;
        BG.Stop();
        BOSS.Stop();
        onstop = false;
    }

    private void tombAmbience()
    {
        if (randomTime <= 0) return;
        randomTime -= 1;
        if (randomTime != 0) return;
        randomTime = DEF.randomInt(800, 5000);
        int r = DEF.randomInt(0, 100);
        playOnBG(sounds[r <= 49 ? SOUND_TOMB_1 : SOUND_TOMB_2], TOMB_VOLUME, loop: false);
    }
}
