using Tombfang.Engine.Rendering;

namespace Tombfang.Game.World;

/// <summary>A scene's colour grade: brightness, saturation and contrast of its camera's picture.</summary>
public sealed class ScreencolorsAdjuster : PostEffectRenderer
{
    public float m_brightness = 1;
    public float m_saturation = 1;
    public float m_contrast = 1;

    public override string ShaderName => ShaderNames.ColorAdjuster;

    protected override void onRenderImage(ImageEffect mat)
    {
        mat.SetFloat(ShaderNames.Brightness, m_brightness);
        mat.SetFloat(ShaderNames.Saturation, m_saturation);
        mat.SetFloat(ShaderNames.Contrast, m_contrast);
    }
}
