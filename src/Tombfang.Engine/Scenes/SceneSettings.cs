using System.Numerics;
using Tombfang.Engine.Mathematics;

namespace Tombfang.Engine.Scenes;

/// <summary>Scene-wide look: ambient light, background and fog, read by the renderer.</summary>
public sealed class SceneSettings
{
    public Color Ambient = new(0.35f, 0.35f, 0.4f);
    public Color Background = new(0.1f, 0.1f, 0.12f);
    public Color FogColor = new(0.1f, 0.1f, 0.12f);
    public float FogDensity;
    public Vector3 Gravity = new(0, -9.81f, 0);
}
