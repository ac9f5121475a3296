using Tombfang.Engine.Mathematics;
using Tombfang.Engine.UI;

namespace Tombfang.Game.Core;

public static partial class DEF
{
    /// <summary>Shows the text of id on the control; a missing text leaves what the control shows.</summary>
    public static void getLL(UiText t, int id)
    {
        string text = getLLStr(id);
        if (text.Length > 0) t.Text = text;
    }

    /// <summary>Colours a control by quality. Qualities 0 and 1 use pure white and green, brighter
    /// than their tag colours; a quality outside 0 to 5 leaves the colour as it was.</summary>
    public static void setTextColorByQuality(UiText t, int q)
    {
        Color? c = q switch
        {
            0 => Color.White,
            1 => Color.Green,
            2 => COLOR_BLUE,
            3 => COLOR_PURPLE,
            4 => COLOR_GOLD,
            5 => COLOR_ORANGE,
            _ => null,
        };
        if (c is { } colour) t.Color = colour;
    }
}
