using Tombfang.Engine.Objects;
using Tombfang.Engine.Rendering;

namespace Tombfang.Game.World;

/// <summary>
/// The base of a camera's full-screen effect: the effect's material is the engine's image effect on the same
/// camera, made on first use from <see cref="ShaderName"/>, fed each frame and switched off with its owner.
/// A shader the renderer cannot run switches the effect off; the picture is then drawn without it.
/// </summary>
public abstract class PostEffectRenderer : Component
{
    public ImageEffect? m_mat;

    public abstract string ShaderName { get; }

    /// <summary>The effect's material, made when first needed; none once the effect has switched itself off.</summary>
    protected ImageEffect? Mat
    {
        get
        {
            if (m_mat != null && GameObject.IsAlive(m_mat)) return m_mat;
            if (GameObject.GetComponent<Camera>() == null)
            {
                NotSupport();
                return null;
            }
            m_mat = GameObject.AddComponent<ImageEffect>();
            m_mat.ShaderName = ShaderName;
            return m_mat;
        }
    }

    public void NotSupport() => Enabled = false;

    /// <summary>The per-frame pass: the material's parameters for the frame the camera draws next.</summary>
    protected virtual void onRenderImage(ImageEffect mat) { }

    protected override void LateUpdate()
    {
        var mat = Mat;
        if (mat == null) return;
        if (mat.Unsupported)
        {
            NotSupport();
            return;
        }
        mat.Enabled = true;
        onRenderImage(mat);
    }

    protected override void OnDisable()
    {
        if (m_mat != null && GameObject.IsAlive(m_mat)) m_mat.Enabled = false;
    }
}
