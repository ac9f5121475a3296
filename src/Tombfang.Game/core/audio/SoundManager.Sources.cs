using Tombfang.Engine.Objects;
using Tombfang.Engine.Services;

namespace Tombfang.Game.Core;

/// <summary>The dedicated sources: gun, boss cry, hall music, opening flight and main music.</summary>
public sealed partial class SoundManager
{
    public const float GUN1_VOLUME = 0.3f, GUN3_VOLUME = 0.35f, GUN_VOLUME = 0.5f;
    public const float HALL_VOLUME = 0.3f, FLIGHT_VOLUME = 0.4f, MAIN_VOLUME = 0.5f, TOMB_VOLUME = 0.3f;

    /// <summary>The gun sound of a shot or burst; fire mode 2 (automatic) loops until <see cref="stopGun"/>.</summary>
    public void playGun(int id, int gunId)
    {
        if (!settings.soundOn) return;
        GUN.Loop = id == SOUND_GUN2;
        GUN.Volume = id switch { SOUND_GUN1 => GUN1_VOLUME, SOUND_GUN3 => GUN3_VOLUME, _ => GUN_VOLUME };
        GUN.Clip = gunId is 251 or 252 ? sounds[SOUND_GATLING_GUN] : sounds[id];
        GUN.Play();
    }

    public void stopGun() => GUN.Stop();

    /// <summary>The looping boss cry, only in a death cave or with the boss-music setting on.</summary>
    public void playBoss(GameObject? g)
    {
        if (!settings.soundOn) return;
        if (LevelState.current.isDeathCave <= 0 && !settings.pb) return;
        fadeDict[BOSS] = g;
        setValume(BOSS, g);
        BOSS.Clip = sounds[SOUND_BOSS_CRY];
        BOSS.Loop = true;
        BOSS.Play();
    }

    public void stopBoss() => BOSS.Stop();

    /// <summary>The hall music; it follows the sound setting, not the music setting.</summary>
    public void playBG()
    {
        if (!settings.soundOn) return;
        playOnBG(sounds[SOUND_BG_HALL], HALL_VOLUME, loop: true);
    }

    public void playBGZhishengji()
    {
        if (!settings.soundOn) return;
        playOnBG(sounds[SOUND_ZHISHNEGJI], FLIGHT_VOLUME, loop: true);
    }

    /// <summary>Asks for the background to fade out; the tick does the fading.</summary>
    public void stopBG() => onstop = true;

    /// <summary>The main music, played once; the tick brings it back after a pause.</summary>
    public void playBGMain()
    {
        if (!settings.musicOn) return;
        BG_MAIN.Clip = sounds[SOUND_BG_MAIN];
        BG_MAIN.Loop = false;
        BG_MAIN.Volume = MAIN_VOLUME;
        BG_MAIN.Play();
    }

    private void playOnBG(IAudioClip? clip, float volume, bool loop)
    {
        // A fade asked for while nothing played (sound off, say) must not swallow the next music.
        onstop = false;
        BG.Clip = clip;
        BG.Loop = loop;
        BG.Volume = volume;
        BG.Play();
    }

    /// <summary>Called by the settings menu after the music setting flipped.</summary>
    public void seMusicOnOff()
    {
        if (settings.musicOn) playBGMain();
        else BG_MAIN.Stop();
    }

    /// <summary>Called by the settings menu after the sound setting flipped.</summary>
    public void setSoundOnOff()
    {
        if (!settings.soundOn)
        {
            BG.Stop();
            BOSS.Stop();
            GUN.Stop();
            foreach (var so in fadeDict.Keys) so.Stop();
        }
        else if (LevelState.current.curLevel == 0) playBG();
    }
}
