using Tombfang.Engine.Services;
using Tombfang.Engine.Timing;
using Tombfang.Game.World;

namespace Tombfang.Game.Core;

/// <summary>The start of the game proper, the per-frame world tick and the periodic routines.</summary>
public sealed partial class Root
{
    public const double TICK_SECONDS = 0.1;
    public const double SLOW_TICK_SECONDS = 2;

    /// <summary>Starts the game proper; once a run, since each call would start another set of routines.</summary>
    public void initData()
    {
        if (gameStarted) return;
        gameStarted = true;
        firstRun?.close();
        actor = player;
        actor?.initPlayer();
        EnemyModelManager.init();
        changeLevel();
        startRoutine(resetDailyData, SLOW_TICK_SECONDS, guarded: false);
        startRoutine(delayUpdate, TICK_SECONDS, guarded: true);
        startRoutine(saving, TICK_SECONDS, guarded: true);
        var a = StoreManager.actorInfo;
        if (Platform.Cloud.IsAuthenticated && !a.isGoogle)
        {
            a.isGoogle = true;
            StoreManager.save();
        }
    }

    /// <summary>Each frame once the game has started: enemies, player, pets, then popups.</summary>
    private void worldTick()
    {
        SceneManager.inst?.update();
        actor?.update();
        // The walk goes over a copy, so a pet added or removed by another's update changes only the next
        // frame's walk. An exception of a pet ends this frame's tick: the walk is closed and the popups wait.
        petWalk.AddRange(petList);
        try
        {
            for (int i = 0; i < petWalk.Count; i++) petWalk[i].update();
        }
        finally
        {
            petWalk.Clear();
        }
        InterfaceLinks.popups?.update();
    }

    /// <summary>The frame's copy of <see cref="petList"/>, kept so that the walk builds no array each frame.</summary>
    private readonly List<IFightPet> petWalk = new();

    /// <summary>The 0.1 s tick: HUD and target test, the dead-enemy sweep, audio.</summary>
    public void delayUpdate()
    {
        var hud = InterfaceLinks.hud;
        if (hud != null)
        {
            hud.fixedUpdate();
            actor?.testTarget();
        }
        SceneManager.inst?.updateDeadEnemy();
        InterfaceLinks.sound?.update();
    }

    /// <summary>The 0.1 s save writer.</summary>
    public void saving()
    {
        StoreManager.writeIfFlagged();
    }

    /// <summary>The 2 s tick: the HUD's slower warnings and the video button.</summary>
    public void resetDailyData() => InterfaceLinks.hud?.minorUpdate();

    /// <summary>
    /// Runs the body at once and then once a period for the rest of the run. A guarded body logs an
    /// exception and goes on; an unguarded one ends its routine at the first exception.
    /// </summary>
    private void startRoutine(Action body, double period, bool guarded)
    {
        if (guarded) body = guard(body);
        else
        {
            try { body(); }
            catch (Exception e)
            {
                Platform.Log.Error(e, "periodic routine ended");
                return;
            }
        }
        if (guarded) body();
        StartRoutine(loop(body, period));
    }

    private static Action guard(Action body) => () =>
    {
        try { body(); }
        catch (Exception e) { Platform.Log.Debug(e.ToString()); }
    };

    private static IEnumerator<RoutineWait> loop(Action body, double period)
    {
        while (true)
        {
            yield return RoutineWait.Seconds(period);
            body();
        }
    }
}
