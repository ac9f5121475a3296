using Tombfang.Engine.Mathematics;
using Tombfang.Engine.Rendering;

namespace Tombfang.Game.Progression;

public sealed partial class GunBagView
{
    public const int LIGHT_FRAMES = 41;
    public const string STAGE_TARGET = "gunBagStage";
    private const int STAGE_SPOT = 1;

    /// <summary>The lit stage the chosen gun stands on; its light is the one a rank-up flashes red.</summary>
    // Built on first use: the interface is made before it has an object to hang the stage on.
    private PreviewStage? previewStage;
    public PreviewStage preview => previewStage ??= new PreviewStage(hud.GameObject, STAGE_TARGET, STAGE_SPOT, 440, 300).closeUp();
    public Light stageLight => preview.stageLight;
    private const float LIGHT_STEP = 0.04f;

    public bool lightStart, upLight;
    public int stagecd;
    public Color dftColor;

    public void showStageLight()
    {
        lightStart = true;
        upLight = true;
        stagecd = 0;
    }

    /// <summary>A rank-up flashes the stage red: 41 frames towards red, 41 back.</summary>
    public void updateLight()
    {
        if (!lightStart) return;
        if (upLight)
        {
            stagecd++;
            stageLight.Color = Color.Lerp(stageLight.Color, new Color(1, 0, 0, 1), LIGHT_STEP);
            if (stagecd >= LIGHT_FRAMES) upLight = false;
            return;
        }
        stagecd--;
        stageLight.Color = Color.Lerp(stageLight.Color, dftColor, LIGHT_STEP);
        if (stagecd > 0) return;
        stageLight.Color = dftColor;
        lightStart = false;
    }
}
