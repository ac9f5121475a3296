using Tombfang.Engine.Objects;
using Tombfang.Engine.Services;
using Tombfang.Engine.Timing;
using Tombfang.Game.World;

namespace Tombfang.Game.Core;

/// <summary>
/// The one road between places: tidy the scene, pick the target from the level state, show a loading
/// scene, load the target in the background, and bring the player back at the arrival point.
/// </summary>
public sealed partial class Root
{
    public void changeLevel()
    {
        actor?.fireBtnUp();
        delPet();
        clearLoadingUI();
        StoreManager.save();
        var target = SceneChoice.chooseTarget();
        var sound = InterfaceLinks.sound;
        if (!target.isHall)
        {
            sound?.stopBG();
            sound?.stopBoss();
        }
        if (target.closePanels) InterfaceLinks.popups?.hidePanels();
        // A level outside the table picks nothing: the game stays where it is.
        if (target.scene == null) return;
        changeStateLoading(target.scene);
        if (target.isHall)
        {
            sound?.playBG();
            sound?.stopBoss();
        }
    }

    /// <summary>Replaces the scene with a loading scene at once and remembers the target.</summary>
    public void changeStateLoading(string scene)
    {
        (SceneManager.inst ?? throw new InvalidOperationException("no scene service for a scene change")).sceneMap = null;
        World.Scenes.Load(SceneChoice.loadingScene(StoreManager.actorInfo.level));
        nextScene = scene;
    }

    /// <summary>The start-up loading screen goes at the first scene change, or when the opening fly-in starts.</summary>
    public void clearLoadingUI()
    {
        if (loadingRoot == null) return;
        GameObject.Destroy(loadingRoot);
        loadingRoot = null;
    }

    /// <summary>The loading scene's fade is done: load the target in the background.</summary>
    public void showLoadingFinished() => StartRoutine(loadNextScene());

    private IEnumerator<RoutineWait> loadNextScene()
    {
        async = World.Scenes.LoadAsync(nextScene);
        var op = async;
        yield return RoutineWait.Until(() => op.IsDone);
    }

    /// <summary>The arrival: the player, the HUD and the cameras come back at the point, facing its way.</summary>
    public void loadingSceneEntryFinish(GameObject bornPoint)
    {
        showFightItem();
        if (player != null) player.Transform.Position = bornPoint.Transform.Position;
        if (camera != null) camera.Transform.Rotation = bornPoint.Transform.Rotation;
        MouseControl.inst?.Reset();
        pause = false;
        actor?.loadProperty();
        initPet();
        InterfaceLinks.hud?.showPetUI();
        Platform.Log.Info($"arrived in {World.Scenes.ActiveScene} at frame {World.Time.FrameCount}");
    }

    public void showFightItem()
    {
        player?.GameObject.SetActive(true);
        gameUI?.SetActive(true);
        setCameraEnabled(gunCamera, true);
        if (camera != null) camera.Enabled = true;
    }

    public void hideFightItem()
    {
        gameUI?.SetActive(false);
        setCameraEnabled(gunCamera, false);
        if (camera != null) camera.Enabled = false;
    }

    public void showGunCamera() => gunCamera?.SetActive(true);

    public void hideGunCamera() => gunCamera?.SetActive(false);

    private static void setCameraEnabled(GameObject? holder, bool on)
    {
        var cam = holder?.GetComponent<Tombfang.Engine.Rendering.Camera>();
        if (cam != null) cam.Enabled = on;
    }
}
