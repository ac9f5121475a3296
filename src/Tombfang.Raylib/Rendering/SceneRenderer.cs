using System.Numerics;
using Raylib_cs;
using Tombfang.Engine.Objects;
using Tombfang.Engine.Rendering;
using Tombfang.Engine.Scenes;
using Camera = Tombfang.Engine.Rendering.Camera;

namespace Tombfang.RaylibBackend.Rendering;

/// <summary>
/// Draws what one camera sees into the bound framebuffer: clears as the camera says, then the mesh renderers on
/// layers in its culling mask that reach into its view, gathered into instanced batches of the lit shader (see
/// <see cref="InstanceBatches"/>), then particles and world bars.
/// </summary>
public sealed unsafe class SceneRenderer : IDisposable
{
    private readonly PrimitiveMeshes meshes;
    private readonly LitShader lit;
    private readonly TextureCache textures;
    private readonly List<MeshRenderer> visible = new();
    private readonly List<(MeshRenderer Renderer, int Detail)> translucent = new();
    private readonly InstanceBatches batches = new();
    private readonly List<(MeshRenderer Renderer, float Distance)> ownMeshes = new();
    private readonly StaticMeshUploads uploads = new();
    private Material material;
    private bool lightSet;
    private Light? currentLight;

    public SceneRenderer(AssetLibrary assets, TextureCache textures)
    {
        this.textures = textures;
        meshes = new PrimitiveMeshes();
        lit = new LitShader(assets, instanced: true);
        material = Raylib.LoadMaterialDefault();
        material.Shader = lit.Shader;
    }

    public int LastDrawCount { get; private set; }

    /// <summary>Draws one camera into the bound framebuffer, whose viewport the caller has set to
    /// <paramref name="pixelHeight"/> pixels high (which decides how much detail a round part needs).</summary>
    public void DrawCamera(GameWorld world, RenderWorld renderWorld, Camera camera, int pixelHeight)
    {
        Clear(camera, world.Scenes.Settings);
        BeginView(camera);
        DrawMeshes(world, renderWorld, camera, pixelHeight);
        if (world.FindSystem<ParticleSystemWorld>() is { Count: > 0 } ps) ParticleDrawer.Draw(ps, camera);
        WorldBarDrawer.Draw(renderWorld, camera);
        EndView();
    }

    /// <summary>Sets raylib's matrices to the camera's projection and view, with depth testing on.</summary>
    public static void BeginView(Camera camera)
    {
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
    }

