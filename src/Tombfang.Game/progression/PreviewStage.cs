using System.Numerics;
using Tombfang.Engine.Mathematics;
using Tombfang.Engine.Objects;
using Tombfang.Engine.Rendering;

namespace Tombfang.Game.Progression;

/// <summary>
/// A panel's lit preview stage: a round floor, its own light and a camera that draws only the stage's layer into a
/// picture the panel shows. Stages stand far below every level, each panel's at its own spot and out of reach of
/// the others' cameras, so no scene camera ever sees them and no stage sees another's model.
/// </summary>
public sealed partial class PreviewStage
{
    public const int LAYER = 13;
    public const float DEPTH = -5000, SPACING = 100;
    private const float CAMERA_REACH = 20;

    public readonly GameObject stage, stageRoot;
    public readonly Light stageLight;
    public readonly Camera camera;
    public readonly string target;
    /// <summary>How far the camera stands from a gun: a small frame wants a gun of scale 1 closer than the trader's large one.</summary>
    public float gunDistance = 1.1f;
    /// <summary>The same for the long guns (machine guns and shotguns), which fill a small frame from further off.</summary>
    public float longGunDistance = 1.1f;
    /// <summary>The distances of a panel's small frame: a pistol close up, a long gun a little further off.</summary>
    public const float CLOSE_UP = 0.5f, CLOSE_UP_LONG = 1f;
    public static readonly Color LightColor = new(0.26f, 0.25f, 0.23f, 1f);

    /// <summary>The sprite path of the stage's picture, for the panel's image.</summary>
    public string picture => Camera.TargetSpritePath(target);

    /// <param name="holder">the panel's object; the stage lives and goes with it</param>
    /// <param name="target">the picture's own name, one per panel</param>
    /// <param name="spot">which of the spots along the deep row this panel's stage takes</param>
    /// <param name="walks">whether the stage itself runs a display pet's step each frame (else its panel does)</param>
    public PreviewStage(GameObject holder, string target, int spot, int width = 360, int height = 360, bool walks = false)
    {
        this.target = target;
        stage = new GameObject("PreviewStage:" + target, holder.World) { Layer = LAYER };
        stage.Transform.SetParent(holder.Transform, false);
        stage.Transform.Position = new Vector3(spot * SPACING, DEPTH, 0);
        stageRoot = child("StageRoot", Vector3.Zero);
        // The floor's top meets the feet of a pet set down at (0, -0.3, 0).
        var floor = child("Floor", new Vector3(0, -0.3f, 0)).AddComponent<MeshRenderer>();
        floor.Mesh = MeshKind.Cylinder;
        floor.Color = new Color(0.42f, 0.36f, 0.28f, 1f);
        floor.Transform.LocalScale = new Vector3(2.4f, 0.1f, 2.4f);
        camera = child("Camera", Vector3.Zero).AddComponent<Camera>();
        camera.TargetTexture = target;
        camera.TargetWidth = width;
        camera.TargetHeight = height;
        camera.CullingMask = 1 << LAYER;
        camera.FieldOfView = 40;
        camera.FarClip = CAMERA_REACH;
        camera.BackgroundColor = new Color(0.12f, 0.11f, 0.1f, 1f);
        var sun = child("StageLight", new Vector3(0, 3, 2));
        sun.Transform.LookAt(stage.Transform.Position);
        stageLight = sun.AddComponent<Light>();
        stageLight.CullingMask = 1 << LAYER;
        // Panels lift the intensity to 3.5 while they show; this colour keeps that from washing out.
        stageLight.Color = LightColor;
        if (walks) stage.AddComponent<PreviewStageStep>().stage = this;
        stage.SetActive(false);
    }

    /// <summary>Frames a gun from its side, close up, or a pet from three quarters in front.</summary>
    public void frame(bool gun, float reach = 1.1f)
    {
        // The models lie along their length: a gun's barrel and a pet's body point down the stage's depth.
        stageRoot.Transform.LocalEulerAngles = new Vector3(0, gun ? 90 : 55, 0);
        camera.Transform.LocalPosition = gun ? new Vector3(0, 0.2f * reach / 1.1f, reach) : new Vector3(0, 0.4f, 1.7f);
        camera.Transform.LookAt(stage.Transform.Position + (gun ? Vector3.Zero : new Vector3(0, -0.05f, 0)));
    }

    private GameObject child(string name, Vector3 local)
    {
        var o = new GameObject(name, stage.World) { Layer = LAYER };
        o.Transform.SetParent(stage.Transform, false);
        o.Transform.LocalPosition = local;
        return o;
    }

    /// <summary>Puts a model on the stage's layer, all its parts with it.</summary>
    public static void onStageLayer(Transform t)
    {
        t.GameObject.Layer = LAYER;
        for (int i = 0; i < t.ChildCount; i++) onStageLayer(t.GetChild(i));
    }

    /// <summary>Frames guns for a small frame (<see cref="CLOSE_UP"/>); the stage itself, for chaining.</summary>
    public PreviewStage closeUp()
    {
        gunDistance = CLOSE_UP;
        longGunDistance = CLOSE_UP_LONG;
        return this;
    }
}
