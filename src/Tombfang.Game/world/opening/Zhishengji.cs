using System.Numerics;
using Tombfang.Engine.Mathematics;
using Tombfang.Engine.Objects;
using Tombfang.Engine.UI;
using Tombfang.Game.Core;

namespace Tombfang.Game.World;

/// <summary>
/// The opening flight of the scene "startAnimation": the craft flies in along x, slows and hovers
/// over the hall while the pilot and the player talk (story 0, whose closing line asks for the skip);
/// a skip fades to black and hands over to the game. Steps are per frame, not scaled
/// by the frame time, so the flight is the same length on every machine at 60 frames a second.
/// </summary>
public sealed class Zhishengji : Component
{
    public const float SLOW_X = -1056f, HOVER_X = -1053f, FADE_END = 0.95f;
    public const int OPENING_TALK = 0;

    public static Zhishengji? inst { get => zhishengjiState.inst; set => zhishengjiState.inst = value; }

    public float speed = 0.5f;
    /// <summary>Name of the child hidden when the craft starts to slow.</summary>
    public string flag = "Flag";
    public float a;
    /// <summary>The skip was asked for (the fade runs), the first story was started, the fade is done.</summary>
    public bool onSkip;
    public bool talk;
    public bool finished;
    public int skipTextId = 10036;
    public string skipText = "Skip";

    /// <summary>The screen's element on the game canvas.</summary>
    public UiElement screen { get; } = new("Opening");
    public UiImage blackMask { get; } = new("BlackMask");
    public UiButton skipButton { get; } = new("Skip");
    private GameObject? flagObj;

    protected override void Awake()
    {
        flagObj = Transform.Find(flag)?.GameObject;
        blackMask.Stretch();
        blackMask.RaycastTarget = false;
        blackMask.Color = Color.Black.WithAlpha(0f);
        // At the top: the talk frame takes the bottom of the screen once the pilot speaks.
        skipButton.PlaceAt(new Vector2(1f, 0f), new Vector2(-20, 20), new Vector2(200, 60));
        // A button is white until coloured, and so is its label: dark, like the first-run screen's buttons.
        skipButton.Color = new Color(0.22f, 0.17f, 0.13f, 0.95f);
        var label = skipButton.Add(new UiText("Label", DEF.getLLStrNotNull(skipTextId, skipText)) { Alignment = TextAlignment.MiddleCenter });
        label.Stretch();
        skipButton.Clicked += _ => skip();
        screen.Add(skipButton);
        screen.Add(blackMask);
        GameCanvas.attach(World, screen);
    }

    protected override void Start()
    {
        inst = this;
        Root.inst?.clearLoadingUI();
        SoundManager.inst?.playBGZhishengji();
    }

    protected override void Update()
    {
        Transform.LocalPosition += new Vector3(speed, 0f, 0f);
        float x = Transform.LocalPosition.X;
        if (x > SLOW_X)
        {
            speed *= 0.95f;
            if (!talk)
            {
                talk = true;
                flagObj?.SetActive(false);
                HallTaps.targets.gotoStory(OPENING_TALK);
            }
        }
        if (x > HOVER_X) speed = 0f;
        if (onSkip) bimu();
    }

    public void skip()
    {
        if (onSkip) return;
        InterfaceLinks.sound?.playButton();
        onSkip = true;
    }

    private void bimu()
    {
        if (finished) return;
        a += 0.01f;
        if (a > FADE_END)
        {
            a = FADE_END;
            finished = true;
            Root.inst?.skipAnimation();
        }
        blackMask.Color = Color.Black.WithAlpha(a);
    }

    /// <summary>Run when the flight's scene goes; whoever lent the flight a layer takes it back here.</summary>
    public Action? onEnd;

    protected override void OnDestroy()
    {
        onEnd?.Invoke();
        onEnd = null;
        GameCanvas.detach(screen);
        if (inst == this) inst = null;
    }

    private static ZhishengjiState zhishengjiState => GameSession.current.part<ZhishengjiState>();

    /// <summary>This run's share of the state above, fresh with every new run.</summary>
    private sealed class ZhishengjiState
    {
        public Zhishengji? inst;
    }
}
