/*
 * Prepares the player actor for a run: it publishes the actor, gathers its three arm rigs and
 * takes over the movement controller. initPlayer keeps references that are already set and looks
 * up only the empty ones. findOrBuildRig prefers a rig in the scene and otherwise instantiates its
 * template. Mounts, animation players and hand renderers are read from the rigs, so those steps
 * must follow the rig lookup.
 */
using Tombfang.Engine.Animation;
using Tombfang.Engine.Objects;
using Tombfang.Engine.Rendering;
using Tombfang.Game.Core;

namespace Tombfang.Game.World;

public sealed partial class GameActor
{
    /// <summary>Layer the gun camera draws; the arms and the gun in hand live on it.</summary>
    public const int GUN_LAYER = 8;
    /// <summary>
    /// Hand meshes need exactly this tag, and each rig needs a descendant with the mount name
    /// below, or its gun root stays null.
    /// </summary>
    public const string HAND_TAG = "hand";
    public const string GUN_MOUNT_NAME = "GunRoot";

    // Rig templates, used when the scene does not carry the rigs under the sway root.
    public string pistolRigTemplate = "arms/pistol", rifleRigTemplate = "arms/rifle", shotgunRigTemplate = "arms/shotgun";

    /// <summary>Once per run: finds the sway root, the rigs and the controller; later calls do nothing.</summary>
    public void initPlayer()
    {
        if (inited) return;
        inited = true;
        // Comes before the rigs load, so the component names are registered by the time a template
        // is read.
        ActorComponents.RegisterAll();
        isActor = true;
        ActorSeam.actor = this;
        playerRoot ??= Transform.Find(playerRootName)?.GameObject;
        flasLight ??= Transform.Find(flashLightName)?.GameObject;
        if (playerRoot != null) playerRootPos = playerRoot.Transform.LocalPosition;
        // Without a sway root the rigs hang on the actor itself.
        var rigParent = playerRoot?.Transform ?? Transform;
        gunPlayer ??= findOrBuildRig(rigParent, pistolRigTemplate);
        riflePlayer ??= findOrBuildRig(rigParent, rifleRigTemplate);
        shotPlayer ??= findOrBuildRig(rigParent, shotgunRigTemplate);
        gunRoot ??= mountOf(gunPlayer);
        rifleRoot ??= mountOf(riflePlayer);
        shotRoot ??= mountOf(shotPlayer);
        gunAni = gunPlayer?.GetComponent<AnimationPlayer>();
        rifleAni = riflePlayer?.GetComponent<AnimationPlayer>();
        shotAni = shotPlayer?.GetComponent<AnimationPlayer>();
        gunAni?.Stop();
        rifleAni?.Stop();
        shotAni?.Stop();
        collectHands();
        fs = GetComponent<IActorControls>();
        fs?.setup();
        // Both speeds start from the controller's own, and updateSpeedBoost later writes
        // m_walk_speed back to it when a boost ends.
        if (fs != null) baseMoveSpeed = m_walk_speed = fs.m_WalkSpeed;
        showRig(0);
    }

    /// <summary>
    /// Returns null when the scene has no such rig and the template cannot be loaded; initPlayer
    /// then carries on without that rig.
    /// </summary>
    private GameObject? findOrBuildRig(Transform parent, string template)
    {
        // The part after the last slash: "arms/pistol" gives "pistol", and a name without a slash
        // is kept whole.
        string name = template[(template.LastIndexOf('/') + 1)..];
        var found = parent.Find(name);
        if (found != null) return found.GameObject;
        var t = World.LoadTemplate(template);
        if (t == null) return null;
        var rig = t.Instantiate();
        // Takes the name searched for above, so a later lookup under the same parent finds this
        // rig.
        rig.Name = name;
        rig.Transform.SetParent(parent, false);
        return rig;
    }

    private static GameObject? mountOf(GameObject? rig) => rig?.Transform.FindDeep(GUN_MOUNT_NAME)?.GameObject;

    private void collectHands()
    {
        handRender.Clear();
        var all = new List<MeshRenderer>();
        foreach (var rig in new[] { gunPlayer, riflePlayer, shotPlayer })
        {
            if (rig == null) continue;
            // Inactive objects are included so that the hands of a hidden rig are collected too.
            rig.GetComponentsInChildren(all, includeInactive: true);
            foreach (var r in all)
                if (r.GameObject.Tag == HAND_TAG) handRender.Add(r);
        }
    }
}
