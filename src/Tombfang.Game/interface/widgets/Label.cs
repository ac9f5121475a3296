using Tombfang.Engine.UI;

namespace Tombfang.Game.Interface;

/// <summary>
/// Centred caption text for buttons and boxes. It keeps a margin from the edges, and a caption too long for
/// its button (as Russian ones often are) is set smaller rather than run to the edges or break inside a word.
/// </summary>
public static class Label
{
    public const float MARGIN = 10, MIN_FONT_SHARE = 0.6f, MIN_FONT_SIZE = 11;

    public static UiText make(string text, float fontSize = 24, string name = "Label")
    {
        var t = new UiText(name, text)
        {
            FontSize = fontSize,
            MinFontSize = Math.Max(MIN_FONT_SIZE, fontSize * MIN_FONT_SHARE),
            Alignment = TextAlignment.MiddleCenter,
        };
        t.Stretch(MARGIN, MARGIN, MARGIN, MARGIN);
        return t;
    }
}
