using Tombfang.Engine.Services;

namespace Tombfang.Game.Core;

public static partial class StoreManager
{
    /// <summary>
    /// Start-up load: a new player when the profile is absent, else each record by its loader.
    /// A stored value that cannot be read is kept aside before anything is written over it, and the
    /// generation saved before it stands in where it can be read.
    /// </summary>
    public static void load()
    {
        var prefs = Platform.Prefs;
        // Texts follow the player's language choice from now on, whichever record holds it.
        DEF.umlChoice = static () => actorInfo.uml;
        tellAboutTheStoreFile(prefs);
        if (!prefs.HasKey(STORE_KEY_ACTOR))
        {
            newPlayer();
            return;
        }
        if (!tryDecode<ActorInfo>(prefs.GetString(STORE_KEY_ACTOR), out _)
            && !(prefs.TryGetPrevious(STORE_KEY_ACTOR, out string older) && tryDecode<ActorInfo>(older, out _)))
        {
            // Without the profile the other records mean nothing (and under another key none of
            // them reads): keep every stored one aside and start a new game.
            var kept = new List<string>();
            foreach (var (key, _) in RecordKeys)
                if (prefs.HasKey(key)) kept.Add(keepAside(key, prefs.GetString(key)));
            SaveNotices.tell(SaveTexts.newGame(string.Join(", ", kept)));
            newPlayer();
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

    private static void newPlayer()
    {
        initUserInfo();
        save();
        actorInfo.isNew = true;
    }

    /// <summary>The store file as a whole: read from the generation before it, or started empty.</summary>
    private static void tellAboutTheStoreFile(IPreferenceStore prefs)
    {
        if (prefs.RestoredFromPath != null) SaveNotices.tell(SaveTexts.fileRestored(prefs.KeptAsidePath));
        else if (prefs.KeptAsidePath != null) SaveNotices.tell(SaveTexts.newGame(prefs.KeptAsidePath));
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
    /// a present one is decoded. One that cannot be decoded, or decodes into a record the game cannot
    /// run on, is kept aside and the player is told; the same record of the generation saved before
    /// takes its place, or, when there is none that reads, the record starts fresh as if it had been absent.
    /// </summary>
    private static T loadRecord<T>(string key, Func<T> fresh) where T : class
    {
        var prefs = Platform.Prefs;
        if (prefs.HasKey(key))
        {
            string stored = prefs.GetString(key);
            if (tryDecode<T>(stored, out var record)) return record!;
            string copy = keepAside(key, stored);
            int index = Array.FindIndex(RecordKeys, k => k.Key == key);
            if (prefs.TryGetPrevious(key, out string older) && tryDecode<T>(older, out var restored))
            {
                prefs.SetString(key, older);
                save();
                SaveNotices.tell(SaveTexts.partRestored(index, copy));
                return restored!;
            }
            SaveNotices.tell(SaveTexts.partAfresh(index, copy));
        }
        var made = fresh();
        writeRecord(key, made);
        return made;
    }
}
