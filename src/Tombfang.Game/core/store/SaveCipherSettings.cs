using System.Security.Cryptography;
using System.Text;
using System.Text.Json;

namespace Tombfang.Game.Core;

/// <summary>
/// Key text and initialisation vector of the save cipher. They ship in
/// <c>assets/settings/save-cipher.json</c> beside the game and can be overridden by the
/// environment (<see cref="KeyVariable"/>, <see cref="IvVariable"/>). A save can only be read
/// back with the pair it was written with. The values are never logged or shown, so no
/// message here quotes them.
/// </summary>
public sealed class SaveCipherSettings
{
    public const string KeyVariable = "TOMBFANG_SAVE_KEY";
    public const string IvVariable = "TOMBFANG_SAVE_IV";
    /// <summary>Points at another settings file (a test or a packaged build may move it).</summary>
    public const string FileVariable = "TOMBFANG_SAVE_CIPHER_FILE";
    public const string RelativePath = "assets/settings/save-cipher.json";

    internal byte[] KeyBytes { get; }
    internal byte[] Iv { get; }

    /// <summary>Checks the pair: the key text's first 8 characters must be 8 UTF-8 bytes and no
    /// weak or semi-weak DES key; the vector is 16 hex digits.</summary>
    public SaveCipherSettings(string keyText, string ivHex)
    {
        if (keyText.Length < 8) throw Invalid("the key text needs 8 characters");
        byte[] key = Encoding.UTF8.GetBytes(keyText.Substring(0, 8));
        if (key.Length != 8) throw Invalid("the key text's first 8 characters must be ASCII");
        if (DES.IsWeakKey(key) || DES.IsSemiWeakKey(key)) throw Invalid("the key is a weak DES key");
        byte[] iv;
        try { iv = Convert.FromHexString(ivHex.Trim()); }
        catch (FormatException) { throw Invalid("the vector must be hex digits"); }
        if (iv.Length != 8) throw Invalid("the vector must be 8 bytes (16 hex digits)");
        KeyBytes = key;
        Iv = iv;
    }

    /// <summary>The settings the game runs with: the settings file, then the environment.</summary>
    public static SaveCipherSettings Load(string? baseDir = null)
    {
        string? keyText = null, ivHex = null;
        string? file = Environment.GetEnvironmentVariable(FileVariable);
        if (string.IsNullOrEmpty(file)) file = FindShippedFile(baseDir ?? AppContext.BaseDirectory);
        if (file != null && File.Exists(file)) (keyText, ivHex) = ReadFile(file);
        keyText = Override(KeyVariable) ?? keyText;
        ivHex = Override(IvVariable) ?? ivHex;
        if (keyText == null || ivHex == null)
            throw Invalid($"no settings file ({RelativePath}) and no {KeyVariable}/{IvVariable} in the environment");
        return new SaveCipherSettings(keyText, ivHex);
    }

    /// <summary>The shipped file under <paramref name="start"/> or one of its parents.</summary>
    public static string? FindShippedFile(string start)
    {
        for (var dir = new DirectoryInfo(start); dir != null; dir = dir.Parent)
        {
            string candidate = Path.Combine(dir.FullName, RelativePath);
            if (File.Exists(candidate)) return candidate;
        }
        return null;
    }

    private static (string?, string?) ReadFile(string file)
    {
        try
        {
            using var doc = JsonDocument.Parse(File.ReadAllText(file));
            var root = doc.RootElement;
            return (Text(root, "keyText"), Text(root, "ivHex"));
        }
        catch (JsonException) { throw Invalid($"{file} is not valid JSON"); }
    }

    private static string? Text(JsonElement root, string name) =>
        root.TryGetProperty(name, out var v) && v.ValueKind == JsonValueKind.String ? v.GetString() : null;

    private static string? Override(string variable)
    {
        string? v = Environment.GetEnvironmentVariable(variable);
        return string.IsNullOrEmpty(v) ? null : v;
    }

    private static InvalidOperationException Invalid(string why) => new("save cipher settings: " + why);
}
