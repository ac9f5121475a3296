using System.Text;
using Tombfang.Engine.Services;

namespace Tombfang.Game.Core;

/// <summary>
/// The player's whole progress copied to the cloud game service and brought back: one saved game, "Cloud",
/// holding the eight records as one bundle enciphered like a local entry. Saving and loading are chains of the
/// service's callbacks; one runs at a time (<see cref="StoreManager.onProcess"/>), and <see cref="StoreManager.write"/>
/// tells the shared steps which chain they serve (0 save, 1 read, 2 write the stamped copy back).
/// </summary>
public static class CloudSave
{
    /// <summary>Seconds of game clock between two loads.</summary>
    public const double LOAD_COOLDOWN = 10800;
    public const int TEXT_UNAVAILABLE = 1240;

    public static void SaveGameToCloud()
    {
        if (!signedIn()) return;
        if (!(GameClock.GetTimeNetSceonds() >= 0))
        {
            // The clock is not known yet; saying so beats dropping the player's request without a word.
            tip("The game clock is not ready yet. Please try again in a moment.");
            return;
        }
        if (StoreManager.onProcess) return;
        StoreManager.onProcess = true;
        StoreManager.write = 0;
        OpenSavedGame(StoreManager.CLOUD_NAME);
    }

    public static void LoadDataFromCloud()
    {
        if (!signedIn() || StoreManager.onProcess) return;
        StoreManager.onProcess = true;
        StoreManager.write = 1;
        OpenSavedGame(StoreManager.CLOUD_NAME);
    }

    public static void OpenSavedGame(string name) => Platform.Cloud.OpenSavedGame(name, OnSavedGameOpened);

    public static void OnSavedGameOpened(CloudStatus status, SavedGame? game)
    {
        if (status != CloudStatus.Success || game == null)
        {
            tip(DEF.getLLStr(TEXT_UNAVAILABLE));
            StoreManager.onProcess = false;
            return;
        }
        if (StoreManager.write == 1) loadFromCloud(game);
        else saveToCloud(game);
    }

    public static void saveToCloud(SavedGame game)
    {
        try
        {
            var bundle = StoreManager.write == 2 ? StoreManager.loadTemp! : bundleOfMemory();
            string text = StoreManager.getMd5Json(bundle) ?? throw new InvalidOperationException("the cloud copy could not be enciphered");
            Action<CloudStatus, SavedGame?> done = StoreManager.write == 2
                ? (s, _) => OnSavedGameWrittenConfirm(s)
                : (s, _) => OnSavedGameWritten(s);
            Platform.Cloud.CommitUpdate(game, SavedGameUpdate.Empty, Encoding.ASCII.GetBytes(text), done);
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            Platform.Log.Error(e, "saving to the cloud");
            tip("Failed to save data!");
            StoreManager.onProcess = false;
        }
    }

    public static void OnSavedGameWritten(CloudStatus status)
    {
        if (status == CloudStatus.Success)
        {
            tip("Save data successfully!");
            AnalyticsManager.saveCloud();
        }
        else tip("Failed to saving data!");
        StoreManager.onProcess = false;
    }

    public static void loadFromCloud(SavedGame game)
    {
        try
        {
            Platform.Cloud.ReadSavedGameData(game, OnSavedGameDataRead);
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            Platform.Log.Error(e, "reading the cloud copy");
            tip("No stored data was found , have you had saved data to cloud before?");
            StoreManager.onProcess = false;
        }
    }

    public static void OnSavedGameDataRead(CloudStatus status, byte[] data)
    {
        if (status != CloudStatus.Success)
        {
            tip("No stored data was found!");
            StoreManager.onProcess = false;
            return;
        }
        try
        {
            var bundle = RecordJson.Read<SaveGame>(StoreManager.DecryptDES(Encoding.ASCII.GetString(data)));
            // A copy whose records would not load here is refused whole: the local save stays as it is.
            if (faultOf(bundle) is string fault) throw new FormatException(fault);
            StoreManager.loadTemp = bundle;
            StoreManager.write = 2;
            double now = GameClock.GetTimeNetSceonds();
            double stamp = bundle.actorInfo!.loadCloudTime1;
            if (loadAllowed(now, stamp))
            {
                bundle.actorInfo.loadCloudTime1 = now;
                if (bundle.actorInfo.tg2 < 0) bundle.actorInfo.tg2 = StoreManager.actorInfo.tg2;
                OpenSavedGame(StoreManager.CLOUD_NAME);
                return;
            }
            tip("In function cooling , please try it again after " + hoursLeft(now, stamp) + " hours!");
            StoreManager.onProcess = false;
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            Platform.Log.Error(e, "loading the cloud copy");
            tip("Failed to load data , have you had saved data to cloud before?");
            StoreManager.onProcess = false;
        }
    }

    public static void OnSavedGameWrittenConfirm(CloudStatus status)
    {
        var copy = StoreManager.loadTemp;
        if (status == CloudStatus.Success && copy != null)
        {
            if (copy.actorInfo != null) StoreManager.actorInfo = copy.actorInfo;
            if (copy.equipInfo != null) StoreManager.equipInfo = copy.equipInfo;
            if (copy.shopInfo != null) StoreManager.shopInfo = copy.shopInfo;
            if (copy.petInfo != null) StoreManager.petInfo = copy.petInfo;
            if (copy.talentInfo != null) StoreManager.talentInfo = copy.talentInfo;
            if (copy.bagInfo != null) StoreManager.bagInfo = copy.bagInfo;
            if (copy.skillInfo != null) StoreManager.skillInfo = copy.skillInfo;
            if (copy.achiInfo != null) StoreManager.achiInfo = copy.achiInfo;
            StoreManager.saveByRoot();
            InterfaceLinks.popups?.showExit();
            AnalyticsManager.loadCloud();
        }
        else tip("Failed to loading data!");
        StoreManager.onProcess = false;
    }

    /// <summary>A load is allowed once the cooldown has run out since the copy's stamp, for a copy never loaded,
    /// and when the clock reads before the stamp (another device, a restarted one).</summary>
    public static bool loadAllowed(double now, double stamp) => stamp < 0 || now - stamp < 0 || now - stamp > LOAD_COOLDOWN;

    /// <summary>Whole hours of the cooldown left, plus one, as the refusal names them.</summary>
    public static int hoursLeft(double now, double stamp) => (int)((LOAD_COOLDOWN - (now - stamp)) / 3600) + 1;

    private static bool signedIn()
    {
        if (Root.inited && Root.day >= 0) return true;
        tip(DEF.getLLStr(TEXT_UNAVAILABLE));
        return false;
    }

    private static SaveGame bundleOfMemory() => new()
    {
        actorInfo = StoreManager.actorInfo, equipInfo = StoreManager.equipInfo, shopInfo = StoreManager.shopInfo,
        achiInfo = StoreManager.achiInfo, petInfo = StoreManager.petInfo, talentInfo = StoreManager.talentInfo,
        bagInfo = StoreManager.bagInfo, skillInfo = StoreManager.skillInfo,
    };

    private static string? faultOf(SaveGame bundle)
    {
        if (bundle.actorInfo == null) return "the cloud copy holds no profile";
        foreach (object? record in new object?[] { bundle.actorInfo, bundle.equipInfo, bundle.shopInfo, bundle.achiInfo,
                     bundle.petInfo, bundle.talentInfo, bundle.bagInfo, bundle.skillInfo })
            if (record != null && RecordCheck.faultOf(record) is string fault) return fault;
        return null;
    }

    private static void tip(string text) => TipsSeam.showTipsTop(text);
}
