using Tombfang.Engine.Services;

namespace Tombfang.Game.Core;

public sealed partial class Root
{
    /// <summary>The tables' folder; by default the data folder of the world's assets.</summary>
    public static string? dataFolder { get => rootStartupState.dataFolder; set => rootStartupState.dataFolder = value; }

    /// <summary>The frame call: the logo phase, then the first-run fades, then the world tick.</summary>
    private void frameCall()
    {
        // A failed start stays on its notice: nothing of the game runs half-started.
        if (StartupFailure.failed) return;
        if (showLogo)
        {
            if (World.Time.Time <= logoTime + LOGO_SECONDS) return;
            showLogo = false;
            bool newPlayer = false;
            if (!loadData() || !guarded("reading the player's record", () => newPlayer = StoreManager.actorInfo.storyList.Count == 0)) return;
            if (newPlayer)
            {
                storyMode = true;
                firstRun?.open();
                return;
            }
            if (!guarded("starting the game", initData)) return;
        }
        if (storyMode)
        {
            if (!selectGen) return;
            if (kai) kaimu();
            else bimu();
            // The fade-in may have started the game; its world tick begins with the next frame.
            return;
        }
        worldTick();
    }

    /// <summary>The start-up steps after the logo, in order; the first that fails stops the start.</summary>
    private bool loadData() =>
        guarded("loading the data tables", () => DataTableManager.init(dataFolder ?? Path.Combine(World.Assets.Root, "data")))
        && guarded("checking the data tables", () => TableCheck.check(Tombfang.Game.World.EnemyModelManager.poolEnemies()))
        && guarded("reading the save cipher settings", StoreManager.prepareCipher)
        && guarded("loading the save", StoreManager.load)
        && guarded("showing the texts", () =>
        {
            DataTableManager.resetTableString();
            // The interface was built before the texts were loaded; show it in the player's language.
            DEF.resetLocal();
        })
        && guarded("running the daily reset", dailyReset);

    private bool guarded(string step, Action action) => StartupFailure.run(step, action, World);

    /// <summary>The once-a-run daily reset (a day that turns during play counts at the next start).</summary>
    public static void dailyReset() => DailyReset.dailyReset();

    /// <summary>Applies the graphics quality setting; the argument is not read.</summary>
    public void ShaderSoftEdgeUnlit(int high)
    {
        int q = StoreManager.actorInfo.qh3;
        if (q is < 0 or > 2) return;
        var bloom = camera?.GetComponent<Tombfang.Engine.Rendering.ImageEffect>();
        if (bloom != null) bloom.Enabled = q == 2;
        Screen.qualityLevel = q;
    }

    /// <summary>Quits after the given number of seconds.</summary>
    public void quit(int seconds) => StartRoutine(QuitAfter(seconds));

    private IEnumerator<Tombfang.Engine.Timing.RoutineWait> QuitAfter(int seconds)
    {
        yield return Tombfang.Engine.Timing.RoutineWait.Seconds(seconds);
        quitGame();
    }

    /// <summary>Quits the application; a pending save is written first so nothing of the run is lost.</summary>
    public static void quitGame()
    {
        writePendingSave();
        Platform.System.Quit();
    }

    /// <summary>Writes a pending save now, after a write in flight has landed: before quitting and when the
    /// window is closed. False when a save
    /// is still pending afterwards, so the host does not end as if the progress were safe.</summary>
    public static bool writePendingSave()
    {
        try
        {
            StoreManager.writeIfFlaggedNow();
            return !StoreManager.saveFlag;
        }
        catch (Exception e)
        {
            Platform.Log.Error(e, "writing the save before quitting");
            return false;
        }
    }

    private static RootStartupState rootStartupState => GameSession.current.part<RootStartupState>();

    /// <summary>This run's share of the state above, fresh with every new run.</summary>
    private sealed class RootStartupState
    {
        public string? dataFolder;
    }
}
