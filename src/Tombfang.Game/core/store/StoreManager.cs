using Tombfang.Engine.Services;

namespace Tombfang.Game.Core;

/// <summary>
/// Owns the player's eight records for the whole run. Every change ends with <see cref="save"/>,
/// which only raises the flag; the root's 0.1 s routine calls <see cref="writeIfFlagged"/>, so
/// all changes of one period become one write of all eight records.
/// </summary>
public static partial class StoreManager
{
    public const string storeId = "P_1_0_1";
    public const string STORE_KEY_ACTOR = "USER" + storeId;
    public const string STORE_KEY_EQUIP = "EQUIP" + storeId;
    public const string STORE_KEY_SHOP = "SHOP" + storeId;
    public const string STORE_KEY_ACHI = "ACHI" + storeId;
    public const string STORE_KEY_PET = "PET" + storeId;
    public const string STORE_KEY_TALENT = "TALENT" + storeId;
    public const string STORE_KEY_BAG = "BAG" + storeId;
    public const string STORE_KEY_SKILL = "SKILL" + storeId;
    public const string CLOUD_NAME = "Cloud";

    // Fresh records until load replaces them, so that code running before the load reads defaults.
    public static ActorInfo actorInfo { get => storeManagerState.actorInfo; set => storeManagerState.actorInfo = value; }
    public static equipInfo equipInfo { get => storeManagerState.equipInfo; set => storeManagerState.equipInfo = value; }
    public static ShopInfo shopInfo { get => storeManagerState.shopInfo; set => storeManagerState.shopInfo = value; }
    public static AchiInfo achiInfo { get => storeManagerState.achiInfo; set => storeManagerState.achiInfo = value; }
    public static PetInfo petInfo { get => storeManagerState.petInfo; set => storeManagerState.petInfo = value; }
    public static TalentInfo talentInfo { get => storeManagerState.talentInfo; set => storeManagerState.talentInfo = value; }
    public static BagInfo bagInfo { get => storeManagerState.bagInfo; set => storeManagerState.bagInfo = value; }
    public static SkillInfo skillInfo { get => storeManagerState.skillInfo; set => storeManagerState.skillInfo = value; }

    /// <summary>A save is pending.</summary>
    public static bool saveFlag { get => storeManagerState.saveFlag; set => storeManagerState.saveFlag = value; }

    // Cloud-save state.
    public static int write { get => storeManagerState.write; set => storeManagerState.write = value; }
    public static bool onProcess { get => storeManagerState.onProcess; set => storeManagerState.onProcess = value; }
    public static SaveGame? loadTemp { get => storeManagerState.loadTemp; set => storeManagerState.loadTemp = value; }

    private static ISaveCipher? cipher { get => storeManagerState.cipher; set => storeManagerState.cipher = value; }
    private static bool writeFailureTold { get => storeManagerState.writeFailureTold; set => storeManagerState.writeFailureTold = value; }
    private static int writeFailures { get => storeManagerState.writeFailures; set => storeManagerState.writeFailures = value; }
    private static DateTime writeFailureLoggedAt { get => storeManagerState.writeFailureLoggedAt; set => storeManagerState.writeFailureLoggedAt = value; }
    private static Task? writeInFlight { get => storeManagerState.writeInFlight; set => storeManagerState.writeInFlight = value; }
    private static bool changedDuringWrite { get => storeManagerState.changedDuringWrite; set => storeManagerState.changedDuringWrite = value; }

    /// <summary>Installs the cipher settings (the composition root, or a test with a fixed pair).
    /// Without it the first use reads them from the shipped settings file and the environment.</summary>
    public static void useCipher(SaveCipherSettings settings)
    {
        useCipher(new SaveCipher(settings));
    }

    internal static void useCipher(ISaveCipher c)
    {
        cipher?.Dispose();
        cipher = c;
    }

    private static ISaveCipher Cipher => cipher ??= new SaveCipher(SaveCipherSettings.Load());

    /// <summary>Reads the cipher settings now, so that bad ones stop the start rather than every later save.</summary>
    public static void prepareCipher() => _ = Cipher;

