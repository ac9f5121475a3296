namespace Tombfang.Engine.Services.Local;

/// <summary>
/// Names of saved games and leaderboards become file names, so only a plain set of characters passes:
/// letters, digits and "-._~", at most 100, and never "." or "..".
/// </summary>
public static class CloudNames
{
    public const int MaxLength = 100;

    public static bool IsValid(string? name)
    {
        if (string.IsNullOrEmpty(name) || name.Length > MaxLength || name is "." or "..") return false;
        foreach (char c in name)
            if (!(char.IsAsciiLetterOrDigit(c) || c is '-' or '.' or '_' or '~')) return false;
        return true;
    }

    /// <summary>Splits a store key into its parts, refusing any part that is not a valid name.</summary>
    public static string[] SplitKey(string key)
    {
        string[] parts = key.Split('/');
        foreach (string part in parts)
            if (!IsValid(part)) throw new ArgumentException($"invalid cloud store key '{key}'", nameof(key));
        return parts;
    }
}
