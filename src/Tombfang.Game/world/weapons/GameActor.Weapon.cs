using Tombfang.Engine.Animation;
using Tombfang.Game.Core;
using Tombfang.Game.Progression;

namespace Tombfang.Game.World;

public sealed partial class GameActor
{
    public const int STATE_IDLE = 0, STATE_HOLSTER = 1, STATE_DRAW = 2, STATE_FIRE = 3;
    public const int GUN_MODE_NONE = 0, GUN_MODE_PISTOL = 1, GUN_MODE_RIFLE = 2, GUN_MODE_SHOTGUN = 3;
    /// <summary>Folder of the gun models; each type has a subfolder, each model is named by its model id.</summary>
    public const string GUN_TEMPLATE_FOLDER = "guns/";
    public const int TIP_NO_GUN_OF_TYPE = 1164;

    /// <summary>Puts the carried gun in hand: its rig shown, its model mounted, the modifiers recomputed.</summary>
    public void initGun()
    {
        ml = levelRow();
        gm = null;
        gunMode = GUN_MODE_NONE;
        showRig(0);
        foreach (var mount in new[] { gunRoot, rifleRoot, shotRoot }) mount?.DestroyChildren();
        curGun = null;
        gunObj = null;
        gunFire = null;

        var equip = StoreManager.equipInfo;
        var list = equip.gunList;
        int at = equip.curentGunId;
        if (at < 0 || at >= list.Count || !list[at].isEquip)
        {
            at = list.FindIndex(g => g.isEquip);
            equip.curentGunId = at;
        }
        if (at < 0)
        {
            gm = list.Count > 0 ? rowOf(list[0]) : null;
            loadProperty();
            return;
        }

        var gun = list[at];
        curGun = gun;
        gm = rowOf(gun);
        GunRules.getCurGunProp(gun);
        setHideArm();
        gunMode = gm.hand switch { 1 => GUN_MODE_PISTOL, 2 => GUN_MODE_RIFLE, _ => GUN_MODE_SHOTGUN };
        showRig(gunMode);
        mountGunModel(gm);
        ActorLinks.hud.changeGun();
        loadProperty();
    }

    private static ModelGun rowOf(Gun g) => DataTableManager.gunTable[g.modelId];

    private void mountGunModel(ModelGun row)
    {
        var mount = gunMode switch { GUN_MODE_PISTOL => gunRoot, GUN_MODE_RIFLE => rifleRoot, _ => shotRoot };
        var template = World.LoadTemplate(GUN_TEMPLATE_FOLDER + row.type + "/" + row.modelId);
        // A gun without a model still fires; it is only not drawn.
        if (template == null || mount == null) return;
        var obj = template.Instantiate();
        obj.Transform.SetParent(mount.Transform, false);
        gunFire = obj.GetComponentInChildren<GunFire>(includeInactive: true);
        gunFire?.hide();
        gunObj = obj;
    }

    /// <summary>Shows the rig of a gun mode (0 hides all three).</summary>
    private void showRig(int mode)
    {
        gunPlayer?.SetActive(mode == GUN_MODE_PISTOL);
        riflePlayer?.SetActive(mode == GUN_MODE_RIFLE);
        shotPlayer?.SetActive(mode == GUN_MODE_SHOTGUN);
    }

    /// <summary>Hands hidden for guns that carry their own.</summary>
    private void setHideArm()
    {
        bool show = gm == null || gm.hideArm != 1;
        foreach (var r in handRender) r.Visible = show;
    }

    private AnimationPlayer? rigAni => gunMode switch
    {
        GUN_MODE_PISTOL => gunAni,
        GUN_MODE_RIFLE => rifleAni,
        GUN_MODE_SHOTGUN => shotAni,
        _ => null,
    };

    // The pistol rig's clips are named the other way round.
    private string holsterClip => gunMode == GUN_MODE_PISTOL ? "draw" : "holster";
    private string drawClip => gunMode == GUN_MODE_PISTOL ? "holster" : "draw";
}
