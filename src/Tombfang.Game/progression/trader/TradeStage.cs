using System.Numerics;
using Tombfang.Engine.Mathematics;
using Tombfang.Engine.Objects;
using Tombfang.Engine.Rendering;

namespace Tombfang.Game.Progression;

/// <summary>
/// The trader's lit stage: a round floor, its own light and a camera that draws only the stage's layer into a
/// picture the panel shows. It stands far below every level, so no scene camera ever sees it.
/// </summary>
public sealed class TradeStage
{
    public const string TARGET = "tradeStage";
    public const int LAYER = 13;
    public static readonly Vector3 At = new(0, -5000, 0);

    public readonly GameObject stage, stageRoot;
    public readonly Light stageLight;
    public readonly Camera camera;

    public TradeStage(GameObject holder)
    {
        stage = new GameObject("TradeStage", holder.World) { Layer = LAYER };
        stage.Transform.SetParent(holder.Transform, false);
        stage.Transform.Position = At;
        stageRoot = child("StageRoot", Vector3.Zero);
        // The floor's top meets the feet of a pet set down at (0, -0.3, 0).
        var floor = child("Floor", new Vector3(0, -0.3f, 0)).AddComponent<MeshRenderer>();
        floor.Mesh = MeshKind.Cylinder;
        floor.Color = new Color(0.42f, 0.36f, 0.28f, 1f);
        floor.Transform.LocalScale = new Vector3(2.4f, 0.1f, 2.4f);
        camera = child("Camera", Vector3.Zero).AddComponent<Camera>();
        camera.TargetTexture = TARGET;
        camera.TargetWidth = camera.TargetHeight = 360;
        camera.CullingMask = 1 << LAYER;
        camera.FieldOfView = 40;
        camera.BackgroundColor = new Color(0.12f, 0.11f, 0.1f, 1f);
        var sun = child("StageLight", new Vector3(0, 3, 2));
        sun.Transform.LookAt(At);
        stageLight = sun.AddComponent<Light>();
        stageLight.CullingMask = 1 << LAYER;
        // The panel lifts the intensity to 3.5 while it shows; this colour keeps that from washing out.
        stageLight.Color = new Color(0.26f, 0.25f, 0.23f, 1f);
        stage.SetActive(false);
    }

    /// <summary>Frames a gun from its side, close up, or a pet from three quarters in front.</summary>
    public void frame(bool gun)
    {
        // The models lie along their length: a gun's barrel and a pet's body point down the stage's depth.
        stageRoot.Transform.LocalEulerAngles = new Vector3(0, gun ? 90 : 55, 0);
        camera.Transform.LocalPosition = gun ? new Vector3(0, 0.2f, 1.1f) : new Vector3(0, 0.4f, 1.7f);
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
}
