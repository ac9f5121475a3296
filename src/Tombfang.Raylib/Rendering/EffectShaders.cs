/*
 * Turns an effect's shader name into a compiled shader and the uniform locations needed to feed
 * it. Find answers from a dictionary and runs Load only for a name it has no entry for.
 * PostEffects looks names up on every run, uploads values through the stored locations and
 * disposes this object with itself. Compiling and unloading need raylib's GL context alive.
 */
using Raylib_cs;
using Tombfang.Engine.Scenes;
using Tombfang.Engine.Services;

namespace Tombfang.RaylibBackend.Rendering;

/// <summary>
/// Image-effect shaders by name, compiled on first use. A name with no definition, a missing file or a shader
/// that fails to compile answers null, which switches the asking effect off.
/// </summary>
public sealed unsafe class EffectShaders : IDisposable
{
    public sealed class Loaded
    {
        internal Loaded(EffectDefinition definition, Shader shader, int[] locations, int texelSize)
        {
            Definition = definition;
            Shader = shader;
            Locations = locations;
            TexelSize = texelSize;
        }

        public EffectDefinition Definition { get; }
        public Shader Shader { get; }
        /// <summary>
        /// Parallel to Definition.Parameters: entry i belongs to parameter i, and is -1 where the
        /// compiled shader has no such uniform.
        /// </summary>
        internal int[] Locations { get; }
        internal int TexelSize { get; }
    }

    private readonly AssetLibrary assets;
    private readonly ILog? log;
    /// <summary>
    /// A null value records a failed load, so that name is neither retried nor warned about again
    /// on later frames.
    /// </summary>
    private readonly Dictionary<string, Loaded?> byName = new(StringComparer.Ordinal);

    public EffectShaders(AssetLibrary assets, ILog? log)
    {
        this.assets = assets;
        this.log = log;
    }

    public Loaded? Find(string name)
    {
        if (byName.TryGetValue(name, out var found)) return found;
        found = Load(name);
        byName[name] = found;
        return found;
    }

    private Loaded? Load(string name)
    {
        var def = EffectDefinition.Find(name);
        if (def == null)
        {
            log?.Warn($"image effect shader '{name}' does not exist; the effect is switched off");
            return null;
        }
        if (!assets.Exists(def.FragmentFile))
        {
            log?.Warn($"image effect shader '{name}': '{def.FragmentFile}' is missing; the effect is switched off");
            return null;
        }
        var shader = Raylib.LoadShaderFromMemory(null, assets.ReadText(def.FragmentFile));
        // raylib falls back to its default shader when compiling fails, and that one passes as
        // valid, so the id is compared too.
        if (!Raylib.IsShaderValid(shader) || shader.Id == Rlgl.GetShaderIdDefault())
        {
            log?.Warn($"image effect shader '{name}' did not compile; the effect is switched off");
            return null;
        }
        var locations = def.Parameters.Select(p => Raylib.GetShaderLocation(shader, p.Name)).ToArray();
        return new Loaded(def, shader, locations, Raylib.GetShaderLocation(shader, "texelSize"));
    }

    public void Dispose()
    {
        foreach (var l in byName.Values) if (l != null) Raylib.UnloadShader(l.Shader);
        // Emptied so a second Dispose does not unload the same shaders again.
        byName.Clear();
    }
}
