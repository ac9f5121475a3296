using Tombfang.Engine.Objects;

namespace Tombfang.Engine.Rendering;

/// <summary>
/// The live renderers, cameras, lights and world-space bars and labels of a world, kept as components are
/// enabled and disabled so the renderer never walks the object tree. Also answers which camera draws what.
/// </summary>
public sealed class RenderWorld : IWorldSystem
{
    private readonly List<MeshRenderer> renderers = new();
    private readonly List<Camera> cameras = new();
    private readonly List<Light> lights = new();
    private readonly List<WorldBar> bars = new();
    private readonly List<WorldLabel> labels = new();

    public IReadOnlyList<MeshRenderer> Renderers => renderers;
    public IReadOnlyList<Camera> Cameras => cameras;
    public IReadOnlyList<Light> Lights => lights;
    public IReadOnlyList<WorldBar> Bars => bars;
    public IReadOnlyList<WorldLabel> Labels => labels;

    /// <summary>The first enabled camera tagged "MainCamera", in the order cameras were enabled.</summary>
    public Camera? MainCamera
    {
        get
        {
            foreach (var c in cameras)
                if (c.GameObject.CompareTag(Camera.MainCameraTag)) return c;
            return null;
        }
    }

    /// <summary>The first light enabled, whatever it shines on.</summary>
    public Light? MainLight => lights.Count > 0 ? lights[0] : null;

    /// <summary>The light of objects on a layer: the first enabled one whose culling mask has the layer, or null.</summary>
    public Light? LightFor(int layer)
    {
        foreach (var l in lights)
            if (l.Lights(layer)) return l;
        return null;
    }

    internal void Add(MeshRenderer r) => AddOnce(renderers, r);
    internal void Remove(MeshRenderer r) => renderers.Remove(r);
    internal void Add(Camera c) => AddOnce(cameras, c);
    internal void Remove(Camera c) => cameras.Remove(c);
    internal void Add(Light l) => AddOnce(lights, l);
    internal void Remove(Light l) => lights.Remove(l);
    internal void Add(WorldBar b) => AddOnce(bars, b);
    internal void Remove(WorldBar b) => bars.Remove(b);
    internal void Add(WorldLabel l) => AddOnce(labels, l);
    internal void Remove(WorldLabel l) => labels.Remove(l);

    /// <summary>Enabled cameras, lowest depth first; equal depths keep the order they were enabled in.</summary>
    public void CamerasInDrawOrder(List<Camera> into)
    {
        into.Clear();
        into.AddRange(cameras);
        // Insertion sort: stable, and there are only ever a few cameras.
        for (int i = 1; i < into.Count; i++)
        {
            var c = into[i];
            int j = i - 1;
            while (j >= 0 && into[j].Depth > c.Depth) { into[j + 1] = into[j]; j--; }
            into[j + 1] = c;
        }
    }

    /// <summary>
    /// Drops from window cameras in draw order those whose picture a later one wipes out: every window camera
    /// covers the whole view, so a camera that clears colour hides all drawn before it. A level's own overview
    /// camera under the player's would otherwise draw the whole level each frame for nothing.
    /// </summary>
    public static void DropWipedOut(List<Camera> windowCameras)
    {
        int last = windowCameras.FindLastIndex(c => c.ClearFlags is CameraClearFlags.SolidColor or CameraClearFlags.Skybox);
        if (last > 0) windowCameras.RemoveRange(0, last);
    }

    /// <summary>Whether a camera draws a renderer: visible, live on an active object, on a layer the camera sees.</summary>
    public static bool Draws(Camera camera, MeshRenderer renderer) =>
        renderer.Visible && renderer.IsActiveAndEnabled && camera.Sees(renderer.GameObject.Layer);

    /// <summary>The renderers one camera draws, in the order they were enabled.</summary>
    public void CollectVisible(Camera camera, List<MeshRenderer> into)
    {
        into.Clear();
        // Room for all of them at once: the list never grows while a camera fills it.
        if (into.Capacity < renderers.Count) into.Capacity = renderers.Count;
        foreach (var r in renderers)
            if (Draws(camera, r)) into.Add(r);
    }

    // The world pairs every OnEnable with one OnDisable, so an item is never added twice.
    private static void AddOnce<T>(List<T> list, T item) => list.Add(item);
}
