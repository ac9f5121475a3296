/*
 * Draws a world one mesh part at a time and returns the window's content as an image, as a
 * reference for the batched renderer. The constructor needs an open window, because it loads a
 * shader and uploads meshes. Take then sets the view, scene light and fog once, and for each
 * visible renderer sets light, colour and texture before drawing its parts. Dispose releases the
 * GPU resources and must run while the window still exists.
 */
using System.Numerics;
using Raylib_cs;
using Tombfang.Engine.Objects;
using Tombfang.Engine.Rendering;
using Tombfang.RaylibBackend.Rendering;
using Camera = Tombfang.Engine.Rendering.Camera;
using RL = Raylib_cs.Raylib;

namespace Tombfang.Raylib.Tests.Fixtures;

/// <summary>
/// The picture as the renderer drew it before it batched: one draw per mesh part, in the order the renderers
/// were enabled, with raylib's own full-detail meshes and the plain lit shader. The batched picture is held
/// against this one.
/// </summary>
public sealed unsafe class ObjectByObjectPicture : IDisposable
{
    private readonly LitShader lit;
    private readonly TextureCache textures;
    /// <summary>
    /// One mesh may serve several kinds, each time with its own local placement, which is applied
    /// before the object's world matrix.
    /// </summary>
    private readonly Dictionary<MeshKind, (Mesh Mesh, Matrix4x4 Local)[]> parts;
    /// <summary>
    /// Holds each generated mesh once, however many kinds share it, so that Dispose unloads none
    /// twice.
    /// </summary>
    private readonly List<Mesh> owned = new();
    /// <summary>
    /// Not readonly, because its Shader field is still assigned in Dispose.
    /// </summary>
    private Material material;

    public ObjectByObjectPicture(GameWorld world)
    {
        lit = new LitShader(world.Assets);
        textures = new TextureCache(world.Assets, null);
        material = RL.LoadMaterialDefault();
        material.Shader = lit.Shader;
        var cube = Own(RL.GenMeshCube(1, 1, 1));
        var sphere = Own(RL.GenMeshSphere(0.5f, 16, 16));
        var cylinder = Own(RL.GenMeshCylinder(0.5f, 1f, 20));
        var cone = Own(RL.GenMeshCone(0.5f, 1f, 20));
        var plane = Own(RL.GenMeshPlane(1, 1, 1, 1));
        // Raylib builds cylinders and cones upward from their base at y = 0; this centres them.
        // For the capsule the cylinder then spans -0.5 to 0.5 and the spheres at its ends bring
        // the height to 2.
        var down = Matrix4x4.CreateTranslation(0, -0.5f, 0);
        parts = new()
        {
            [MeshKind.Box] = new[] { (cube, Matrix4x4.Identity) },
            [MeshKind.Sphere] = new[] { (sphere, Matrix4x4.Identity) },
            [MeshKind.Plane] = new[] { (plane, Matrix4x4.Identity) },
            [MeshKind.Cylinder] = new[] { (cylinder, down) },
            [MeshKind.Cone] = new[] { (cone, down) },
            [MeshKind.Capsule] = new[] { (cylinder, down), (sphere, Matrix4x4.CreateTranslation(0, 0.5f, 0)), (sphere, Matrix4x4.CreateTranslation(0, -0.5f, 0)) },
        };
    }

    /// <summary>The main camera's picture of the world, read back from the window.</summary>
    public Image Take(GameWorld world, Camera camera)
    {
        // The caller owns the returned image and must unload it.
        var render = world.GetSystem<RenderWorld>();
        var settings = world.Scenes.Settings;
        RL.BeginDrawing();
        var bg = (camera.ClearFlags == CameraClearFlags.Skybox ? settings.Background : camera.BackgroundColor);
        RL.ClearBackground(new Color((byte)MathF.Round(bg.R * 255), (byte)MathF.Round(bg.G * 255), (byte)MathF.Round(bg.B * 255), (byte)255));
        SceneRenderer.BeginView(camera);
        lit.SetScene(new Vector3(settings.Ambient.R, settings.Ambient.G, settings.Ambient.B), camera.Transform.Position,
            new Vector3(settings.FogColor.R, settings.FogColor.G, settings.FogColor.B), settings.FogDensity);
        // DrawMesh receives a copy of the material, but the copy points to the same maps, so
        // changes through this pointer reach each draw.
        var map = &material.Maps[(int)MaterialMapIndex.Albedo];
        foreach (var r in render.Renderers)
        {
            if (!RenderWorld.Draws(camera, r)) continue;
            var light = render.LightFor(r.GameObject.Layer);
            // A layer without a light gets zero radiance, so the direction passed with it adds
            // nothing.
            lit.SetLight(light?.Direction ?? -Vector3.UnitY, light?.Radiance ?? Vector3.Zero);
            var c = r.Color;
            map->Color = new Color((byte)MathF.Round(c.R * 255), (byte)MathF.Round(c.G * 255), (byte)MathF.Round(c.B * 255), (byte)MathF.Round(c.A * 255));
            var tex = textures.ForMesh(r.Texture);
            // Without a texture, raylib's white default pixel leaves the renderer's colour as it
            // is.
            map->Texture = tex ?? new Texture2D { Id = Rlgl.GetTextureIdDefault(), Width = 1, Height = 1, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
            lit.SetObject(tex.HasValue ? r.TextureScale : Vector2.One, r.Emissive);
            foreach (var (mesh, local) in parts[r.Mesh])
                RL.DrawMesh(mesh, material, GlMatrices.ToRaylib(local * r.Transform.LocalToWorld));
        }
        SceneRenderer.EndView();
        // The pixels are read before EndDrawing, which swaps the buffers and would leave the back
        // buffer's content undefined.
        var image = RL.LoadImageFromScreen();
        RL.EndDrawing();
        return image;
    }

    private Mesh Own(Mesh m)
    {
        owned.Add(m);
        return m;
    }

    public void Dispose()
    {
        foreach (var m in owned) RL.UnloadMesh(m);
        textures.Dispose();
        // The shader belongs to lit and the textures to the cache, so the material is taken apart
        // by hand: UnloadMaterial would release those as well.
        material.Shader = default;
        RL.MemFree(material.Maps);
        lit.Dispose();
    }
}
