using System.Security.Cryptography;
using System.Text.Json;
using Tombfang.Engine.Services;

namespace Tombfang.Game.Core;

public static partial class StoreManager
{
    /// <summary>
    /// Start-up load: a new player when the profile is absent, else each record by its loader.
    /// A stored value that cannot be read is kept aside before anything is written over it.
    /// </summary>
    public static void load()
    {
        var prefs = Platform.Prefs;
        // Texts follow the player's language choice from now on, whichever record holds it.
        DEF.umlChoice = static () => actorInfo.uml;
        if (!prefs.HasKey(STORE_KEY_ACTOR))
        {
            initUserInfo();
            save();
            actorInfo.isNew = true;
            return;
        }
        if (!tryDecode<ActorInfo>(prefs.GetString(STORE_KEY_ACTOR), out _))
        {
            // Without the profile the other records mean nothing (and under another key none of
            // them reads): keep every stored one aside and start a new game.
            var kept = new List<string>();
            foreach (var (key, _) in RecordKeys)
                if (prefs.HasKey(key)) kept.Add(keepAside(key, prefs.GetString(key)));
            SaveNotices.tell("Your saved game could not be read, so a new game begins. Nothing was deleted: "
                + "the old save was kept aside as " + string.Join(", ", kept) + ".");
            initUserInfo();
            save();
            actorInfo.isNew = true;
            return;
        }
        loadActor();
        loadEquip();
        loadShop();
        loadAchi();
        loadPet();
        loadTalent();
        loadBag();
        loadSkill();
        actorInfo.isNew = false;
    }

    /// <summary>The eight keys with the words the player reads for each.</summary>
    internal static readonly (string Key, string Words)[] RecordKeys =
    {
        (STORE_KEY_ACTOR, "profile"), (STORE_KEY_EQUIP, "guns"), (STORE_KEY_SHOP, "gun shop"),
        (STORE_KEY_ACHI, "achievements"), (STORE_KEY_PET, "pets"), (STORE_KEY_TALENT, "talents"),
        (STORE_KEY_BAG, "bag"), (STORE_KEY_SKILL, "skills"),
    };

    /// <summary>
    /// The loaders' shared step: an absent key gets the fresh record written at once (no flush);
    /// a present one is decoded; one that cannot be decoded is kept aside, the player is told, and
    /// the record starts fresh as if it had been absent.
    /// </summary>
    private static T loadRecord<T>(string key, Func<T> fresh) where T : class
    {
        var prefs = Platform.Prefs;
        if (prefs.HasKey(key))
        {
            string stored = prefs.GetString(key);
            if (tryDecode<T>(stored, out var record)) return record!;
            string copy = keepAside(key, stored);
            string words = Array.Find(RecordKeys, k => k.Key == key).Words ?? key;
            SaveNotices.tell($"Part of your saved game (your {words}) could not be read and starts afresh. "
                + $"Nothing was deleted: the old entry was kept aside as {copy}.");
        }
        var made = fresh();
        writeRecord(key, made);
        return made;
    }

    internal static bool tryDecode<T>(string stored, out T? record) where T : class
    {
        try
        {
            record = RecordJson.Read<T>(DecryptDES(stored));
            return true;
        }
        catch (Exception e) when (e is FormatException or CryptographicException or JsonException
                                       or ArgumentException or NotSupportedException)
        {
            record = null;
            return false;
        }
    }

    /// <summary>
    /// Copies an unreadable stored value to a key of its own in the store, and to a file in the
    /// user data folder when one can be written. The store writes the copy in the same atomic
    /// flush as anything that replaces the original, so the copy always exists first.
    /// </summary>
    private static string keepAside(string key, string stored)
    {
        var prefs = Platform.Prefs;
        string copyKey = key + ".unreadable";
        for (int n = 2; prefs.HasKey(copyKey) && prefs.GetString(copyKey) != stored; n++)
            copyKey = key + ".unreadable" + n;
        prefs.SetString(copyKey, stored);
        try
        {
            string dir = Path.Combine(Platform.System.UserDataDir, "unreadable-saves");
            Directory.CreateDirectory(dir);
            string file = Path.Combine(dir, $"{copyKey}-{Platform.Clock.UtcNow:yyyyMMdd-HHmmss}.txt");
            File.WriteAllText(file, stored);
            Platform.Log.Warn($"unreadable save entry {key} kept as {copyKey} and in {file}");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or InvalidOperationException)
        {
            Platform.Log.Warn($"unreadable save entry {key} kept as {copyKey} (no file copy: {e.Message})");
        }
        return copyKey;
    }
}
