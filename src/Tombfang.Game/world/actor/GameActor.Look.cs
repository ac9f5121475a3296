using System.Numerics;
using Tombfang.Engine.Mathematics;
using Tombfang.Engine.Rendering;
using Tombfang.Game.Core;

namespace Tombfang.Game.World;

public sealed partial class GameActor
{
    /// <summary>The grey view of the dead on the main camera; switching it off also stops the controller's routines.</summary>
    public void setBlackWhite(bool show)
    {
        var cam = Root.mainCamera;
        var look = cam != null && GameObjectAlive(cam) ? cam.GameObject.GetComponent<Black_white>() : null;
        if (look != null) look.Enabled = show;
        else if (cam != null && GameObjectAlive(cam))
        {
            // A camera without the scene's grey look still greys with the shader's full amount.
            var grey = findGrey(cam);
            if (grey == null && show)
            {
                grey = cam.GameObject.AddComponent<ImageEffect>();
                grey.ShaderName = ShaderNames.Grayscale;
                grey.SetFloat(ShaderNames.LuminosityAmount, 1f);
            }
            if (grey != null) grey.Enabled = show;
        }
        if (!show) fs?.stopRoutines();
    }

    private static bool GameObjectAlive(Camera cam) => Engine.Objects.GameObject.IsAlive(cam);

    private static ImageEffect? findGrey(Camera cam)
    {
        foreach (var c in cam.GameObject.Components)
            if (c is ImageEffect e && e.ShaderName == ShaderNames.Grayscale) return e;
        return null;
    }

    /// <summary>Gives every hand the skin of the player's gender.</summary>
    public void loadGender()
    {
        int gender = StoreManager.actorInfo.gender;
        var skin = gender == 0 ? girlHandMat : gender == 2 ? girlHandMat2 : manHandMat;
        foreach (var r in handRender) r.Color = skin;
    }

    public void openFlash(bool b) => flasLight?.SetActive(b);

    /// <summary>Walk sway: a quarter of the way toward the rest position raised by <paramref name="off"/>.</summary>
    public void updateWalk(float off)
    {
        if (playerRoot == null) return;
        var t = playerRoot.Transform;
        t.LocalPosition = Vector3.Lerp(t.LocalPosition, playerRootPos + new Vector3(0, off, 0), 0.25f);
    }

    /// <summary>Walk sway: a quarter of the way toward a turn of <paramref name="off"/> degrees about the vertical.</summary>
    public void updateRot(float off)
    {
        if (playerRoot == null) return;
        var t = playerRoot.Transform;
        var target = MathUtil.FromEuler(new Vector3(0, off, 0));
        t.LocalRotation = Quaternion.Slerp(t.LocalRotation, target, 0.25f);
    }
}
