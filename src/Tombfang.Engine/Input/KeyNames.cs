namespace Tombfang.Engine.Input;

/// <summary>Key names as people write them in scripts and settings: "a", "7", "space", "esc".</summary>
public static class KeyNames
{
    private static readonly Dictionary<string, Key> Aliases = new(StringComparer.OrdinalIgnoreCase)
    {
        ["esc"] = Key.Escape,
        ["return"] = Key.Enter,
        ["shift"] = Key.LeftShift,
    };

    public static bool TryParse(string? name, out Key key)
    {
        key = default;
        if (string.IsNullOrEmpty(name)) return false;
        if (name.Length == 1)
        {
            char c = char.ToUpperInvariant(name[0]);
            if (c is >= 'A' and <= 'Z') { key = Key.A + (c - 'A'); return true; }
            if (c is >= '0' and <= '9') { key = Key.Digit0 + (c - '0'); return true; }
            return false;
        }
        if (Aliases.TryGetValue(name, out key)) return true;
        // Enum.TryParse also takes numbers ("12"), which are no key names.
        return !char.IsDigit(name[0]) && Enum.TryParse(name, ignoreCase: true, out key) && Enum.IsDefined(key);
    }
}
