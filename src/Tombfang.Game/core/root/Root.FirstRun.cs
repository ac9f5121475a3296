namespace Tombfang.Game.Core;

/// <summary>The first-run screen's controls and its fades.</summary>
public sealed partial class Root
{
    public const string START_ANIMATION_SCENE = "startAnimation";

    public void genSelect0() => chooseGender(0);

    public void genSelect1() => chooseGender(1);

    // Gender 1 is male and 0 female, as everywhere in the game; written now, saved with the next save.
    private void chooseGender(int gender)
    {
        InterfaceLinks.sound?.playButton();
        firstRun?.hideGenderChoice();
        selectGen = true;
        StoreManager.actorInfo.gender = gender;
    }

    public void skipStory()
    {
        InterfaceLinks.sound?.playButton();
        kai = false;
    }

    /// <summary>One fade-out step of the black mask: from 1 it is clear after 100 frames.</summary>
    public void kaimu()
    {
        a = MathF.Max(a - 0.01f, 0f);
        firstRun?.setMaskAlpha(a);
    }

    /// <summary>One fade-in step; past 0.9 it stops there and the game starts.</summary>
    public void bimu()
    {
        a += 0.01f;
        if (a > 0.9f)
        {
            a = 0.9f;
            storyMode = false;
            if (!guarded("starting the game", initData)) return;
        }
        firstRun?.setMaskAlpha(a);
    }

    /// <summary>
    /// Plays the opening fly-in; it calls <see cref="skipAnimation"/> when its closing fade is done. The first-run
    /// screen lives on the root and goes first: over the flight it would hide it and its skip button.
    /// </summary>
    public void startAnimation()
    {
        firstRun?.close();
        World.Scenes.Load(START_ANIMATION_SCENE);
    }

    public void skipAnimation()
    {
        storyMode = false;
        guarded("starting the game", initData);
    }
}
