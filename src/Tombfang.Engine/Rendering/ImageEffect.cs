using Tombfang.Engine.Objects;

namespace Tombfang.Engine.Rendering;

/// <summary>
/// A full-screen pass on its camera's picture after the camera has drawn: a shader found by name, fed named
/// float parameters. Several effects on one camera run in the order they sit on the object. A shader the
/// renderer does not have switches the effect off, and the picture is drawn without it.
/// </summary>
public sealed class ImageEffect : Component
{
    public string ShaderName = "";
    public Dictionary<string, float> Parameters = new(StringComparer.Ordinal);

    /// <summary>Set by the renderer when it has no shader of this name.</summary>
    public bool Unsupported { get; private set; }

    public void SetFloat(string name, float value) => Parameters[name] = value;

    public float GetFloat(string name, float fallback = 0f) => Parameters.TryGetValue(name, out var v) ? v : fallback;

    /// <summary>Switches the effect off for good on this device.</summary>
    public void MarkUnsupported()
    {
        Unsupported = true;
        Enabled = false;
    }

    /// <summary>The camera's effects that should run this frame, in order.</summary>
    public static void CollectActive(Camera camera, List<ImageEffect> into)
    {
        into.Clear();
        camera.GameObject.GetComponents(into);
        into.RemoveAll(e => !e.IsActiveAndEnabled || e.Unsupported || string.IsNullOrEmpty(e.ShaderName));
    }
}