    /// <summary>Requests a write; only raises the flag.</summary>
    public static void save()
    {
        saveFlag = true;
        // A write in flight holds the records as they were when it began.
        if (writeInFlight != null) changedDuringWrite = true;
    }

    /// <summary>The root's periodic writer: when a save is pending and no write is in flight, encodes all eight
    /// records here and leaves the file write to the store's worker; the next tick takes its outcome.</summary>
    public static void writeIfFlagged()
    {
        if (!finishWriteInFlight(wait: false)) return;
        if (!saveFlag || !putRecords()) return;
        Task write;
        try
        {
            write = Platform.Prefs.SaveInBackground();
        }
        catch (Exception e)
        {
            failWrite("writing the save failed; it stays pending", e);
            return;
        }
        writeInFlight = write;
        changedDuringWrite = false;
        // A store that writes on the calling thread is done already.
        finishWriteInFlight(wait: false);
    }

    /// <summary>Writes a pending save at once, after any write in flight has landed: the quit.</summary>
    public static void writeIfFlaggedNow()
    {
        finishWriteInFlight(wait: true);
        if (saveFlag) saveByRoot();
    }

    /// <summary>Blocks until a write in flight is over and takes its outcome.</summary>
    public static void waitForWriteInFlight() => finishWriteInFlight(wait: true);

    /// <summary>
    /// Writes all eight records and flushes the store at once, after any write in flight. The flag is cleared
    /// only once the store has them durably: a record that cannot be encrypted stores nothing (never plain
    /// text), and a failed flush leaves the save pending, so the next tick tries again. False when nothing
    /// was written (a quit should then not end the game as if the save were safe).
    /// </summary>
    public static bool saveByRoot()
    {
        finishWriteInFlight(wait: true);
        if (!putRecords()) return false;
        try
        {
            Platform.Prefs.Save();
        }
        catch (Exception e)
        {
            return failWrite("writing the save failed; it stays pending", e);
        }
        return wrote();
    }

    /// <summary>Encodes all eight records and hands them to the store, or none of them when one cannot be
    /// encoded (the save then stays pending).</summary>
    private static bool putRecords()
    {
        var records = storeManagerState.records;
        records[0] = (STORE_KEY_ACTOR, getMd5Json(actorInfo));
        records[1] = (STORE_KEY_EQUIP, getMd5Json(equipInfo));
        records[2] = (STORE_KEY_SHOP, getMd5Json(shopInfo));
        records[3] = (STORE_KEY_PET, getMd5Json(petInfo));
        records[4] = (STORE_KEY_TALENT, getMd5Json(talentInfo));
        records[5] = (STORE_KEY_BAG, getMd5Json(bagInfo));
        records[6] = (STORE_KEY_SKILL, getMd5Json(skillInfo));
        records[7] = (STORE_KEY_ACHI, getMd5Json(achiInfo));
        foreach (var (key, value) in records)
        {
            if (value == null) return failWrite($"the save could not be encoded ({key}); it stays pending");
        }
        try
        {
            foreach (var (key, value) in records) Platform.Prefs.SetString(key, value!);
        }
        catch (Exception e)
        {
            return failWrite("writing the save failed; it stays pending", e);
        }
        return true;
    }

    /// <summary>Takes the outcome of the write in flight once it is over (waiting for it when asked). False
    /// while it is still running.</summary>
    private static bool finishWriteInFlight(bool wait)
    {
        var write = writeInFlight;
        if (write == null) return true;
        if (!write.IsCompleted)
        {
            if (!wait) return false;
            ((IAsyncResult)write).AsyncWaitHandle.WaitOne();
        }
        writeInFlight = null;
        bool changed = changedDuringWrite;
        changedDuringWrite = false;
        if (write.IsFaulted)
        {
            failWrite("writing the save failed; it stays pending", write.Exception?.InnerException);
            return true;
        }
        wrote();
        saveFlag = changed;
        return true;
    }

    private static bool wrote()
    {
        if (writeFailures > 0) Platform.Log.Info($"the save was written after {writeFailures} failed attempts");
        saveFlag = false;
        writeFailureTold = false;
        writeFailures = 0;
        return true;
    }

