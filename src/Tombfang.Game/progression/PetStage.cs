using System.Numerics;
using Tombfang.Engine.Navigation;
using Tombfang.Engine.Objects;
using Tombfang.Engine.Rendering;
using Tombfang.Game.Core;
using Tombfang.Game.Creatures;
using Tombfang.Game.World;

namespace Tombfang.Game.Progression;

/// <summary>
/// The pet bag's stage: the selected pet's own model walking in place under a small camera that draws into
/// the picture the bag shows. It stands far below the scene, on a layer of its own that only its camera and
/// its light see, so the level never shows in it and it never shows in the level.
/// </summary>
public sealed class PetStage
{
    public const string TARGET = "petBagStage";
    public const int STAGE_LAYER = 12, PICTURE_SIZE = 256;
    public static readonly Vector3 STAGE_AT = new(0, -500, 0);
    // The camera looks at the pet from a front corner and a little above, close enough for the smallest
    // models to fill the picture, as a shop window does.
    private static readonly Vector3 cameraAt = new(0.75f, 0.25f, -0.95f), lookAtPoint = new(0, -0.15f, 0);

    public GameObject? stageRoot;
    public GamePet? gamePet;

    /// <summary>The sprite path of the stage's picture.</summary>
    public static string picture => Camera.TargetSpritePath(TARGET);

    /// <summary>Puts the pet of the record on the stage in place of the one before; a missing template leaves it empty.</summary>
    public void show(GameWorld world, Pet p)
    {
        clearPet();
        var root = ensureStage(world);
        if (!DataTableManager.petTable.TryGetValue(p.modelId, out var row)) return;
        var template = world.LoadTemplate(Root.PET_TEMPLATE_FOLDER + row.modelID);
        if (template == null) return;
        var obj = template.Instantiate(root.Transform);
        // A display pet walks in place: its agent would look for a floor down here and move it there.
        if (obj.GetComponent<NavAgent>() is { } agent) agent.Enabled = false;
        var (y, scale) = placement(p.modelId);
        obj.Transform.LocalPosition = new Vector3(0, y, 0);
        obj.Transform.LocalRotation = Quaternion.Identity;
        obj.Transform.LocalScale = scale;
        setLayer(obj.Transform);
        gamePet = obj.GetComponent<GamePet>();
        gamePet?.setShowMode(1);
    }

    /// <summary>The display pet's own step: in show mode it only walks in place.</summary>
    public void update() => gamePet?.update();

    /// <summary>The bag closes: the pet, the camera and the stage go.</summary>
    public void hide()
    {
        clearPet();
        if (GameObject.IsAlive(stageRoot)) GameObject.Destroy(stageRoot);
        stageRoot = null;
    }

    /// <summary>Height and scale of a pet model on the stage; three models sit differently.</summary>
    public static (float y, Vector3 scale) placement(int model) => model switch
    {
        6 or 7 => (-0.1f, new Vector3(0.7f)),
        103 => (-0.3f, new Vector3(0.6f)),
        104 => (-0.2f, new Vector3(0.8f, 1f, 0.8f)),
        _ => (-0.3f, new Vector3(0.7f)),
    };

    private void clearPet()
    {
        if (gamePet != null && GameObject.IsAlive(gamePet.GameObject)) GameObject.Destroy(gamePet.GameObject);
        gamePet = null;
    }

    private GameObject ensureStage(GameWorld world)
    {
        if (GameObject.IsAlive(stageRoot)) return stageRoot!;
        stageRoot = new GameObject("PetStage", world);
        stageRoot.Transform.Position = STAGE_AT;
        var eye = new GameObject("StageCamera", world);
        eye.Transform.SetParent(stageRoot.Transform, false);
        eye.Transform.LocalPosition = cameraAt;
        eye.Transform.LocalRotation = lookAt(cameraAt, lookAtPoint);
        var cam = eye.AddComponent<Camera>();
        cam.TargetTexture = TARGET;
        cam.TargetWidth = cam.TargetHeight = PICTURE_SIZE;
        cam.CullingMask = 1 << STAGE_LAYER;
        cam.FieldOfView = 40;
        cam.FarClip = 20;
        cam.BackgroundColor = new Engine.Mathematics.Color(0.16f, 0.14f, 0.12f);
        var light = eye.AddComponent<Light>();
        light.CullingMask = 1 << STAGE_LAYER;
        return stageRoot;
    }

    /// <summary>The rotation whose forward points from one point to the other, without roll.</summary>
    private static Quaternion lookAt(Vector3 from, Vector3 to)
    {
        var d = to - from;
        float yaw = MathF.Atan2(d.X, -d.Z) * 180 / MathF.PI;
        float pitch = MathF.Atan2(d.Y, new Vector2(d.X, d.Z).Length()) * 180 / MathF.PI;
        return MouseControl.lookRotation(yaw, pitch);
    }

    private static void setLayer(Transform t)
    {
        t.GameObject.Layer = STAGE_LAYER;
        foreach (var c in t.Children) setLayer(c);
    }
}
