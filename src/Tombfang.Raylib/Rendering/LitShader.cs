using System.Numerics;
using Raylib_cs;
using Tombfang.Engine.Scenes;

namespace Tombfang.RaylibBackend.Rendering;

/// <summary>
/// The shader of every mesh: one directional light, ambient, emissive switch, texture tiling and fog. The
/// instanced form draws many objects in one call, each with its own model matrix and colour.
/// </summary>
public sealed unsafe class LitShader : IDisposable
{
    private readonly int lightDir, lightColor, ambient, emissive, viewPos, fogColor, fogDensity, tiling;
    private float lastEmissive = float.NaN;
    private Vector2 lastTiling = new(float.NaN);

    public LitShader(AssetLibrary assets, bool instanced = false)
    {
        Shader = Raylib.LoadShaderFromMemory(ReadShader(assets, instanced ? "shaders/lit-instanced.vs" : "shaders/lit.vs"), ReadShader(assets, "shaders/lit.fs"));
        if (!Raylib.IsShaderValid(Shader)) throw new InvalidOperationException("the lit shader did not compile (see raylib's log above)");
        // raylib's instanced draw feeds the per-instance matrices to the model matrix's location.
        if (instanced) Shader.Locs[(int)ShaderLocationIndex.MatrixModel] = Raylib.GetShaderLocationAttrib(Shader, "instanceTransform");
        lightDir = Location("lightDir");
        lightColor = Location("lightColor");
        ambient = Location("ambient");
        emissive = Location("emissive");
        viewPos = Location("viewPos");
        fogColor = Location("fogColor");
        fogDensity = Location("fogDensity");
        tiling = Location("tiling");
    }

    public Shader Shader { get; }

    internal static string ReadShader(AssetLibrary assets, string path)
    {
        if (!assets.Exists(path)) throw new FileNotFoundException($"shader '{path}' is missing from the assets folder", assets.Resolve(path));
        return assets.ReadText(path);
    }

    /// <summary>What holds for the whole camera: ambient light, the eye for fog, the fog.</summary>
    public void SetScene(Vector3 ambientLight, Vector3 eye, Vector3 fog, float density)
    {
        Set(ambient, ambientLight);
        Set(viewPos, eye);
        Set(fogColor, fog);
        Set(fogDensity, density);
    }

    /// <summary>The directional light: the way it travels and its colour times intensity (zero for none).</summary>
    public void SetLight(Vector3 direction, Vector3 radiance)
    {
        var dir = direction.LengthSquared() > 1e-12f ? Vector3.Normalize(direction) : -Vector3.UnitY;
        Set(lightDir, dir);
        Set(lightColor, radiance);
    }

    /// <summary>Both at once, for a frame with one light.</summary>
    public void SetFrame(Vector3 direction, Vector3 radiance, Vector3 ambientLight, Vector3 eye, Vector3 fog, float density)
    {
        SetScene(ambientLight, eye, fog, density);
        SetLight(direction, radiance);
    }

    /// <summary>Per-object values, uploaded only when they change from the last object's.</summary>
    public void SetObject(Vector2 textureTiling, bool isEmissive)
    {
        float e = isEmissive ? 1f : 0f;
        if (e != lastEmissive) { Set(emissive, e); lastEmissive = e; }
        if (textureTiling != lastTiling)
        {
            Raylib.SetShaderValue(Shader, tiling, &textureTiling, ShaderUniformDataType.Vec2);
            lastTiling = textureTiling;
        }
    }

    private int Location(string name) => Raylib.GetShaderLocation(Shader, name);

    private void Set(int loc, Vector3 v) => Raylib.SetShaderValue(Shader, loc, &v, ShaderUniformDataType.Vec3);

    private void Set(int loc, float v) => Raylib.SetShaderValue(Shader, loc, &v, ShaderUniformDataType.Float);

    public void Dispose() => Raylib.UnloadShader(Shader);
}
