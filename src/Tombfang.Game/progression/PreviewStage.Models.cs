using System.Numerics;
using Tombfang.Engine.Navigation;
using Tombfang.Engine.Objects;
using Tombfang.Engine.Services;
using Tombfang.Game.Core;
using Tombfang.Game.Creatures;
using Tombfang.Game.World;

namespace Tombfang.Game.Progression;

public sealed partial class PreviewStage
{
    public const float LIT = 3.5f;
    private static readonly Vector3 PetOffset = new(0, -0.3f, 0);

    /// <summary>The model on the stage, when one stands there.</summary>
    public GameObject? model;
    /// <summary>The pet on the stage, when the model is a pet.</summary>
    public GamePet? gamePet;
    private float restIntensity = -1;

    /// <summary>The gun's own model, framed from its side; null, with a note in the log, when the game ships none.</summary>
    public GameObject? showGun(ModelGun row, float scale)
    {
        clear();
        frame(gun: true, row.type == 1 ? gunDistance : longGunDistance);
        return place(GameActor.GUN_TEMPLATE_FOLDER + row.type + "/" + row.modelId, Vector3.Zero, scale);
    }

    /// <summary>The pet's own model walking in place; null, with a note in the log, when the game ships none.</summary>
    public GamePet? showPet(ModelPet row, float scale)
    {
        clear();
        frame(gun: false);
        var obj = place(Root.PET_TEMPLATE_FOLDER + row.modelID, PetOffset, scale);
        gamePet = obj?.GetComponent<GamePet>();
        if (gamePet == null) return null;
        gamePet.setShowMode(1);
        // A display pet walks on the spot: there is no path mesh down here to follow.
        if ((gamePet.aget ?? obj!.GetComponent<NavAgent>()) is { } agent) agent.Enabled = false;
        return gamePet;
    }

    /// <summary>The stage lights up for its panel.</summary>
    public void open()
    {
        if (restIntensity < 0) restIntensity = stageLight.Intensity;
        stageLight.Intensity = LIT;
        stage.SetActive(true);
    }

    /// <summary>The panel closes: the model goes, the stage goes dark and out of the way.</summary>
    public void close()
    {
        clear();
        if (restIntensity >= 0) stageLight.Intensity = restIntensity;
        restIntensity = -1;
        if (GameObject.IsAlive(stage)) stage.SetActive(false);
    }

    /// <summary>The display pet's own step: in show mode it only walks in place.</summary>
    public void update()
    {
        if (gamePet != null && GameObject.IsAlive(gamePet.GameObject)) gamePet.update();
    }

    public void clear()
    {
        if (model != null && GameObject.IsAlive(model)) GameObject.Destroy(model);
        model = null;
        gamePet = null;
    }

    private GameObject? place(string path, Vector3 at, float scale)
    {
        var template = stage.World.LoadTemplate(path);
        if (template == null)
        {
            Platform.Log.Warn($"no display model '{path}' for the '{target}' stage");
            return null;
        }
        var obj = template.Instantiate();
        obj.Transform.SetParent(stageRoot.Transform, false);
        obj.Transform.LocalPosition = at;
        obj.Transform.LocalRotation = Quaternion.Identity;
        obj.Transform.LocalScale = new Vector3(scale);
        onStageLayer(obj.Transform);
        model = obj;
        return obj;
    }
}
