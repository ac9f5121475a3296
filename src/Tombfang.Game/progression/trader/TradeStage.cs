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
        var floor = child("Floor", new Vector3(0, -0.05f, 0)).AddComponent<MeshRenderer>();
        floor.Mesh = MeshKind.Cylinder;
        floor.Color = new Color(0.42f, 0.36f, 0.28f, 1f);
        floor.Transform.LocalScale = new Vector3(2.4f, 0.1f, 2.4f);
        var eye = child("Camera", new Vector3(0, 1.1f, 2.6f));
        eye.Transform.LookAt(At + new Vector3(0, 0.35f, 0));
        camera = eye.AddComponent<Camera>();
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
        stageLight.Color = new Color(0.32f, 0.3f, 0.27f, 1f);
        stage.SetActive(false);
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
