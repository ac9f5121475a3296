namespace Tombfang.Engine.UI;

/// <summary>Character classes that wrapping needs: CJK text has no spaces and may break between any two characters.</summary>
internal static class TextBreaks
{
    public static bool IsWide(ReadOnlySpan<char> text, int index)
    {
        char c = text[index];
        if (char.IsHighSurrogate(c)) return true; // supplementary planes: CJK extensions, emoji
        return c is >= '\u1100' and <= '\u115F'   // Hangul Jamo
            or >= '\u2E80' and <= '\u9FFF'        // CJK radicals, punctuation, kana, ideographs
            or >= '\uAC00' and <= '\uD7AF'        // Hangul syllables
            or >= '\uF900' and <= '\uFAFF'        // CJK compatibility ideographs
            or >= '\uFF00' and <= '\uFF60'        // full-width forms
            or >= '\uFFE0' and <= '\uFFE6';
    }

    /// <summary>Length in UTF-16 units of the character at index (2 for a surrogate pair).</summary>
    public static int CharLength(ReadOnlySpan<char> text, int index) =>
        char.IsHighSurrogate(text[index]) && index + 1 < text.Length && char.IsLowSurrogate(text[index + 1]) ? 2 : 1;

    // Closing marks, small kana and the long-vowel mark never begin a line in Chinese or Japanese; opening
    // brackets never end one.
    private const string NoLineStart = "、。，．・：；？！）］｝」』】〕〉》〙〗ー～…‥ぁぃぅぇぉっゃゅょゎァィゥェォッャュョヮヵヶ"
        + "\uFF01\uFF09\uFF0C\uFF0E\uFF1A\uFF1B\uFF1F\uFF3D\uFF5D";
    private const string NoLineEnd = "（［｛「『【〔〈《〘〖";

    public static bool IsNoLineStart(char c) => NoLineStart.Contains(c);

    public static bool IsNoLineEnd(char c) => NoLineEnd.Contains(c);

    public static bool IsSpace(char c) => c is ' ' or '\t' or '\u00A0' or '\u3000';
}