    /// <summary>Undoes <see cref="BeginView"/> once what it drew is flushed.</summary>
    public static void EndView()
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.MatrixMode(MatrixMode.Projection);
        Rlgl.PopMatrix();
        Rlgl.MatrixMode(MatrixMode.ModelView);
        Rlgl.LoadIdentity();
        Rlgl.DisableDepthTest();
    }

    private void DrawMeshes(GameWorld world, RenderWorld renderWorld, Camera camera, int pixelHeight)
    {
        var settings = world.Scenes.Settings;
        lit.SetScene(settings.Ambient.ToVector3(), camera.Transform.Position, settings.FogColor.ToVector3(), settings.FogDensity);
        lightSet = false;
        renderWorld.CollectVisible(camera, visible);
        batches.Clear();
        batches.Reserve(renderWorld.Renderers.Count);
        translucent.Clear();
        ownMeshes.Clear();
        uploads.NextFrame();
        var frustum = ViewFrustum.Of(camera);
        var eye = camera.Transform.Position;
        // Pixels on screen per unit of size at unit distance.
        float focal = pixelHeight * 0.5f / MathF.Tan(Math.Clamp(camera.FieldOfView, 1f, 179f) * MathF.PI / 360f);
        foreach (var r in visible)
        {
            var world4 = r.Transform.LocalToWorld;
            if (r.Geometry is { } own)
            {
                var (c, rad) = ViewFrustum.BoundsOf(own, world4);
                if (frustum.Intersects(c, rad)) ownMeshes.Add((r, MathF.Max(0, Vector3.Distance(c, eye) - rad)));
                continue;
            }
            var (centre, radius) = ViewFrustum.BoundsOf(r.Mesh, world4);
            if (!frustum.Intersects(centre, radius)) continue;
            float distance = Vector3.Distance(centre, eye);
            int detail = PrimitiveMeshes.DetailAt(r.Mesh, world4, distance, radius, focal);
            // Blended objects keep their own draw, in order, after the opaque ones they blend over.
            if (r.Color.A < 1f) translucent.Add((r, detail));
            else AddInstance(batches, renderWorld, r, world4, detail, distance);
        }
        // Beasts, props and pick-ups before the merged scenery, nearest first: they stand in front of the
        // walls and floors, whose hidden pixels then fail the depth test before they are shaded.
        ownMeshes.Sort(ByDistance);
        int draws = DrawBatches();
        draws += DrawOwnMeshes(renderWorld, eye, frustum);
        foreach (var (r, detail) in translucent)
        {
            batches.Clear();
            AddInstance(batches, renderWorld, r, r.Transform.LocalToWorld, detail, 0);
            draws += DrawBatches();
        }
        LastDrawCount = draws;
    }

    private void AddInstance(InstanceBatches into, RenderWorld renderWorld, MeshRenderer r, in Matrix4x4 world4, int detail, float distance)
    {
        var tex = textures.ForMesh(r.Texture);
        var light = renderWorld.LightFor(r.GameObject.Layer);
        var tiling = tex.HasValue ? r.TextureScale : Vector2.One;
        uint texture = tex?.Id ?? Rlgl.GetTextureIdDefault();
        into.Add(new InstanceBatches.Key(r.Mesh, detail, texture, tiling, r.Emissive, light), world4, r.Color, distance);
    }

    private int DrawBatches()
    {
        var map = &material.Maps[(int)MaterialMapIndex.Albedo];
        map->Color = Color.White;
        batches.Arrange();
        // Indexed, not foreach: the list is read through an interface, whose enumerator is boxed.
        var used = batches.Used;
        for (int i = 0; i < used.Count; i++)
        {
            var batch = used[i];
            var key = batch.BatchKey;
            UseLight(key.Light);
            map->Texture = new Texture2D { Id = key.Texture, Width = 1, Height = 1, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
            lit.SetObject(key.Tiling, key.Emissive);
            fixed (Matrix4x4* instances = batches.Instances)
                Raylib.DrawMeshInstanced(meshes.MeshOf(key.Kind, key.Detail), material, instances + batch.Start, batch.Count);
        }
        return batches.Used.Count;
    }

    private static readonly Comparison<(MeshRenderer Renderer, float Distance)> ByDistance = static (a, b) => a.Distance.CompareTo(b.Distance);

    private void UseLight(Light? light)
    {
        if (lightSet && light == currentLight) return;
        lit.SetLight(light?.Direction ?? -Vector3.UnitY, light?.Radiance ?? Vector3.Zero);
        currentLight = light;
        lightSet = true;
    }

    // Merged scenery: one mesh a draw, its colours in its vertices, its triangles in view nearest first.
    private int DrawOwnMeshes(RenderWorld renderWorld, Vector3 eye, in ViewFrustum frustum)
    {
        var map = &material.Maps[(int)MaterialMapIndex.Albedo];
        int draws = 0;
        foreach (var (r, _) in ownMeshes)
        {
            var world4 = r.Transform.LocalToWorld;
            var mesh = uploads.InView(r.Geometry!, world4, eye, frustum);
            if (mesh.TriangleCount == 0) continue;
            UseLight(renderWorld.LightFor(r.GameObject.Layer));
            var tex = r.Atlas is { } atlas ? textures.ForAtlas(atlas) : textures.ForMesh(r.Texture);
            map->Texture = new Texture2D { Id = tex?.Id ?? Rlgl.GetTextureIdDefault(), Width = 1, Height = 1, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
            lit.SetObject(tex.HasValue ? r.TextureScale : Vector2.One, r.Emissive);
            var instance = InstanceBatches.Pack(world4, r.Color);
            Raylib.DrawMeshInstanced(mesh, material, &instance, 1);
            draws++;
        }
        return draws;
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
        uploads.Dispose();
        Raylib.MemFree(material.Maps);
    }
}
