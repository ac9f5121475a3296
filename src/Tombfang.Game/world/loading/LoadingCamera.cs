using System.Numerics;
using Tombfang.Engine.Mathematics;
using Tombfang.Engine.Objects;
using Tombfang.Engine.Rendering;
using Tombfang.Engine.UI;
using Tombfang.Game.Core;

namespace Tombfang.Game.World;

/// <summary>
/// The camera of the loading scenes. It hides the fighting view, drifts slowly while a hint shows,
/// and after 3 s fades to black; then the root loads the target scene in the background.
/// The fade is counted in frames, so it follows the frame rate.
/// </summary>
public sealed class LoadingCamera : Component
{
    public const float WAIT_SECONDS = 3f;
    public const float FADE_STEP = 0.015f;
    public const float FADE_END = 0.98f;
    public static readonly int[] hintIds = { 1314, 1315, 1316, 1317, 1318, 1319 };

    public double loadingStartTime;
    public bool onload = true;
    /// <summary>The screen's element on the game canvas.</summary>
    public UiElement screen { get; } = new("Loading");
    public UiImage bgimg { get; } = new("Fade");
    public UiText txtHint { get; } = new("Hint");
    public Camera? camera;

    protected override void Awake()
    {
        camera = GetComponent<Camera>();
        bgimg.Stretch();
        bgimg.Color = Color.Black.WithAlpha(0f);
        bgimg.RaycastTarget = false;
        txtHint.PlaceAt(new Vector2(0.5f, 0.9f), Vector2.Zero, new Vector2(1000, 60));
        txtHint.Alignment = TextAlignment.MiddleCenter;
        screen.Add(txtHint);
        screen.Add(bgimg);
        GameCanvas.attach(World, screen);
    }

    protected override void OnDestroy() => GameCanvas.detach(screen);

    protected override void OnEnable()
    {
        InterfaceLinks.hud?.clearForLoading();
        loadingStartTime = World.Time.Time;
        Root.inst?.hideFightItem();
        var bloom = GetComponent<ImageEffect>();
        if (bloom != null) bloom.Enabled = true;
        txtHint.Text = DEF.getLLStr(hintIds[DEF.randomInt(0, hintIds.Length)]);
    }

    protected override void Update()
    {
        if (!onload) return;
        var e = Transform.LocalEulerAngles;
        Transform.LocalEulerAngles = new Vector3(e.X - 0.03f, e.Y, e.Z);
        Transform.LocalPosition += new Vector3(0f, -0.001f, 0.001f);
        if (World.Time.Time - loadingStartTime <= WAIT_SECONDS) return;
        float alpha = bgimg.Color.A + FADE_STEP;
        if (alpha >= FADE_END)
        {
            bgimg.Color = Color.Black.WithAlpha(FADE_END);
            onload = false;
            Root.inst?.showLoadingFinished();
            return;
        }
        bgimg.Color = Color.Black.WithAlpha(alpha);
    }
}
