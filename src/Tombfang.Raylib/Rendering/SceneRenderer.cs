using System.Numerics;
using Raylib_cs;
using Tombfang.Engine.Objects;
using Tombfang.Engine.Rendering;
using Tombfang.Engine.Scenes;
using Camera = Tombfang.Engine.Rendering.Camera;

namespace Tombfang.RaylibBackend.Rendering;

/// <summary>
/// Draws what one camera sees into the bound framebuffer: clears as the camera says, then the mesh renderers on
/// layers in its culling mask that reach into its view, with the lit shader, then particles and world bars.
/// </summary>
public sealed unsafe class SceneRenderer : IDisposable
{
    private readonly PrimitiveMeshes meshes;
    private readonly LitShader lit;
    private readonly TextureCache textures;
    private readonly List<MeshRenderer> visible = new();
    private Material material;

    public SceneRenderer(AssetLibrary assets, TextureCache textures)
    {
        this.textures = textures;
        meshes = new PrimitiveMeshes();
        lit = new LitShader(assets);
        material = Raylib.LoadMaterialDefault();
        material.Shader = lit.Shader;
    }

    public int LastDrawCount { get; private set; }

    /// <summary>Draws one camera into the bound framebuffer, whose viewport the caller has set.</summary>
    public void DrawCamera(GameWorld world, RenderWorld renderWorld, Camera camera)
    {
        Clear(camera, world.Scenes.Settings);
        var view = camera.ViewMatrix;
        var projection = GlMatrices.Projection(camera);
        Rlgl.DrawRenderBatchActive();
        Rlgl.MatrixMode(MatrixMode.Projection);
        Rlgl.PushMatrix();
        Rlgl.LoadIdentity();
        // A System.Numerics matrix in memory is the column-major form of raylib's: pass it as it is.
        Rlgl.MultMatrixf((float*)&projection);
        Rlgl.MatrixMode(MatrixMode.ModelView);
        Rlgl.LoadIdentity();
        Rlgl.MultMatrixf((float*)&view);
        Rlgl.EnableDepthTest();

        DrawMeshes(world, renderWorld, camera);
        if (world.FindSystem<ParticleSystemWorld>() is { Count: > 0 } ps) ParticleDrawer.Draw(ps, camera);
        WorldBarDrawer.Draw(renderWorld, camera);

        Rlgl.DrawRenderBatchActive();
        Rlgl.MatrixMode(MatrixMode.Projection);
        Rlgl.PopMatrix();
        Rlgl.MatrixMode(MatrixMode.ModelView);
        Rlgl.LoadIdentity();
        Rlgl.DisableDepthTest();
    }

    private void DrawMeshes(GameWorld world, RenderWorld renderWorld, Camera camera)
    {
        var settings = world.Scenes.Settings;
        lit.SetScene(settings.Ambient.ToVector3(), camera.Transform.Position, settings.FogColor.ToVector3(), settings.FogDensity);
        bool lightSet = false;
        Light? currentLight = null;
        renderWorld.CollectVisible(camera, visible);
        var map = &material.Maps[(int)MaterialMapIndex.Albedo];
        uint whiteTexture = Rlgl.GetTextureIdDefault();
        int draws = 0;
        var frustum = ViewFrustum.Of(camera);
        foreach (var r in visible)
        {
            var world4 = r.Transform.LocalToWorld;
            var (centre, radius) = ViewFrustum.BoundsOf(r.Mesh, world4);
            if (!frustum.Intersects(centre, radius)) continue;
            var light = renderWorld.LightFor(r.GameObject.Layer);
            if (!lightSet || light != currentLight)
            {
                lit.SetLight(light?.Direction ?? -Vector3.UnitY, light?.Radiance ?? Vector3.Zero);
                currentLight = light;
                lightSet = true;
            }
            map->Color = r.Color.ToRaylib();
            var tex = textures.ForMesh(r.Texture);
            map->Texture = tex ?? new Texture2D { Id = whiteTexture, Width = 1, Height = 1, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
            lit.SetObject(tex.HasValue ? r.TextureScale : Vector2.One, r.Emissive);
            foreach (var part in meshes.PartsOf(r.Mesh))
            {
                var m = part.HasLocal ? part.Local * world4 : world4;
                Raylib.DrawMesh(part.Mesh, material, GlMatrices.ToRaylib(m));
                draws++;
            }
        }
        LastDrawCount = draws;
    }

    private static void Clear(Camera camera, SceneSettings settings)
    {
        switch (camera.ClearFlags)
        {
            case CameraClearFlags.SolidColor:
            case CameraClearFlags.Skybox:
                var c = (camera.ClearFlags == CameraClearFlags.Skybox ? settings.Background : camera.BackgroundColor).ToRaylib();
                Rlgl.DrawRenderBatchActive();
                Rlgl.ClearColor(c.R, c.G, c.B, 255);
                Rlgl.ClearScreenBuffers();
                break;
            case CameraClearFlags.DepthOnly:
                // glClear honours the colour mask, so masking colour clears depth alone.
                Rlgl.DrawRenderBatchActive();
                Rlgl.ColorMask(false, false, false, false);
                Rlgl.ClearScreenBuffers();
                Rlgl.ColorMask(true, true, true, true);
                break;
        }
    }

    public void Dispose()
    {
        material.Shader = default; // the shader is unloaded by its owner, not with the material
        lit.Dispose();
        meshes.Dispose();
        Raylib.MemFree(material.Maps);
    }
}
