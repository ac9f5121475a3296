using Tombfang.Engine.Objects;
using Tombfang.Engine.Rendering;

namespace Tombfang.Game.World;

/// <summary>
/// The grey view of the dead on the main camera. The player's death switches it on, a revive or the way back
/// to the hall off; switched off, its material goes at once, and the next frame makes a new one.
/// </summary>
public sealed class Black_white : Component
{
    /// <summary>The grey-scale shader, set in the scene.</summary>
    public string curShader = "";
    public float grayScaleAmount = 1;
    public ImageEffect? curMaterial;

    protected override void Start()
    {
        if (curShader.Length == 0 || GameObject.GetComponent<Camera>() == null) Enabled = false;
    }

    protected override void LateUpdate()
    {
        if (curShader.Length == 0) return;
        if (curMaterial == null || !GameObject.IsAlive(curMaterial))
        {
            curMaterial = GameObject.AddComponent<ImageEffect>();
            curMaterial.ShaderName = curShader;
        }
        if (curMaterial.Unsupported)
        {
            Enabled = false;
            return;
        }
        curMaterial.SetFloat(ShaderNames.LuminosityAmount, grayScaleAmount);
    }

    protected override void OnDisable()
    {
        if (curMaterial == null) return;
        // Off at once: the deferred destroy would still draw this frame grey.
        curMaterial.Enabled = false;
        GameObject.Destroy(curMaterial);
        curMaterial = null;
    }
}
