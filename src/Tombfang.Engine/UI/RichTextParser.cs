using Tombfang.Engine.Mathematics;

namespace Tombfang.Engine.UI;

/// <summary>
/// Splits text with colour tags into coloured runs. Understands <c>&lt;color=#RRGGBB&gt;</c> and
/// <c>&lt;color=#RRGGBBAA&gt;</c> closed by <c>&lt;/color&gt;</c>, nested. Anything else that looks like a tag,
/// a colour that does not parse, an opening tag never closed, or a closing tag with nothing open, is shown
/// as the characters it is: texts come from data and must never break the interface.
/// </summary>
public static class RichTextParser
{
    private const string OpenPrefix = "<color=";
    private const string CloseTag = "</color>";

    private enum TokenKind { Text, Open, Close }

    private readonly record struct Token(TokenKind Kind, int Start, int Length, Color Color);

    public static IReadOnlyList<TextRun> Parse(string? text)
    {
        var runs = new List<TextRun>();
        Parse(text, runs);
        return runs;
    }

    /// <summary>Parses into <paramref name="runs"/>, emptied first. A text without tags is one run of the text
    /// itself, made without garbage: the figures a HUD shows change every few frames.</summary>
    public static void Parse(string? text, List<TextRun> runs)
    {
        runs.Clear();
        if (string.IsNullOrEmpty(text)) return;
        if (!text.Contains('<', StringComparison.Ordinal))
        {
            runs.Add(new TextRun(text, null));
            return;
        }
        var tokens = Tokenize(text);
        var matched = MatchPairs(tokens);

        var colours = new Stack<Color>();
        var pending = new System.Text.StringBuilder();
        for (int i = 0; i < tokens.Count; i++)
        {
            var t = tokens[i];
            if (t.Kind == TokenKind.Text || !matched[i])
            {
                pending.Append(text, t.Start, t.Length);
                continue;
            }
            Flush(runs, pending, colours);
            if (t.Kind == TokenKind.Open) colours.Push(t.Color);
            else colours.Pop();
        }
        Flush(runs, pending, colours);
    }

    /// <summary>The text with its working colour tags removed, as it appears on screen.</summary>
    public static string StripTags(string? text) => string.Concat(Parse(text).Select(r => r.Text.ToString()));

    private static void Flush(List<TextRun> runs, System.Text.StringBuilder pending, Stack<Color> colours)
    {
        if (pending.Length == 0) return;
        Color? colour = colours.Count > 0 ? colours.Peek() : null;
        if (runs.Count > 0 && runs[^1].Color == colour)
            runs[^1] = runs[^1] with { Text = (runs[^1].Text.ToString() + pending).AsMemory() };
        else
            runs.Add(new TextRun(pending.ToString(), colour));
        pending.Clear();
    }

    private static List<Token> Tokenize(string text)
    {
        var tokens = new List<Token>();
        int textStart = 0;
        int i = 0;
        while (i < text.Length)
        {
            if (text[i] == '<' && TryReadTag(text, i, out var tag))
            {
                if (i > textStart) tokens.Add(new Token(TokenKind.Text, textStart, i - textStart, default));
                tokens.Add(tag);
                i += tag.Length;
                textStart = i;
            }
            else
            {
                i++;
            }
        }
        if (i > textStart) tokens.Add(new Token(TokenKind.Text, textStart, i - textStart, default));
        return tokens;
    }

    private static bool TryReadTag(string text, int at, out Token tag)
    {
        tag = default;
        var rest = text.AsSpan(at);
        if (rest.StartsWith(CloseTag, StringComparison.OrdinalIgnoreCase))
        {
            tag = new Token(TokenKind.Close, at, CloseTag.Length, default);
            return true;
        }
        if (!rest.StartsWith(OpenPrefix, StringComparison.OrdinalIgnoreCase)) return false;
        int end = rest.IndexOf('>');
        if (end < 0) return false;
        var value = rest[OpenPrefix.Length..end];
        if (value.Length == 0 || value[0] != '#' || !Color.TryParseHex(value, out var colour)) return false;
        tag = new Token(TokenKind.Open, at, end + 1, colour);
        return true;
    }

    /// <summary>Pairs each closing tag with the nearest open one before it; unpaired tags stay text.</summary>
    private static bool[] MatchPairs(List<Token> tokens)
    {
        var matched = new bool[tokens.Count];
        var open = new Stack<int>();
        for (int i = 0; i < tokens.Count; i++)
        {
            if (tokens[i].Kind == TokenKind.Open) open.Push(i);
            else if (tokens[i].Kind == TokenKind.Close && open.Count > 0)
            {
                matched[open.Pop()] = true;
                matched[i] = true;
            }
        }
        return matched;
    }
}
