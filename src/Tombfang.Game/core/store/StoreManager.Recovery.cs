using System.Security.Cryptography;
using System.Text;
using System.Text.Json;
using Tombfang.Engine.Services;
using Tombfang.Engine.Services.Local;

namespace Tombfang.Game.Core;

public static partial class StoreManager
{
    public const string ASIDE_FOLDER = "unreadable-saves";

    /// <summary>True when <paramref name="stored"/> decodes into a record the game can run on.</summary>
    internal static bool tryDecode<T>(string stored, out T? record) where T : class
    {
        record = null;
        try
        {
            var read = RecordJson.Read<T>(DecryptDES(stored));
            if (RecordCheck.faultOf(read) is string fault)
            {
                Platform.Log.Warn($"a saved {typeof(T).Name} cannot be used: {fault}");
                return false;
            }
            record = read;
            return true;
        }
        catch (Exception e) when (e is FormatException or CryptographicException or JsonException
                                       or ArgumentException or NotSupportedException)
        {
            return false;
        }
    }

    /// <summary>
    /// Copies an unreadable stored value to a key of its own in the store, and to a file in the
    /// user data folder when one can be written. The store writes the copy in the same atomic
    /// flush as anything that replaces the original, so the copy always exists first. Answers where
    /// the player finds the copy: the file, or else the key.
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
            string dir = Path.Combine(Platform.System.UserDataDir, ASIDE_FOLDER);
            if (OperatingSystem.IsWindows()) Directory.CreateDirectory(dir);
            else Directory.CreateDirectory(dir, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
            string file = Path.Combine(dir, $"{copyKey}-{Platform.Clock.UtcNow:yyyyMMdd-HHmmss}.txt");
            // Private and synced like the store itself: it may be the only copy of the player's progress.
            AtomicFile.WriteAllBytes(file, Encoding.UTF8.GetBytes(stored));
            Platform.Log.Warn($"unreadable save entry {key} kept as {copyKey} and in {file}");
            return file;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or InvalidOperationException)
        {
            Platform.Log.Warn($"unreadable save entry {key} kept as {copyKey} (no file copy: {e.Message})");
            return copyKey;
        }
    }
}
