using System.Numerics;
using Raylib_cs;
using Tombfang.Engine.Rendering;

namespace Tombfang.RaylibBackend.Rendering;

/// <summary>
/// Off-screen pictures for cameras with image effects: the cameras draw into one render texture, each effect
/// draws it into the other through its shader, and the last one is shown. The pair follows the view's size.
/// </summary>
public sealed unsafe class PostEffects : IDisposable
{
    private readonly EffectShaders shaders;
    private RenderTexture2D front, back;
    private int width, height;

    public PostEffects(EffectShaders shaders) => this.shaders = shaders;

    public RenderTexture2D Current => front;

    public void EnsureSize(int w, int h)
    {
        if (w == width && h == height && front.Id != 0) return;
        Release();
        width = w;
        height = h;
        front = Raylib.LoadRenderTexture(w, h);
        back = Raylib.LoadRenderTexture(w, h);
    }

    /// <summary>Runs the effects on the current picture; call outside texture mode. Unsupported effects switch off.</summary>
    public void Apply(IReadOnlyList<ImageEffect> effects) => Run(effects, present: null);

    /// <summary>
    /// Runs the effects and shows the result in an area of the bound framebuffer, the last effect drawing
    /// straight into it: a whole-picture pass fewer than running them all and then copying the picture there.
    /// <see cref="Current"/> then no longer holds what was shown.
    /// </summary>
    public void ApplyAndPresent(IReadOnlyList<ImageEffect> effects, PixelRect area) => Run(effects, area);

    private void Run(IReadOnlyList<ImageEffect> effects, PixelRect? present)
    {
        Span<float> values = stackalloc float[16];
        int last = -1;
        // Indexed: a foreach through the interface would box its enumerator every frame.
        for (int e = 0; e < effects.Count; e++)
        {
            if (shaders.Find(effects[e].ShaderName) == null) effects[e].MarkUnsupported();
            else last = e;
        }
        for (int e = 0; e <= last; e++)
        {
            var effect = effects[e];
            if (effect.Unsupported || shaders.Find(effect.ShaderName) is not { } loaded) continue;
            SetUniforms(loaded, effect, values);
            if (e == last && present is { } area)
            {
                Raylib.BeginShaderMode(loaded.Shader);
                Present(area);
                Raylib.EndShaderMode();
                return;
            }
            Raylib.BeginTextureMode(back);
            Raylib.BeginShaderMode(loaded.Shader);
            Raylib.DrawTextureRec(front.Texture, new Rectangle(0, 0, width, -height), Vector2.Zero, Color.White);
            Raylib.EndShaderMode();
            Raylib.EndTextureMode();
            (front, back) = (back, front);
        }
        if (present is { } plain) Present(plain);
    }

    private void SetUniforms(EffectShaders.Loaded loaded, ImageEffect effect, Span<float> values)
    {
        var parameters = loaded.Definition.Parameters;
        loaded.Definition.Resolve(effect, values);
        for (int i = 0; i < parameters.Count; i++)
        {
            float v = values[i];
            Raylib.SetShaderValue(loaded.Shader, loaded.Locations[i], &v, ShaderUniformDataType.Float);
        }
        if (loaded.TexelSize >= 0)
        {
            var texel = new Vector2(1f / width, 1f / height);
            Raylib.SetShaderValue(loaded.Shader, loaded.TexelSize, &texel, ShaderUniformDataType.Vec2);
        }
    }

    /// <summary>Shows the current picture in an area of the bound framebuffer (render textures are stored upside down).</summary>
    private void Present(PixelRect area) =>
        Raylib.DrawTexturePro(front.Texture, new Rectangle(0, 0, width, -height),
            new Rectangle(area.X, area.Y, area.Width, area.Height), Vector2.Zero, 0f, Color.White);

    private void Release()
    {
        if (front.Id != 0) Raylib.UnloadRenderTexture(front);
        if (back.Id != 0) Raylib.UnloadRenderTexture(back);
        front = back = default;
    }

    public void Dispose()
    {
        Release();
        shaders.Dispose();
    }
}
