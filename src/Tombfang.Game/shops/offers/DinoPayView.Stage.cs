using Tombfang.Engine.Mathematics;
using L = Tombfang.Game.Shops.TreasureLayout;

namespace Tombfang.Game.Shops;

public sealed partial class DinoPayView
{
    public const float SHOWN_LIGHT = 3.5f;
    private static readonly Color FloorColor = new(0.75f, 0.66f, 0.5f, 1f);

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
            float k = Math.Clamp(value / SHOWN_LIGHT, 0.2f, 1f);
            stageLight.Color = new Color(FloorColor.R * k, FloorColor.G * k, FloorColor.B * k, 1f);
        }
    }

    private void onShow()
    {
        setCaptions();
        dftLightInd = lightIntensity;
        lightIntensity = SHOWN_LIGHT;
    }

    private void onHide()
    {
        lightIntensity = dftLightInd;
        rawImage.SetActive(false);
        clearStage();
        model = null;
    }

    /// <summary>Takes the model off the stage.</summary>
    private void clearStage()
    {
        for (int i = stageRoot.Children.Count - 1; i >= 0; i--) stageRoot.Children[i].RemoveFromParent();
    }

    private void placeOnStage(string picture, float scale)
    {
        stageScale = scale;
        L.image(stageRoot, "Model", (STAGE_W - 180) / 2, 20, 180, 180, picture);
    }

}
