using Tombfang.Engine.Mathematics;
using Tombfang.Game.Progression;
using L = Tombfang.Game.Shops.TreasureLayout;

namespace Tombfang.Game.Shops;

public sealed partial class DinoPayView
{
    public const float SHOWN_LIGHT = 3.5f;
    private static readonly Color FloorColor = new(0.75f, 0.66f, 0.5f, 1f);

    public const string STAGE_TARGET = "giftStage";
    /// <summary>The lit stage a gun or pet reward stands on.</summary>
    // Built on first use: the interface is made before it has an object to hang the stage on.
    private PreviewStage? previewStage;
    public PreviewStage preview => previewStage ??= new PreviewStage(hud.GameObject, STAGE_TARGET, 4, 360, 300, walks: true);
    public float dftLightInd;
    /// <summary>The scale the preview was asked for; the picture itself fills the stage.</summary>
    public float stageScale = 1;
    private float intensity;

    /// <summary>How brightly the stage light shines on the floor; it is fully lit at <see cref="SHOWN_LIGHT"/>.</summary>
    public float lightIntensity
    {
        get => intensity;
        set
        {
            intensity = value;
            if (previewStage != null) previewStage.stageLight.Intensity = value;
            float k = Math.Clamp(value / SHOWN_LIGHT, 0.2f, 1f);
            stageLight.Color = new Color(FloorColor.R * k, FloorColor.G * k, FloorColor.B * k, 1f);
        }
    }

    private void onShow()
    {
        setCaptions();
        preview.open();
        dftLightInd = lightIntensity;
        lightIntensity = SHOWN_LIGHT;
    }

    private void onHide()
    {
        preview.close();
        lightIntensity = dftLightInd;
        rawImage.SetActive(false);
        clearStage();
        model = null;
    }

    /// <summary>Takes the model off the stage.</summary>
    private void clearStage()
    {
        for (int i = stageRoot.Children.Count - 1; i >= 0; i--) stageRoot.Children[i].RemoveFromParent();
        preview.clear();
    }

    /// <summary>The stage's picture of the model filling the frame, or, when the game ships no such model, the reward's own picture.</summary>
    private void placeOnStage(bool onStage, string picture, float scale)
    {
        stageScale = scale;
        if (onStage) L.image(stageRoot, "Model", 0, 0, STAGE_W, STAGE_H, preview.picture);
        else L.image(stageRoot, "Model", (STAGE_W - 180) / 2, 20, 180, 180, picture);
    }

}
