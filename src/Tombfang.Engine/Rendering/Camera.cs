using System.Numerics;
using Tombfang.Engine.Mathematics;
using Tombfang.Engine.Objects;
using Tombfang.Engine.UI;

namespace Tombfang.Engine.Rendering;

/// <summary>
/// A view into the world from its object, looking down -Z. Cameras draw in <see cref="Depth"/> order, so a gun
/// camera with a higher depth and <see cref="CameraClearFlags.DepthOnly"/> draws the held gun over the main view.
/// The picture always covers the 1280x720 canvas area of the window, so the aspect is fixed at 16:9 and screen
/// points are canvas units (origin top-left, y down). A camera with a <see cref="TargetTexture"/> draws off screen instead.
/// </summary>
public sealed class Camera : Component
{
    public const string MainCameraTag = "MainCamera";
    public const float ScreenAspect = UiCanvas.ReferenceWidth / UiCanvas.ReferenceHeight;

    /// <summary>Sprite paths starting with this show the picture of the camera whose target has the rest as its name.</summary>
    public const string TargetSpritePrefix = "render/";

    /// <summary>Vertical field of view in degrees.</summary>
    public float FieldOfView = 60f;
    public float NearClip = 0.1f;
    public float FarClip = 1000f;
    public CameraClearFlags ClearFlags = CameraClearFlags.SolidColor;
    public Color BackgroundColor = new(0.1f, 0.1f, 0.12f);
    public float Depth;

    /// <summary>One bit per layer: the camera draws objects whose layer's bit is set. All layers by default.</summary>
    public int CullingMask = -1;

    /// <summary>
    /// When set, the camera draws into an off-screen picture of this name instead of the window, such as a small lit
    /// stage for a gun or pet preview; an interface image shows it with the sprite path <see cref="TargetSpritePath"/>.
    /// </summary>
    public string? TargetTexture;
    public int TargetWidth = 512;
    public int TargetHeight = 512;

    public bool DrawsToTexture => !string.IsNullOrEmpty(TargetTexture);

    /// <summary>Width over height of the picture: 16:9 for the window, the target's own for an off-screen one.</summary>
    public float Aspect => DrawsToTexture && TargetWidth > 0 && TargetHeight > 0 ? (float)TargetWidth / TargetHeight : ScreenAspect;

    /// <summary>The sprite path that shows an off-screen camera picture of this name.</summary>
    public static string TargetSpritePath(string targetTexture) => TargetSpritePrefix + targetTexture;

    /// <summary>The first enabled camera tagged "MainCamera" in the current world, or null.</summary>
    public static Camera? Main => GameWorld.Current?.FindSystem<RenderWorld>()?.MainCamera;

    public bool Sees(int layer) => layer is >= 0 and < 32 && (CullingMask & (1 << layer)) != 0;

    /// <summary>World to camera space: the object's position and rotation, its scale ignored.</summary>
    public Matrix4x4 ViewMatrix
    {
        get
        {
            var pos = Transform.Position;
            return Matrix4x4.CreateLookAt(pos, pos + Transform.Forward, Transform.Up);
        }
    }

    /// <summary>Camera space to clip space, depth 0 at the near plane and 1 at the far one.</summary>
    public Matrix4x4 ProjectionMatrix =>
        Matrix4x4.CreatePerspectiveFieldOfView(Math.Clamp(FieldOfView, 1f, 179f) * MathUtil.Deg2Rad, Aspect,
            MathF.Max(NearClip, 1e-4f), MathF.Max(FarClip, NearClip + 1e-3f));

    /// <summary>Where a world point appears on the canvas, with its depth in front of the camera.</summary>
    public ProjectedPoint WorldToScreen(Vector3 world) => ScreenProjection.WorldToCanvas(ViewMatrix, ProjectionMatrix, world);

    /// <summary>The ray from the camera through a canvas point.</summary>
    public CameraRay ScreenPointToRay(Vector2 canvasPoint) => ScreenProjection.ScreenToRay(ViewMatrix, ProjectionMatrix, canvasPoint);

    /// <summary>Lets world-space interface elements follow this camera.</summary>
    public void ApplyTo(UiCanvas canvas) => canvas.SetCamera(ViewMatrix, ProjectionMatrix);

    protected override void OnEnable() => World.GetSystem<RenderWorld>().Add(this);
    protected override void OnDisable() => World.GetSystem<RenderWorld>().Remove(this);
}