    /// <summary>Seconds between two log lines about the same run of failed writes: the routine retries every
    /// 0.1 s, and a full disk must not fill the log with the same stack trace.</summary>
    public const double WRITE_FAILURE_LOG_SECONDS = 60;

    private static bool failWrite(string why, Exception? e = null)
    {
        saveFlag = true;
        var now = Platform.Clock.UtcNow;
        // One message on screen and one full report per run of failures, then a line a minute.
        if (!writeFailureTold)
        {
            writeFailureTold = true;
            writeFailureLoggedAt = now;
            SaveNotices.tell(SaveTexts.cannotSave());
            if (e != null) Platform.Log.Error(e, why);
            else Platform.Log.Error(why);
        }
        else if ((now - writeFailureLoggedAt).TotalSeconds >= WRITE_FAILURE_LOG_SECONDS)
        {
            writeFailureLoggedAt = now;
            Platform.Log.Error($"{why} ({writeFailures + 1} attempts failed so far{(e == null ? "" : ": " + e.Message)})");
        }
        writeFailures++;
        return false;
    }

    /// <summary>The stored text of a record, or null when it cannot be turned into JSON or encrypted.</summary>
    public static string? getMd5Json<T>(T record)
    {
        ReadOnlySpan<byte> json;
        try
        {
            json = storeManagerState.encoder.json(record);
        }
        catch (Exception e) when (e is NotSupportedException or ArgumentException or InvalidOperationException
                                       or System.Text.Json.JsonException)
        {
            Platform.Log.Error(e, "turning a record into JSON");
            return null;
        }
        return Cipher.TryEncrypt(json);
    }

    /// <summary>The stored form of a text; null when encryption fails.</summary>
    public static string? EncryptDES(string text) => Cipher.TryEncrypt(text);

    /// <summary>The text of a stored value; throws for a value that cannot be decoded.</summary>
    public static string DecryptDES(string stored) => Cipher.Decrypt(stored);

    public static bool saveActor() => writeRecord(STORE_KEY_ACTOR, actorInfo);
    public static bool saveEquip() => writeRecord(STORE_KEY_EQUIP, equipInfo);
    public static bool saveShop() => writeRecord(STORE_KEY_SHOP, shopInfo);
    public static bool saveAchi() => writeRecord(STORE_KEY_ACHI, achiInfo);
    public static bool savePet() => writeRecord(STORE_KEY_PET, petInfo);
    public static bool saveTalent() => writeRecord(STORE_KEY_TALENT, talentInfo);
    public static bool saveBag() => writeRecord(STORE_KEY_BAG, bagInfo);
    public static bool saveSkill() => writeRecord(STORE_KEY_SKILL, skillInfo);

    /// <summary>Sets one key to its record's stored form (no flush); false when encryption fails.</summary>
    private static bool writeRecord<T>(string key, T record)
    {
        string? value = getMd5Json(record);
        if (value == null)
        {
            Platform.Log.Error($"the record {key} could not be encrypted; nothing was stored");
            return false;
        }
        Platform.Prefs.SetString(key, value);
        return true;
    }

    private static StoreManagerState storeManagerState => GameSession.current.part<StoreManagerState>();

    /// <summary>This run's share of the state above, fresh with every new run.</summary>
    private sealed class StoreManagerState : IDisposable
    {
        public ActorInfo actorInfo = new();
        public equipInfo equipInfo = new();
        public ShopInfo shopInfo = new();
        public AchiInfo achiInfo = new();
        public PetInfo petInfo = new();
        public TalentInfo talentInfo = new();
        public BagInfo bagInfo = new();
        public SkillInfo skillInfo = new();
        public bool saveFlag;
        public int write;
        public bool onProcess;
        public SaveGame? loadTemp;
        public ISaveCipher? cipher;
        public bool writeFailureTold;
        public int writeFailures;
        public DateTime writeFailureLoggedAt;
        public Task? writeInFlight;
        public bool changedDuringWrite;
        public readonly (string Key, string? Value)[] records = new (string, string?)[8];
        public readonly RecordEncoder encoder = new();

        public void Dispose()
        {
            cipher?.Dispose();
            encoder.Dispose();
        }
    }
}
